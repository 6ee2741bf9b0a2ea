/*
 * Names the level panel's texts by constant keys, which LevelRow and LevelPanel translate when
 * they build or refresh their labels.
 */
namespace Whirlsmith.Game.Shuriken;

/// <summary>The terms of the level panel.</summary>
public static class LevelTerms
{
    public const string Upgrade = "강화";
    public const string UpgradeFailed = "강화 실패";
    public const string BeyondSucceeded = "초월 성공";
    public const string HitCount = "공격 횟수";
    public const string Beyond = "levels.beyond";
    public const string Hint = "levels.hint";
    public const string Undiscovered = "levels.undiscovered";
    public const string MergeToDiscover = "levels.merge-to-discover";
    /// <summary>
    /// Shown only for type 0; the other undiscovered types show MergeToDiscover.
    /// </summary>
    public const string CreateToDiscover = "levels.create-to-discover";
}
