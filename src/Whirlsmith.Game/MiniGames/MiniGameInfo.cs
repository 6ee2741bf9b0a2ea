/*
 * Describes each mini-game as fixed data that MiniGame reads for its popups and its prize; the
 * cooldown is a function because these records are static, while the timers come from the running
 * game.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>What the entry panel and the start popup say of a mini-game.</summary>
public sealed record MiniGameInfo(
    string TitleTerm, string AboutTerm, string PaysTerm, string Picture, Currency Currency, Func<TimeManager, SavedTimer> Cooldown)
{
    public static readonly MiniGameInfo Merge = new(
        MiniGameTerms.MergeTitle, MiniGameTerms.MergeAbout, MiniGameTerms.MergePays, "icons/merge-game", Currency.Ruby,
        timers => timers.MiniGameTime);

    public static readonly MiniGameInfo Target = new(
        MiniGameTerms.TargetTitle, MiniGameTerms.TargetAbout, MiniGameTerms.TargetPays, "icons/target-game", Currency.Piece,
        timers => timers.MiniGameTime2);
}
