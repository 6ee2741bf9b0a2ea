namespace Whirlsmith.Game.Shop;

/// <summary>The terms of the upgrade shop, the skill shop and the field timers. Those of the skills are in their rows.</summary>
internal static class ShopTerms
{
    public const string TotalAttack = "총 공격력";
    public const string CriticalChance = "치명타 확률";
    public const string CriticalDamage = "치명타 데미지";
    public const string Coins = "shop.coins";
    public const string Rubies = "shop.rubies";
    public const string Pieces = "shop.pieces";
    public const string Stones = "shop.stones";
    public const string CoinUpgrades = "shop.coin-upgrades";
    public const string RubyUpgrades = "shop.ruby-upgrades";
    public const string PieceUpgrades = "shop.piece-upgrades";
    public const string DragonStones = "shop.dragon-stones";

    public const string AutoCreateOffQuestion = "shop.auto-create-off";
    public const string MagnetOffQuestion = "shop.magnet-off";
    public const string SwitchOnHint = "shop.switch-on-hint";

    // A skill's place in its chain, and a shuriken type as every text names it.
    public const string SkillStep = "shop.skill-step";
    public const string TypeNumber = "shop.type-number";
}
