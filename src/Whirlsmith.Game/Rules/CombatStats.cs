namespace Whirlsmith.Game.Rules;

/// <summary>The player's summed bonuses, in percent, and the one damage rule that monsters, bosses and the dragon share.</summary>
public sealed record CombatStats(long AttackBonus, float CriticalChance, long CriticalBonus, long CoinBonus, int MonsterHpCut)
{
    /// <summary>A critical roll is a whole number from 0 up to, not including, this.</summary>
    public const int RollRange = 100;

    public static readonly CombatStats None = new(0, 0, 0, 0, 0);

    /// <summary>The total attack as the player is shown it: 100 with no bonus.</summary>
    public long DamagePercent => 100 + AttackBonus;

    /// <summary>The critical damage as the player is shown it: 100 with no bonus.</summary>
    public long CriticalDamagePercent => 100 + CriticalBonus;

    public static CombatStats From(Func<ItemName, int> itemLevel, CombatBonuses bonuses)
    {
        float Chance(ItemName name) => Items.Get(name).Value(itemLevel(name));
        long Percent(ItemName name) => Items.Get(name).WholeValue(itemLevel(name));

        return new CombatStats(
            AttackBonus: Percent(ItemName.DamagePersent) + Percent(ItemName.GoldDamagePersent) + Percent(ItemName.PieceDamagePersent)
                + bonuses.ShurikenDamage + bonuses.DragonStoneDamagePercent + bonuses.ArtifactDamage + bonuses.ArtifactPublicDamage
                + (bonuses.AttackDouble ? Items.AttackDoublePercent : 0),
            CriticalChance: Chance(ItemName.CriticalPersent) + Chance(ItemName.GoldCriticalPersent) + bonuses.ArtifactCriticalPersent,
            CriticalBonus: Percent(ItemName.CriticalDamage) + Percent(ItemName.GoldCriticalDamage) + bonuses.ArtifactCriticalDamage,
            CoinBonus: Percent(ItemName.CoinPersent) + Percent(ItemName.GoldCoinPersent) + bonuses.ArtifactCoin + bonuses.GoldStoneIncrease,
            MonsterHpCut: bonuses.ArtifactMonsterHp);
    }

    /// <summary>Turns the raw damage of a hit into the damage dealt; the fraction is dropped after each bonus.</summary>
    public HitResult Hit(long rawDamage, DamageType type, int roll)
    {
        var damage = Saturating.AddPercent(rawDamage, AttackBonus);
        return IsCritical(roll) ? new(CriticalDamage(damage), type.AsCritical()) : new(damage, type.AsPlain());
    }

    public bool IsCritical(int roll) => CriticalChance > roll;

    public long CriticalDamage(long damage) => Saturating.AddPercent(damage, CriticalBonus);

    /// <summary>The hit points that a monster or boss really starts with.</summary>
    public long MonsterHp(long hp) => Saturating.AddPercent(hp, -MonsterHpCut);

    /// <summary>What a kill in a stage battle pays: its coins with the bonus, then doubled.</summary>
    public long KillCoins(long coin)
    {
        var coins = Saturating.AddPercent(coin, CoinBonus);
        return Saturating.Add(coins, coins);
    }
}
