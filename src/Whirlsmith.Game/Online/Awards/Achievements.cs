/*
 * Passes achievements on to the game services by id and opens the sheet that AchievementsView
 * draws. Both sign-in paths first run CatchUp, which works out from the store which discovery
 * achievements are due.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>Reports achievements and opens their screen. It keeps no record: what is earned again is reported again.</summary>
public sealed class Achievements : GameComponent
{
    private readonly IGameServices services;
    private readonly ProfileSheet sheet;

    public Achievements(MainButton menu, IGameServices services)
    {
        this.services = services;
        sheet = new(menu, MenuPanel.Achievements, AwardTerms.Achievements, services, AchievementsView.Draw);
        sheet.AddOpener("icons/achievement", AwardTerms.AchievementsButton, MainLayout.Achievements).OnClick(AchievementButton);
    }

    /// <summary>
    /// Numbers start at 1 and the table at 0, so the table must stay in number order; a number
    /// outside it throws.
    /// </summary>
    public void AchiveMentSuccess(int number) => services.ReportProgress(Achievement.All[number - 1].Id, Profile.Complete);

    public void ReportDiscovery(int type)
    {
        foreach (var achievement in Achievement.UpToDiscovery(type))
        {
            AchiveMentSuccess(achievement.Number);
        }
    }

    public void ServicesLoginBtn() => sheet.AfterSignIn(() =>
    {
        CatchUp();
        Game.Messages.PopupBarCreate(MessageBar.Blue, Game.Marks.Labelled(Text[CloudTerms.SignInState], Text[CloudTerms.Success]));
    });

    public void AchievementButton() => sheet.AfterSignIn(() =>
    {
        CatchUp();
        sheet.Open();
    });

    /// <summary>
    /// The highest discovered type stands for those below it: type 9 reports goals 5 and 10. With
    /// none discovered it falls back to type 0, which reaches no goal.
    /// </summary>
    private void CatchUp() => ReportDiscovery(Enumerable.Range(0, Shurikens.TypeCount).LastOrDefault(type => Store[Keys.Discovered(type)]));
}
