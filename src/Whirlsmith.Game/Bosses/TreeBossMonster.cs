/*
 * Builds a swaying boss whose Trick loop wins back health once a second, so the player has to deal
 * damage faster than it heals.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>The blood-sucking snake. It heals a hundredth of its full health each second, with no upper bound.</summary>
public sealed class TreeBossMonster(BossStage stage, BossBody body) : BossMonster(stage, body)
{
    private static readonly Burst Drop = new("bosses/tree-heal", 1, 0.5f, 0.9f) { Speed = 2.5f, Gravity = -5 };

    protected override float? OpensAfter => 0;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/tree", new(0, 1.3f), 2.8f) { Flashes = false };
        body.Motion.Sway = 2;
        body.Node.Add(new TreeBossMonster(stage, body));
    }

    protected override IEnumerator<Wait> Trick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Only the sound depends on being hurt; the healing and the drop come on every pass.
            if (Hp < FullHp)
            {
                Game.Sound.Play(Sounds.Heal, 0.5f);
            }
            // Health may climb past FullHp, and the saturating sum stops at the number's limit
            // instead of wrapping round.
            SetHp(Saturating.Add(Hp, FullHp / 100));
            Game.Effects.Emit(Drop, Node.Position + new Vector2(0, 0.6f));
        }
    }
}
