using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Combat;

/// <summary>
/// The pictures that throws and hits bring out only when they happen: the marks a shuriken carries, blasts, bursts, pay, and the slim
/// frame of the health bars of monsters still to come.
/// </summary>
public static class FightPictures
{
    public const string Streak = "effects/streak";
    public const string Power = "effects/power";
    public const string LaserCharge = "effects/laser-charge";
    public const string Glow = "effects/glow";
    public const string Bomb = "effects/bomb";
    public const string Blast = "effects/blast";
    public const string Beam = "effects/beam";

    public static readonly ImmutableArray<string> All =
    [
        Streak, Power, LaserCharge, Glow, Bomb, Blast, Beam,
        Bursts.Impact.Picture, Bursts.Flames.Picture, CombatBursts.Puff.Picture, CombatBursts.CriticalSparks.Picture,
        CombatBursts.Confetti.Picture, Art.Of(Currency.Coin), Art.Of(Currency.Piece), FrameStyle.Slim.Picture,
    ];
}
