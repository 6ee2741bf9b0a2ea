namespace Whirlsmith.Game.Rules;

/// <summary>The skill shop's catalogue.</summary>
public static class Skills
{
    public const int CraftingCount = 25;
    public const int MergeCount = 25;

    // A crafting skill's level is saved under the shown number of the type that it makes, as a word: "two" for the first.
    private static readonly ImmutableArray<string> NumberWords =
    [
        "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen",
        "sixteen", "seventeen", "eighteen", "nineteen", "twenty", "twentyone", "twentytwo", "twentythree", "twentyfour", "twentyfive",
        "twentysix",
    ];

    // Tenths are made by one division, never by multiplying with 0.1, so that they print as 14.2 and not as 14.200001.
    private static readonly ImmutableArray<float> CraftingChances = Percents(150, level => (100 + level) / 10f);
    private static readonly ImmutableArray<float> MergeChances = Percents(150, level => 10 + level / 2f);

    // The chains stand before their skills, which are built from them.
    public static readonly SkillChain ShotChain = new(SkillFamily.Shot, 10_000, SkillTerms.Shots);

    public static readonly SkillChain CraftingChain = new(
        SkillFamily.Crafting, 0, SkillTerms.Crafting, Makes: 1, Emblem: "skills/craft", NoteTerm: SkillTerms.CraftingNote);

    public static readonly SkillChain MergeChain = new(
        SkillFamily.Merge, 1_000, SkillTerms.Merging, Makes: 3, Emblem: "skills/merge", MeasureTerm: SkillTerms.MergeChance);

    public static readonly Skill PowerShot = new(ShotChain, 0, "powerShotItem", 20, Percents(100, level => 150 + level),
        new("skills/power-shot", SkillTerms.PowerShot, SkillTerms.PowerShotNote, SkillTerms.Attack));

    public static readonly Skill MultiShot = new(ShotChain, 1, "multiShotItem", 40, Percents(100, level => (100 + level) / 10f),
        new("skills/multi-shot", SkillTerms.MultiShot, SkillTerms.MultiShotNote, SkillTerms.Chance));

    public static readonly Skill BombShot = new(ShotChain, 2, "bombShotItem", 80, Percents(100, level => 100 + level),
        new("skills/bomb-shot", SkillTerms.BombShot, SkillTerms.BombShotNote, SkillTerms.Attack));

    public static readonly Skill LaserShot = new(ShotChain, 3, "laserShotItem", 160, BombShot.Percents,
        new("skills/laser-shot", SkillTerms.LaserShot, SkillTerms.LaserShotNote, SkillTerms.Attack));

    public static readonly ImmutableArray<Skill> Shots = [PowerShot, MultiShot, BombShot, LaserShot];

    /// <summary>Skill k is the chance that a creation makes type k + 1 at once.</summary>
    public static readonly ImmutableArray<Skill> Crafting =
        Chain(CraftingChain, CraftingCount, index => $"{NumberWords[index]}ShurikenCreateItem", CraftingChances);

    /// <summary>Skill k is the chance that two shurikens of type k merge into type k + 3.</summary>
    public static readonly ImmutableArray<Skill> Merge =
        Chain(MergeChain, MergeCount, index => $"mergeItemLevel{index}", MergeChances);

    public static readonly ImmutableArray<Skill> All = [.. Crafting, .. Shots, .. Merge];

    private static ImmutableArray<Skill> Chain(SkillChain chain, int count, Func<int, string> levelKey, ImmutableArray<float> percents) =>
        [.. Enumerable.Range(0, count).Select(index => new Skill(chain, index, levelKey(index), 2 * (index + 1), percents))];

    private static ImmutableArray<float> Percents(int maxLevel, Func<int, float> percent) =>
        [0, .. Enumerable.Range(1, maxLevel).Select(percent)];
}
