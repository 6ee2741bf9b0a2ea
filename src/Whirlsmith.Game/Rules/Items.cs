namespace Whirlsmith.Game.Rules;

/// <summary>The upgrade shop's catalogue.</summary>
public static class Items
{
    public const int AttackDoublePrice = 1_000;
    public const int AttackDoublePercent = 2_000;

    // A row is all there is of an item: the name its level is saved under, written out so that the order of rows and of ItemName can
    // change, its button, picture and terms, its prices and effects, how its row shows them, and the name of the value that some
    // keep beside the level. The shop lists the rows of a currency in this order.
    // The effect is the number that the game acts on, read there through Value, so what a row shows is what a level does.
    // Tenths are made by one division, never by multiplying with 0.1, so that they print as 6.9 and not as 6.8999996.
    public static readonly ImmutableArray<UpgradeItem> OnSale =
    [
        Item(ItemName.ShurikenMaxCount, "shurikenMaxCountPRICE", "ShurikenMaxCount", "shuriken-max-count", ItemTerms.FieldSpace, null,
            Currency.Coin, 40, FieldPrice, level => 5 + level, ItemEffect.Count, keptAs: "SHURIKENMAXCOUNT"),
        Item(ItemName.CreateTime, "createTimePRICE", "ShurikenCreateTime", "create-time", ItemTerms.CreationTime, null,
            Currency.Coin, 40, FieldPrice, level => (70 - level) / 10f, ItemEffect.CreationTime, keptAs: "CREATETIME"),
        Item(ItemName.CreateMaxCount, "createMaxCountPRICE", "CreateMaxCount", "create-max-count", ItemTerms.CreationCharges, null,
            Currency.Coin, 40, FieldPrice, level => 5 + level, ItemEffect.Count, keptAs: "CREATEMAXCOUNT"),
        Item(ItemName.GoldDamagePersent, "golddamagePersentPRICE", "GoldDamagePersent", "golddamage-persent", ItemTerms.AttackUp, null,
            Currency.Coin, 40, CoinStatPrice, level => 10 * level),
        Item(ItemName.GoldCoinPersent, "goldcoinPersentPRICE", "GoldCoinPersent", "goldcoin-persent", ItemTerms.CoinsUp, null,
            Currency.Coin, 40, CoinStatPrice, level => level),
        Item(ItemName.GoldCriticalPersent, "goldcriticalPersentPRICE", "GoldCriticalPersent", "goldcritical-persent",
            ItemTerms.CriticalChanceUp, null, Currency.Coin, 40, CoinStatPrice, level => level / 2f),
        Item(ItemName.GoldCriticalDamage, "goldcriticalDamagePRICE", "GoldCriticalDamage", "goldcritical-damage",
            ItemTerms.CriticalDamageUp, null, Currency.Coin, 40, CoinStatPrice, level => 3 * level),
        Item(ItemName.AutoCreate, "autoCreatePRICE", "AutoCreateBuy", "auto-create", ItemTerms.AutoCreate, ItemTerms.AutoCreateNote,
            Currency.Ruby, 50, TimerPrice, level => (90 - level) / 10f, ItemEffect.Period),
        Item(ItemName.Margnet, "margnetPRICE", "MargnetBuy", "margnet", ItemTerms.Magnet, ItemTerms.MagnetNote,
            Currency.Ruby, 50, TimerPrice, level => (90 - level) / 10f, ItemEffect.Period),
        Item(ItemName.RubyBox, "rubyBoxPRICE", "RubyBoxBuy", "ruby-box", ItemTerms.RubyBox, ItemTerms.RubyBoxNote,
            Currency.Ruby, 50, TimerPrice, level => 305 - 5 * level, ItemEffect.Period),
        Item(ItemName.DamagePersent, "damagePersentPRICE", "DamagePersent", "damage-persent", ItemTerms.ExtraAttack, null,
            Currency.Ruby, 100, RubyStatPrice, level => 50 * level),
        Item(ItemName.CoinPersent, "coinPersentPRICE", "CoinPersent", "coin-persent", ItemTerms.ExtraCoins, null,
            Currency.Ruby, 60, RubyStatPrice, level => 4 * level),
        Item(ItemName.CriticalPersent, "criticalPersentPRICE", "CriticalPersent", "critical-persent", ItemTerms.ExtraCriticalChance, null,
            Currency.Ruby, 45, RubyStatPrice, level => level),
        Item(ItemName.CriticalDamage, "criticalDamagePRICE", "CriticalDamage", "critical-damage", ItemTerms.ExtraCriticalDamage, null,
            Currency.Ruby, 45, RubyStatPrice, level => 8 * level, keptAs: "CRITICALDAMAGE"),
        Item(ItemName.AutoMultiShot, "autoMultiShotPRICE", "AutoMultiShot", "auto-multi-shot", ItemTerms.AutoAttackCooldown, null,
            Currency.Ruby, 30, level => 100 * (level + 1), level => level / 2f),
        Item(ItemName.ShurikenMaxCountRuby, "shurikenMaxCountRubyPRICE", "ShurikenMaxCountRuby", "shuriken-max-count-ruby",
            ItemTerms.FieldSpace, null, Currency.Ruby, 10, level => 1_000L << level, level => level, ItemEffect.Count,
            keptAs: "SHURIKENMAXCOUNTRUBY"),
        Item(ItemName.PieceDamagePersent, "piecedamagePersentPRICE", "PieceDamagePersent", "piecedamage-persent",
            ItemTerms.PieceAttack, null, Currency.Piece, 70, PieceStatPrice, level => 50 * level),
        Item(ItemName.Shadow, "shadowPRICE", "Shadow", "shadow", ItemTerms.ShadowChance, null,
            Currency.Piece, 20, PieceStatPrice, level => level),
        Item(ItemName.PiecePersent, "piecePersentPRICE", "PiecePersent", "piece-persent", ItemTerms.PieceChance, null,
            Currency.Piece, 95, PieceChancePrice, level => (level <= 20 ? level : level + 1) / 2f),
    ];

