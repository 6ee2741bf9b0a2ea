using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Merging;

/// <summary>What flies out of a merge.</summary>
public static class MergeBursts
{
    /// <summary>The pieces that a merge on the main field pays.</summary>
    public static readonly Burst Pieces = new(Art.Of(Currency.Piece), 3, 0.26f, 0.6f) { Speed = 3.4f, Gravity = -3, Spin = 260 };

    private static readonly Burst Flash = new("effects/glow", 1, 1.1f, 0.2f) { Growth = 1.6f };

    public static ImmutableArray<Burst> Plain { get; } = [Flash, Bursts.Ring, Bursts.Sparks];

    public static ImmutableArray<Burst> Lucky { get; } =
    [
        Flash with { Color = Theme.Gold, Size = 1.8f },
        Bursts.Ring with { Color = Theme.Dragon, Growth = 4.5f },
        Bursts.Flames,
        Bursts.Stars,
    ];
}
