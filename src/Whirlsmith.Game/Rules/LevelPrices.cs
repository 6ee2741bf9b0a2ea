namespace Whirlsmith.Game.Rules;

/// <summary>What the next normal level costs in coins and the next beyond level in pieces.</summary>
public static class LevelPrices
{
    private static readonly ImmutableArray<long> BasePrices =
    [
        2, 4, 7, 11, 16, 22, 29, 37, 46, 56, 67, 79, 92, 106, 121, 137,
        154, 172, 191, 211, 232, 254, 277, 301, 326, 352, 379, 407, 426, 446, 467, 489,
        512, 536, 561, 587, 614, 642, 671, 701, 733, 766, 800, 835, 871, 908, 946, 985,
    ];

    public static long Coins(int type, int level) =>
        level < ShurikenLevel.FirstNormalCap ? BasePrices[type] * (level + 1) : BasePrices[type] * 99 * (level - 98);

    public static int Pieces(int type, int beyondLevel) => (beyondLevel + 1) * (type + 1);
}
