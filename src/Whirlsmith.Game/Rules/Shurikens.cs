using System.Collections.Frozen;

namespace Whirlsmith.Game.Rules;

/// <summary>The 48 shuriken types: what each hits for, how often, and what it is called.</summary>
public static class Shurikens
{
    public const int TypeCount = 48;
    public const int LastType = TypeCount - 1;

    // Type 33 and the odd types after it lie a little above the doubling of the others.
    private static readonly ImmutableArray<long> BaseDamages =
    [
        1, 2, 4, 7, 11, 16, 22, 32,
        44, 64, 88, 128, 176, 256, 352, 512,
        704, 1_024, 1_408, 2_048, 2_816, 4_096, 5_632, 8_192,
        11_264, 16_384, 22_528, 32_768, 45_056, 65_536, 90_112, 131_072,
        180_224, 264_144, 360_448, 528_288, 720_896, 1_056_576, 1_441_792, 2_113_152,
        2_883_584, 4_226_304, 5_767_168, 8_452_608, 11_534_336, 16_905_216, 23_068_672, 33_810_432,
    ];

    private static readonly ImmutableArray<string> Tags = [.. Enumerable.Range(0, TypeCount).Select(type => $"Shuriken{type}")];
    private static readonly FrozenDictionary<string, int> TypesByTag = Enumerable.Range(0, TypeCount).ToFrozenDictionary(Tag);

    /// <summary>The attack that each displayed level of a type is worth.</summary>
    public static long BaseDamage(int type) => BaseDamages[type];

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
