namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The terms of the raid and the dragon challenge.</summary>
public static class DailyTerms
{
    public const string BestLevel = "최고 단계";
    public const string SkipComplete = "스킵 완료";
    public const string SkipDragonBalls = "스킵시 받을 수 있는 드래곤볼";
    public const string DamageAmount = "피해량";
    public const string Damage = "DAMAGE";

    public const string BestScore = "daily.best-score";
    public const string Today = "daily.today";
    public const string SkipPays = "daily.skip-pays";
    public const string SkipQuestion = "daily.skip-question";
    public const string NextTier = "daily.next-tier";
    public const string NoBossBeaten = "daily.no-boss-beaten";
    public const string LeaveSpent = "daily.leave-spent";

    // A language may count the raid's rounds and the dragon's tiers with words of their own rather than its level word.
    public const string RaidLevel = "daily.raid-level";
    public const string DragonTier = "daily.dragon-tier";
}
