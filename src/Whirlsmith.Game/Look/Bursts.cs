/*
 * Shared burst settings, handed to Effects to be emitted at a position: Celebrate emits Stars and
 * the message bar's failure burst emits Fizzle, both over the panels.
 */
namespace Whirlsmith.Game.Look;

/// <summary>The particle bursts that several screens use.</summary>
public static class Bursts
{
    public static readonly Burst Smoke =
        new("effects/puff", 3, 0.34f, 0.45f) { Speed = 1.5f, Growth = 1.6f, Spin = 120, Color = Theme.Paper };
    public static readonly Burst Ring = new("effects/ring", 1, 0.5f, 0.35f) { Growth = 2.6f };
    public static readonly Burst Sparks = new("effects/spark", 7, 0.3f, 0.5f) { Speed = 4, Growth = 0.4f, Spin = 300, Color = Theme.Gold };
    public static readonly Burst Flames = new("effects/flame", 7, 0.45f, 0.6f) { Speed = 3.5f, Gravity = -4, Growth = 0.5f };
    public static readonly Burst Impact = new("effects/hit", 1, 0.55f, 0.18f) { Growth = 1.5f, Spin = 400 };
    public static readonly Burst Stars = new("effects/star", 9, 0.3f, 0.7f) { Speed = 8, Gravity = 5, Spin = 400, Color = Theme.Gold };
    /// <summary>
    /// Copies Smoke, keeping its picture, growth and spin, so a change there shows here too. Static
    /// fields are set in textual order, so this must stay below Smoke.
    /// </summary>
    public static readonly Burst Fizzle = Smoke with { Count = 6, Speed = 5, Color = Theme.Disabled };
}
