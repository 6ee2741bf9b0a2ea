namespace Whirlsmith.Game.Rules;

/// <summary>What a day of the check-in board pays.</summary>
public readonly record struct DayReward(int Ruby, int Piece, int Dragon);

/// <summary>The check-in board: five periods of five ordinary days and a special one, each period paying one more multiple.</summary>
public static class AttendanceBoard
{
    public const int Days = 30;
    public const int DaysPerPeriod = 6;
    public const int CheckInsPerLevel = 15;
    public const int MaxLevel = 30;

    private const int RubyCnt = 50;
    private const int SpecialRubyCnt = 300;
    private const int PieceCnt = 200;
    private const int DragonCnt = 10;

    /// <summary>Days are counted from 1.</summary>
    public static bool IsSpecial(int day) => day % DaysPerPeriod == 0;

    /// <summary>Each bonus level adds a tenth.</summary>
    public static DayReward RewardOf(int day, int level)
    {
        var multiple = (day - 1) / DaysPerPeriod + 1;
        return IsSpecial(day) ? new(Raised(SpecialRubyCnt), Raised(PieceCnt), Raised(DragonCnt)) : new(Raised(RubyCnt), 0, 0);

        int Raised(int amount) => amount * multiple + (int)(amount * multiple * 0.1f * level);
    }
}
