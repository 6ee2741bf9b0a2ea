/*
 * Ties each leaderboard's id and picture to a function that works out its score from the store
 * when asked, so no score is held here.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>One of the five leaderboards. Scores are stored by its id, which must not change.</summary>
public sealed record Leaderboard(string Id, string Picture, Func<Store, long> ScoreOf, bool IsPercent = false)
{
    public static ImmutableArray<Leaderboard> All { get; } =
    [
        new("merges", "leaderboards/0", store => store[Keys.RankShurikenCount]),
        new("kills", "leaderboards/1", store => store[Keys.RankMonsterCount]),
        new("throws", "leaderboards/2", store => store[Keys.RankThrowCount]),
        new("levels", "leaderboards/3", LevelSum),
        new("attack", "leaderboards/4", store => store.GetCombatStats().DamagePercent, IsPercent: true),
    ];

    public string NameTerm => $"awards.board-{Id}";

    /// <summary>
    /// Stored levels count from 0, hence the one added: two discovered types stored at 0 and 4 give
    /// 1 + 5 = 6. Undiscovered types add nothing.
    /// </summary>
    private static long LevelSum(Store store) =>
        Enumerable.Range(0, Shurikens.TypeCount).Where(type => store[Keys.Discovered(type)]).Sum(type => store[Keys.Level(type)] + 1);
}
