namespace Whirlsmith.Game.Bosses;

/// <summary>The terms of the boss stages.</summary>
public static class BossTerms
{
    /// <summary>One line on the boss's trick.</summary>
    public static string Hint(BossId boss) => $"bosses.hint.{boss}";
}
