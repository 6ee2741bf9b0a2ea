namespace Whirlsmith.Game.Rules;

/// <summary>The names of the chains, and the titles, notes and measures of the skills, which their rows carry.</summary>
public static class SkillTerms
{
    public const string Shots = "shop.shots";
    public const string Crafting = "제작술";
    public const string CraftingNote = "표창 제작시 일정 확률로 단계 표창 제작";
    public const string Merging = "합성술";
    public const string MergeChance = "합성 확률";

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
