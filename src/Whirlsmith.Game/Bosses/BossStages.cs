using Whirlsmith.Game.Combat;

namespace Whirlsmith.Game.Bosses;

/// <summary>Builds each boss with its whole stage, for its own scene and for the raid.</summary>
public static class BossStages
{
    public static BossStage Build(Node parent, Fight fight, BossId boss)
    {
        // Hidden until it is whole, so that its parts are created together whether or not a scene is being built.
        var node = parent.AddChild($"{boss}Stage", active: false);
        var stage = node.Add(new BossStage(node, fight, BossTable.Get(boss)));
        BuilderOf(boss)(stage);
        node.Show();
        return stage;
    }

    private static Action<BossStage> BuilderOf(BossId boss) => boss switch
    {
        // ShieldSlime, Slime, Dino, ChangeMon

        BossId.Alien => AlienBossMonster.Build,

        // HideDino, Whale, SpinWhale, Candy, Dracula

        BossId.Tree => TreeBossMonster.Build,

        // Robot, Robot2, Snow

        _ => AlienBossMonster.Build,
    };
}
