/*
 * Draws one day of the board and works out its own place from the day number. The constructor
 * picks between two layouts, one amount under a picture or three amounts in lines, and Show then
 * fills in the amounts and marks the day as taken, next or still to come. Show can be called again
 * whenever the count or the level changes.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Attendance;

/// <summary>One day of the check-in board.</summary>
internal sealed class AttendanceDayCell
{
    // Six days across the sheet, each wide enough for "10 giorni" at 32, and a sixth day for its three amounts beside their icons.
    private const float Height = 184, Width = 160, Gap = 4;

    private readonly int day;
    private readonly Sprite slip;
    private readonly Sprite heading;
    private readonly Label ruby;
    /// <summary>
    /// Set only on special days, as is dragon; on other days both stay null and Show passes over
    /// them.
    /// </summary>
    private readonly Label? piece;
    private readonly Label? dragon;
    private readonly Node mask;

    public AttendanceDayCell(Node board, int day)
    {
        this.day = day;
        // Days count from 1, places from 0: with six to a row, day 8 gives 7, which is row 1,
        // column 1.
        var (row, column) = Math.DivRem(day - 1, AttendanceBoard.DaysPerPeriod);
        // Column 0 lies flush with the sheet's left edge, and day 8 lands 164 to the right of it
        // and 188 below the first row.
        slip = board.Frame(FrameStyle.Row, column * (Width + Gap) + (Width - Panel.SheetWidth) / 2, -row * (Height + Gap), Width, Height);

        var node = slip.Node;
        heading = node.Frame(FrameStyle.Slim, 0, 64, Width - 6, 38);
        var name = node.Engine.Text.Format(day == 1 ? AttendanceTerms.OneDay : AttendanceTerms.Days, ("day", $"{day}"));
        node.Label(name, 0, 65, Width - 4, 38, Ui.SmallestBodySize).Outlined();
        if (AttendanceBoard.IsSpecial(day))
        {
            ruby = Line(node, Currency.Ruby, 22);
            piece = Line(node, Currency.Piece, -20);
            dragon = Line(node, Currency.Dragon, -61);
        }
        else
        {
            // The picture grows down the board: a ruby of 62 and then 74 in the first two rows,
            // and from the third a pile, starting at 82.
            node.Picture(row < 2 ? Art.Of(Currency.Ruby) : Art.PileOf(Currency.Ruby), 0, 2, row < 2 ? 62 + 12 * row : 72 + 5 * row);
            ruby = node.Label("", 0, -59, Width - 16, 44);
        }
        // Added last and as large as the cell, so that it dims all of a day that is taken.
        mask = node.Frame(FrameStyle.Round, 0, 0, Width, Height, Theme.Night.WithAlpha(0.55f)).Node;
        mask.Picture("icons/check", 0, -4, 96);
    }

    /// <summary>
    /// With 7 days taken, days 1 to 7 are masked and day 8 is highlighted. The caller keeps
    /// daysTaken below the board's length, so one day is next.
    /// </summary>
    public void Show(int daysTaken, int level)
    {
        var game = slip.Node.Game;
        var reward = AttendanceBoard.RewardOf(day, level);
        ruby.Text = game.Grouped(reward.Ruby);
        piece?.Text = game.Grouped(reward.Piece);
        dragon?.Text = game.Grouped(reward.Dragon);

        var isNext = day == daysTaken + 1;
        slip.Color = isNext ? Theme.Highlight : Color.White;
        heading.Color = isNext ? Theme.Go : AttendanceBoard.IsSpecial(day) ? Theme.Ruby : Theme.Dusk;
        mask.SetActive(day <= daysTaken);
    }

    private static Label Line(Node cell, Currency currency, float y)
    {
        var amount = cell.Amount(currency, "", 0, y, Width - 10, 42);
        amount.FontSize = 32;
        return amount;
    }
}
