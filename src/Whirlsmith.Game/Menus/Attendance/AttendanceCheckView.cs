/*
 * Builds the check-in board once and exposes the parts that change. AttendanceCheckPanel fills the
 * labels and the bar, attaches the click handlers and decides when the manual button shows. Only
 * the look of the two mode buttons is settled here, in ShowMode.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Menus.Attendance;

/// <summary>The objects of the check-in board.</summary>
internal sealed class AttendanceCheckView
{
    public AttendanceCheckView(Node body)
    {
        var header = body.Frame(FrameStyle.Round, 0, 580, Panel.SheetWidth, 200, Theme.Night).Node;
        header.Picture("icons/calendar", -394, 0, 160);
        Level = header.Label("", -200, 50, 190, 70, 60).Left().Outlined().Tinted(Theme.Gold);
        Bonus = header.Label("", 184, 48, 560, 56, 40).Right().Outlined();
        ProcessBar = header.Bar(85, -10, 760, 46, Theme.Go);
        // Centred on the bar and added after it, so that the count reads on top of the bar.
        Process = header.Label("", 85, -10, 300, 46, 32).Outlined();
        TotalCheck = header.Label("", 85, -64, 760, 46).Left().Tinted(Theme.Paper);

        // The group's origin is the centre line of the first row of days; the cells place
        // themselves downwards from it.
        var board = body.Group(0, 372);
        Days = [.. Enumerable.Range(1, AttendanceBoard.Days).Select(day => new AttendanceDayCell(board, day))];

        var clock = body.Frame(FrameStyle.Round, -205, -590, 570, 186, Theme.Sand).Node;
        clock.Picture("icons/hourglass", -205, 0, 124);
        clock.Label(body.Translate(AttendanceTerms.Next), 66, 46, 400, 50).Tinted(Theme.Note);
        Timer = clock.Label("", 66, -24, 400, 90, 72);
        // Has the same centre and size as the clock's frame, so while shown it takes the place of
        // the countdown. Move or resize the two together.
        ManualAttendance = body.PictureButton("icons/calendar", body.Translate(AttendanceTerms.CheckIn), -205, -590, 570, 186, Theme.Gold);
        ManualAttendance.Caption.FontSize = 56;
        // Starts hidden, and the panel shows it only while a manual check-in is due.
        ManualAttendance.Node.Hide();

        Auto = ModeButton(body, AttendanceTerms.Automatic, -541);
        Manual = ModeButton(body, AttendanceTerms.Manual, -639);
    }

    public Label Level { get; }
    public Label Bonus { get; }
    public Label TotalCheck { get; }
    public Label Process { get; }
    public Sprite ProcessBar { get; }
    public Label Timer { get; }
    public ImmutableArray<AttendanceDayCell> Days { get; }
    public RaisedButton Auto { get; }
    public RaisedButton Manual { get; }
    public RaisedButton ManualAttendance { get; }

    /// <summary>The mode in force is ticked, and cannot be chosen again.</summary>
    public void ShowMode(bool isAuto)
    {
        (Auto.Interactable, Auto.Icon.Enabled) = (!isAuto, isAuto);
        (Manual.Interactable, Manual.Icon.Enabled) = (isAuto, !isAuto);
    }

    /// <summary>
    /// ShowMode disables the button of the mode in force, so the disabled tint is what marks the
    /// choice in gold.
    /// </summary>
    private static RaisedButton ModeButton(Node body, string term, float y)
    {
        var button = body.PictureButton("icons/check", body.Translate(term), 295, y, 390, 90, Theme.Dusk);
        button.DisabledTint = Theme.Gold;
        return button;
    }
}
