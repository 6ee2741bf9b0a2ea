namespace Whirlsmith.Game.Menus.Attendance;

/// <summary>The texts of the check-in board and its popup.</summary>
public static class AttendanceTerms
{
    public const string Total = "총 출석수";

    /// <summary>What follows a day's number on the board, as in "10 days"; a first day takes its own word.</summary>
    public const string Days = "Days";
    public const string OneDay = "attendance.one-day";
    public const string Bonus = "attendance.bonus";
    public const string Next = "attendance.next";
    public const string Automatic = "attendance.automatic";
    public const string Manual = "attendance.manual";
    public const string CheckIn = "attendance.check-in";
    public const string Complete = "attendance.complete";
    public const string UnusedTries = "attendance.unused-tries";
}
