namespace Whirlsmith.Game.Rules;

/// <summary>The upgrade items. The two fast-grow items are retired and live on only as levels in old saves. Nothing stores these
/// numbers: each item's saved name is in its row.</summary>
public enum ItemName
{
    ShurikenMaxCount,
    CreateTime,
    CreateMaxCount,
    Margnet,
    AutoCreate,
    RubyBox,
    FastGrow,
    CriticalPersent,
    CriticalDamage,
    CoinPersent,
    DamagePersent,
    GoldDamagePersent,
    GoldCoinPersent,
    GoldCriticalPersent,
    GoldCriticalDamage,
    ShurikenMaxCountRuby,
    AutoMultiShot,
    FastGrowAdd,
    PieceDamagePersent,
    Shadow,
    PiecePersent,
}
