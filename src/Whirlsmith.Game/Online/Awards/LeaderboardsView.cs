/*
 * Fills a sheet's body with a single scrolling column: for each board a heading, then one row per
 * profile, best score first. Draw has the shape of the DrawProfiles delegate, through which
 * ProfileSheet hands over the profiles it has just read. Places are worked out here from the
 * scores, board by board.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>The leaderboard screen: the five boards one below the other, each with every player.</summary>
internal static class LeaderboardsView
{
    /// <summary>
    /// Index 0 is first place; AddPlace takes the length as the last place that earns a medal.
    /// </summary>
    private static readonly ImmutableArray<string> Medals = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    public static void Draw(Node body, ImmutableArray<Profile> profiles, Profile? own)
    {
        var list = body.List(0, -6, Panel.SheetWidth, Panel.SheetHeight - 16, spacing: 8);
        foreach (var board in Leaderboard.All)
        {
            AddHeading(list.AddRow(140), board);
            // Stays in the order of the profiles, since Zip pairs the two by position; a missing
            // score counts as 0.
            var scores = profiles.Select(profile => profile.Scores.GetValueOrDefault(board.Id)).ToList();
            foreach (var (profile, score) in profiles.Zip(scores).OrderByDescending(entry => entry.Second))
            {
                var row = list.PaperRow(114);
                row.Get<Sprite>()!.Color = profile == own ? Color.Lerp(Color.White, Theme.Gold, 0.4f) : Color.White;
                // Equal scores share a place and the following one is skipped: 50, 50, 30 give 1,
                // 1, 3.
                AddPlace(row, 1 + scores.Count(other => other > score), score);
                row.Label(row.Game.ShownName(profile.Player.Name), -116, 0, 440, 64, 40).Left().OneLine();
                row.Label(board.IsPercent ? row.Game.Marks.Percentage(row.Game.Grouped(score)) : row.Game.Grouped(score), 280, 0, 320, 64, Ui.HeadingSize).Right();
            }
        }
    }

    private static void AddHeading(Node row, Leaderboard board)
    {
        row.Frame(FrameStyle.Plate, 0, -16, Panel.SheetWidth - 36, 96, Theme.Dusk);
        row.Picture(board.Picture, -396, -4, 128);
        row.Label(row.Translate(board.NameTerm), 66, -14, 760, 70, 44).Left().Outlined();
    }

    private static void AddPlace(Node row, int place, long score)
    {
        // A score of 0 gets a plain number even in first place.
        if (place <= Medals.Length && score > 0)
        {
            row.Picture(Medals[place - 1], -396, 0, 88);
        }
        else
        {
            row.Label(place.ToString(), -396, 0, 90, 64, 40).Tinted(Theme.Note);
        }
    }
}
