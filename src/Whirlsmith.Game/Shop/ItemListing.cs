namespace Whirlsmith.Game.Shop;

/// <summary>How the upgrade shop presents an item.</summary>
internal sealed record ItemListing(ItemName Item, string ControlName, string Picture, string TitleTerm, string? NoteTerm = null)
{
    /// <summary>In the order of the shop's rows.</summary>
    public static readonly ImmutableArray<ItemListing> All =
    [
        new(ItemName.ShurikenMaxCount, "ShurikenMaxCount", "shuriken-max-count", ShopTerms.FieldSpace),
        new(ItemName.CreateTime, "ShurikenCreateTime", "create-time", ShopTerms.CreationTime),
        new(ItemName.CreateMaxCount, "CreateMaxCount", "create-max-count", ShopTerms.CreationCharges),
        new(ItemName.GoldDamagePersent, "GoldDamagePersent", "golddamage-persent", ShopTerms.AttackUp),
        new(ItemName.GoldCoinPersent, "GoldCoinPersent", "goldcoin-persent", ShopTerms.CoinsUp),
        new(ItemName.GoldCriticalPersent, "GoldCriticalPersent", "goldcritical-persent", ShopTerms.CriticalChanceUp),
        new(ItemName.GoldCriticalDamage, "GoldCriticalDamage", "goldcritical-damage", ShopTerms.CriticalDamageUp),
        new(ItemName.AutoCreate, "AutoCreateBuy", "auto-create", ShopTerms.AutoCreate, ShopTerms.AutoCreateNote),
        new(ItemName.Margnet, "MargnetBuy", "margnet", ShopTerms.Magnet, ShopTerms.MagnetNote),
        new(ItemName.RubyBox, "RubyBoxBuy", "ruby-box", ShopTerms.RubyBox, ShopTerms.RubyBoxNote),
        new(ItemName.DamagePersent, "DamagePersent", "damage-persent", ShopTerms.ExtraAttack),
        new(ItemName.CoinPersent, "CoinPersent", "coin-persent", ShopTerms.ExtraCoins),
        new(ItemName.CriticalPersent, "CriticalPersent", "critical-persent", ShopTerms.ExtraCriticalChance),
        new(ItemName.CriticalDamage, "CriticalDamage", "critical-damage", ShopTerms.ExtraCriticalDamage),
        new(ItemName.AutoMultiShot, "AutoMultiShot", "auto-multi-shot", ShopTerms.AutoAttackCooldown),
        new(ItemName.ShurikenMaxCountRuby, "ShurikenMaxCountRuby", "shuriken-max-count-ruby", ShopTerms.FieldSpace),
        new(ItemName.PieceDamagePersent, "PieceDamagePersent", "piecedamage-persent", ShopTerms.PieceAttack),
        new(ItemName.Shadow, "Shadow", "shadow", ShopTerms.ShadowChance),
        new(ItemName.PiecePersent, "PiecePersent", "piece-persent", ShopTerms.PieceChance),
    ];
}
