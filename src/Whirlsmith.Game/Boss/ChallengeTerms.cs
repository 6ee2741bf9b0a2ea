namespace Whirlsmith.Game.Boss;

/// <summary>The terms of the boss and defense lists and of their panel.</summary>
public static class ChallengeTerms
{
    public const string Boss = "보스";
    public const string Defense = "방어";
    public const string Challenge = "도전";
    public const string Clear = "Clear";
    public const string DefenseClear = "challenges.defense-clear";
    public const string Skip = "challenges.skip";
    public const string ChallengeHint = "challenges.challenge-hint";
    public const string SkipHint = "challenges.skip-hint";
    public const string Close = "challenges.close";
    public const string Locked = "challenges.locked";
}
