/*
 * Hands the player's scores to the game services and then opens the sheet that LeaderboardsView
 * draws. The button goes through the sheet's sign-in step before LeaderBoardBtn does the sending.
 */
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>Sends the five scores whenever the player opens the leaderboards.</summary>
public sealed class Leaderboards : GameComponent
{
    private readonly IGameServices services;
    private readonly ProfileSheet sheet;

    public Leaderboards(MainButton menu, IGameServices services)
    {
        this.services = services;
        sheet = new(menu, MenuPanel.Leaderboards, AwardTerms.Leaderboards, services, LeaderboardsView.Draw);
        sheet.AddOpener("icons/ranking", AwardTerms.LeaderboardsButton, MainLayout.Leaderboards, MainLayout.WideCaptionWidth).OnClick(RankingButton);
    }

    public void RankingButton() => sheet.AfterSignIn(LeaderBoardBtn);

    public void LeaderBoardBtn()
    {
        // Scores are worked out from the store at this moment, and reported before the sheet is
        // opened.
        foreach (var board in Leaderboard.All)
        {
            services.ReportScore(board.Id, board.ScoreOf(Store));
        }
        Open();
    }

    /// <summary>
    /// Shows the sheet without sending any scores.
    /// </summary>
    public void Open() => sheet.Open();
}
