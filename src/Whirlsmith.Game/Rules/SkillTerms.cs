namespace Whirlsmith.Game.Rules;

/// <summary>The titles, notes and measures of the four shots, which their rows carry.</summary>
public static class SkillTerms
{
    public const string PowerShot = "스킬1";
    public const string PowerShotNote = "스킬1설명";
    public const string MultiShot = "스킬2";
    public const string MultiShotNote = "스킬2설명";
    public const string BombShot = "스킬3";
    public const string BombShotNote = "스킬3설명";
    public const string LaserShot = "스킬4";
    public const string LaserShotNote = "스킬4설명";
    public const string Attack = "공격력";
    public const string Chance = "확률";
}
