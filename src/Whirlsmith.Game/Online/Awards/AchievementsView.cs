/*
 * Fills the achievement sheet from a set of player profiles. Draw lays out two tabs: the first
 * lists each achievement with the player's own progress, the second shows a row of badges per
 * profile and ends with an invitation. Both go through the same achievement table and take earned
 * or not from the profile, so a new achievement appears on both. Nothing is kept between draws.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>The achievement screen: the player's own on one tab, everyone's collections on the other.</summary>
internal static class AchievementsView
{
    private const int PerShelf = 8;

    private static readonly Color Unearned = new(0.42f, 0.38f, 0.48f, 0.6f);

    /// <summary>
    /// A null own profile is allowed: the bar stands at zero and every achievement is drawn as
    /// locked.
    /// </summary>
    public static void Draw(Node body, ImmutableArray<Profile> profiles, Profile? own)
    {
        var tabs = new Tabs(body, 630, Panel.SheetWidth, body.Translate(AwardTerms.Mine), body.Translate(AwardTerms.Players));
        tabs.Buttons[0].OnClick("OwnAchievementsTab", () => tabs.Select(0));
        tabs.Buttons[1].OnClick("PlayersTab", () => tabs.Select(1));

        var page = tabs.Page(0);
        page.Picture("icons/trophy", -430, 516, 100);
        page.Bar(56, 516, 830, 60, Theme.Gold).Fill = (float)CountOf(own) / Achievement.All.Length;
        page.Label(Tally(page, own), 56, 518, 400, 56, 38).Outlined();
        var list = page.List(0, -118, Panel.SheetWidth, 1140);
        foreach (var achievement in Achievement.All)
        {
            AddAchievement(list.PaperRow(160), achievement, own?.HasUnlocked(achievement.Id) == true);
        }

        var players = tabs.Page(1).List(0, -62, Panel.SheetWidth, 1252);
        // Fullest collections come first; the sort is stable, so equal counts keep the order they
        // were given in.
        foreach (var profile in profiles.OrderByDescending(CountOf))
        {
            AddCollection(players.PaperRow(360), profile, profile == own);
        }
        // Added after the loop, so it closes the list and is there even when no profiles came.
        AddInvitation(players.AddRow(720));
    }

    /// <summary>
    /// Counts through the table rather than the profile, so unlocked ids that are not in it add
    /// nothing and the tally cannot exceed its total.
    /// </summary>
    private static int CountOf(Profile? profile) => Achievement.All.Count(achievement => profile?.HasUnlocked(achievement.Id) == true);

    private static string Tally(Node node, Profile? profile) => node.Game.Marks.OutOf(CountOf(profile), Achievement.All.Length, " / ", node.Game.Culture);

    private static void AddAchievement(Node row, Achievement achievement, bool isEarned)
    {
        row.Picture(achievement.Picture, -386, 0, 132).Tinted(isEarned ? Color.White : Unearned);
        row.Label(row.Translate(achievement.NameTerm), 26, 42, 650, 54, Ui.HeadingSize).Left().Tinted(isEarned ? Theme.Ink : Theme.Note);
        var goal = row.Engine.Text.Format(achievement.GoalTerm, ("goal", row.Game.Grouped(achievement.Goal)));
        row.Label(goal, 26, -26, 650, 82, 32).Left().Tinted(isEarned ? Theme.Gain : Theme.Note);
        row.Picture(isEarned ? "icons/check" : "icons/lock", 404, 0, isEarned ? 88 : 68);
    }

    private static void AddInvitation(Node row)
    {
        row.Picture("props/ninja-cheering", 0, 80, 400).Node.Add(new Motion { Bob = 8, Period = 1.6f });
        row.Label(row.Translate(AwardTerms.Invitation), 0, -220, 820, 170, 38).Tinted(Theme.Note);
    }

    private static void AddCollection(Node row, Profile profile, bool isOwn)
    {
        row.Picture("icons/player", -400, 120, 80);
        row.Label(row.Game.ShownName(profile.Player.Name), -50, 120, 580, 64, Ui.HeadingSize).Left().OneLine().Tinted(isOwn ? Theme.Gain : Theme.Ink);
        row.Label(Tally(row, profile), 340, 120, 190, 64, Ui.HeadingSize).Right();
        foreach (var achievement in Achievement.All)
        {
            // Number 9 gives shelf 1, place 0, and so lands at x -392, y -100; number 8 ends shelf
            // 0 at x 392, y 14. Dividing by 2f keeps the half in 3.5, without which the row would
            // sit 56 too far right.
            var (shelf, place) = Math.DivRem(achievement.Number - 1, PerShelf);
            row.Picture(achievement.Picture, (place - (PerShelf - 1) / 2f) * 112, 14 - 114 * shelf, 104)
                .Tinted(profile.HasUnlocked(achievement.Id) ? Color.White : Unearned);
        }
    }
}
