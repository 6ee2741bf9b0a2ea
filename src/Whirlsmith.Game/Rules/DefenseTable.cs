namespace Whirlsmith.Game.Rules;

/// <summary>The defense levels, by index.</summary>
public static class DefenseTable
{
    /// <summary>The levels on the panel. Each pays what the boss of its index pays, and has that boss's cooldown.</summary>
    public static int Count => Challenges.Count;

    // Each world has two levels. A level's monsters are the four types from its first, sent in turn.
    private static readonly ImmutableArray<DefenseInfo> Levels =
    [
        new(0, World: 0, FirstType: 0, Size: 12),
        new(1, 0, 4, 16),
        new(2, 1, 8, 20),
        new(3, 1, 12, 24),
        new(4, 2, 16, 28),
        new(5, 2, 20, 32),
        new(6, 3, 24, 36),
        new(7, 3, 28, 40),
        new(8, 4, 32, 44),
        new(9, 4, 36, 48),
        new(10, 5, 40, 52),
        new(11, 5, 44, 56),
        new(12, 6, 48, 60),
        new(13, 6, 52, 64),
        new(14, 7, 56, 68),

        // One more wave follows the levels on the panel. It has no slot yet, and so no reward and no cooldown.
        new(15, 7, 60, 76),
    ];

    public static readonly ImmutableArray<DefenseInfo> All = [.. Levels.Take(Count)];

    /// <summary>A level on the panel, or the wave that follows them.</summary>
    public static DefenseInfo Get(int index) => Levels[index];
}
