namespace Whirlsmith.Game.Rules;

/// <summary>What the next normal level costs in coins and the next beyond level in pieces.</summary>
public static class LevelPrices
{
    public static long Coins(int type, int level) =>
        level < ShurikenLevel.FirstNormalCap ? Shurikens.BasePrice(type) * (level + 1) : Shurikens.BasePrice(type) * 99 * (level - 98);

    public static int Pieces(int type, int beyondLevel) => (beyondLevel + 1) * (type + 1);
}
