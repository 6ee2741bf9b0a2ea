using System.Collections.Frozen;

namespace Whirlsmith.Game.Rules;

/// <summary>The 48 shuriken types: what each hits for, how often, what its levels cost, and what it is called.</summary>
public static class Shurikens
{
    public const int TypeCount = 48;
    public const int LastType = TypeCount - 1;

    // Type by type: the attack that each displayed level is worth, and the coins that its first level costs, which later levels
    // multiply. Type 33 and the odd types after it lie a little above the doubling of the others.
    private static readonly ImmutableArray<(long Damage, long Price)> Types =
    [
        (1, 2), (2, 4), (4, 7), (7, 11),
        (11, 16), (16, 22), (22, 29), (32, 37),

        (44, 46), (64, 56), (88, 67), (128, 79),
        (176, 92), (256, 106), (352, 121), (512, 137),

        (704, 154), (1_024, 172), (1_408, 191), (2_048, 211),
        (2_816, 232), (4_096, 254), (5_632, 277), (8_192, 301),

        (11_264, 326), (16_384, 352), (22_528, 379), (32_768, 407),
        (45_056, 426), (65_536, 446), (90_112, 467), (131_072, 489),

        (180_224, 512), (264_144, 536), (360_448, 561), (528_288, 587),
        (720_896, 614), (1_056_576, 642), (1_441_792, 671), (2_113_152, 701),

        (2_883_584, 733), (4_226_304, 766), (5_767_168, 800), (8_452_608, 835),
        (11_534_336, 871), (16_905_216, 908), (23_068_672, 946), (33_810_432, 985),
    ];

    private static readonly ImmutableArray<string> Tags = [.. Enumerable.Range(0, TypeCount).Select(type => $"Shuriken{type}")];
    private static readonly FrozenDictionary<string, int> TypesByTag = Enumerable.Range(0, TypeCount).ToFrozenDictionary(Tag);

    /// <summary>The attack that each displayed level of a type is worth.</summary>
    public static long BaseDamage(int type) => Types[type].Damage;

    /// <summary>The coins that the first normal level of a type costs.</summary>
    public static long BasePrice(int type) => Types[type].Price;

    public static int DisplayedLevel(int level, int beyondLevel) => level + beyondLevel + 1;

    /// <summary>The damage of a plain hit before any bonus.</summary>
    public static long Attack(int type, int displayedLevel) => BaseDamage(type) * displayedLevel;

    /// <summary>How many hits one throw lasts.</summary>
    public static int HitCount(int displayedLevel) => displayedLevel / 20 + 3;

    public static string Tag(int type) => Tags[type];

    /// <summary>The type that a tag names, or null for any other tag.</summary>
    public static int? TypeOf(string? tag) => tag is not null && TypesByTag.TryGetValue(tag, out var type) ? type : null;

    public static string NameTerm(int type) => $"표창{type + 1}";
}