    /// <summary>The items that are no longer sold, with the names of the levels that old saves hold and that are refunded.</summary>
    public static readonly ImmutableArray<(ItemName Name, string LevelKey)> Retired =
    [
        (ItemName.FastGrow, "fastGrowPRICE"),
        (ItemName.FastGrowAdd, "fastGrowAddPRICE"),
    ];

    private static readonly ImmutableDictionary<ItemName, UpgradeItem> ByName = OnSale.ToImmutableDictionary(item => item.Name);

    public static bool IsOnSale(ItemName name) => ByName.ContainsKey(name);

    public static UpgradeItem Get(ItemName name) => ByName[name];

    private static UpgradeItem Item(
        ItemName name, string levelKey, string controlName, string picture, string titleTerm, string? noteTerm,
        Currency currency, int maxLevel, Func<int, long> price, Func<int, float> value, ItemEffect effect = ItemEffect.Percent,
        string? keptAs = null) =>
        new(name, levelKey, controlName, picture, titleTerm, noteTerm, currency,
            [.. Enumerable.Range(0, maxLevel).Select(price)], [.. Enumerable.Range(0, maxLevel + 1).Select(value)], effect, keptAs);

    private static long FieldPrice(int level) => level < 25 ? CoinStatPrice(level) : 20_000_000L << (level - 25);

    private static long CoinStatPrice(int level)
    {
        var (price, next) = (50L, 100L);
        for (var i = 0; i < level; i++)
        {
            (price, next) = (next, price + next + 50);
        }

        return price;
    }

    private static long TimerPrice(int level) => 50 + 10 * level;

    private static long RubyStatPrice(int level) => 10 * (level + 1);

    private static long PieceStatPrice(int level) => 1 + level * (level + 1) / 2;

    private static long PieceChancePrice(int level) => level < 20 ? PieceStatPrice(level) : 250 + 50 * (level - 20);
}
