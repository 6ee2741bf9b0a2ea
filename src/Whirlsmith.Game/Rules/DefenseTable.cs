namespace Whirlsmith.Game.Rules;

/// <summary>The fifteen defense levels.</summary>
public static class DefenseTable
{
    public const int Count = Challenges.Count;

    public static readonly ImmutableArray<DefenseInfo> All = [.. Enumerable.Range(0, Count).Select(index => new DefenseInfo(index))];
}
