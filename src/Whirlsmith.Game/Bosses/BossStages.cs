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

    // With no default, a boss without a builder does not compile. Only named bosses are ever built, hence the pragma.
#pragma warning disable CS8524
    private static Action<BossStage> BuilderOf(BossId boss) => boss switch
    {
        BossId.ShieldSlime => ShieldSlimeMonster.Build,
        BossId.Slime => SlimeMonster.Build,
        BossId.Dino => DinoBossMonster.Build,
        BossId.HideDino => HideDinoMonster.Build,
        BossId.ChangeMon => ChangeMon.Build,
        BossId.Alien => AlienBossMonster.Build,
        BossId.Whale => WhaleBossMonster.Build,
        BossId.SpinWhale => SpinWhale.Build,
        BossId.Candy => CandyBossMonster.Build,
        BossId.Dracula => DraculaMonster.Build,
        BossId.Tree => TreeBossMonster.Build,
        BossId.Monkey => MonkeyBossMonster.Build,
        BossId.Robot => RobotBossMonster.Build,
        BossId.Robot2 => RobotBossManager2.Build,
        BossId.Snow => SnowBossManager.Build,
    };
#pragma warning restore CS8524
}
