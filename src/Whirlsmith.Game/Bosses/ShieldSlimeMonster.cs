/*
 * Runs the boss's health through twice, first as the shield's and then as the slime's.
 * IsShieldBroken tells the two lives apart: it picks the bar, the answer to a hit and what
 * reaching zero means. The first zero refills the health and drops the shield, and only the second
 * goes on to the base class's ending.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Has two lives: first its shield has to be worn down, then the slime itself.</summary>
public sealed class ShieldSlimeMonster : BossMonster
{
    // The artifact's cut lowers only the shield.
    private const long BodyHp = 500;

    private readonly Sprite shield;
    private readonly HealthBar shieldBar;

    private ShieldSlimeMonster(BossStage stage, BossBody body) : base(stage, body)
    {
        shield = body.Sprite.Node.Picture("bosses/shield-slime-shield", 0.62f, -0.62f, 1.4f);
        shieldBar = new(body.Node, new(0, -1.65f), 380, 36, Theme.Piece);
        shieldBar.Node.Picture("bosses/shield-slime-shield", -206, 0, 76);
    }

    public bool IsShieldBroken { get; private set; }

    protected override HealthBar Bar => IsShieldBroken ? base.Bar : shieldBar;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/shield-slime-bare", new(0, 1.3f), 2.6f) { Flashes = false };
        body.Motion.Squash = 0.05f;
        body.Node.Add(new ShieldSlimeMonster(stage, body));
    }

    protected override void AfterHit()
    {
        if (!IsShieldBroken)
        {
            // Cracks strictly below half: of 800, 400 leaves it whole and 399 cracks it. Doubling
            // Hp avoids the rounding of a halved odd FullHp.
            shield.Picture = 2 * Hp < FullHp ? "bosses/shield-slime-shield-cracked" : shield.Picture;
            shield.Node.Punch(0.2f, 0.3f);
        }
    }

    protected override void AtZero()
    {
        if (IsShieldBroken)
        {
            // Bar no longer returns the shield's bar by now, so it is faded here by hand.
            shieldBar.Node.FadeTo(0, BossBody.DeathSeconds);
            base.AtZero();
            return;
        }
        // Set before the refill, so that Bar already gives the slime's own bar when the new health
        // is set.
        IsShieldBroken = true;
        SetHp(BodyHp, BodyHp);
        shield.FadeTo(0, 1);
        Game.Sound.Play(Sounds.Crack);
        Game.Effects.Emit(new("effects/blast", 1, 1.4f, 0.4f) { Growth = 1.8f }, shield.Node.Position);
    }
}
