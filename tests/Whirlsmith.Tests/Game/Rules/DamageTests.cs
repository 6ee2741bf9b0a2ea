/*
 * Checks the integer arithmetic of hits, special shots, monster hit points and coins, mainly where
 * a fraction is dropped or a product grows too large. Each test changes only the stats it needs on
 * CombatStats.None and compares exact results, so a different order of multiplying and truncating
 * shows up as a wrong number.
 */
using Whirlsmith.Game.Rules;

namespace Whirlsmith.Tests.Game.Rules;

public class DamageTests
{
    /// <summary>
    /// 199 with 50 % more is 298.5 and gives 298. The last row would be one and a half times
    /// long.MaxValue, and stops at long.MaxValue. Roll 0 stays a normal hit because no critical
    /// chance is set.
    /// </summary>
    [Theory]
    [InlineData(176, 100, 352)]
    [InlineData(1, 99, 1)]
    [InlineData(199, 50, 298)]
    [InlineData(33_759_716_352, 1_000_000_000, 337_597_197_279_716_352)]    // the product passes 64 bits, the result does not
    [InlineData(long.MaxValue / 2, 200, long.MaxValue)]
    public void The_attack_bonus_drops_fractions_and_never_wraps(long raw, long bonus, long damage) =>
        Assert.Equal(new HitResult(damage, DamageType.Normal), (CombatStats.None with { AttackBonus = bonus }).Hit(raw, default, 0));

    /// <summary>
    /// 7 × 155 % is 10.85, cut to 10, and 10 × 155 % is 15.5, cut to 15; keeping the first fraction
    /// would give 16. With a chance of 20.5, roll 20 is critical and roll 21 is not.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Normal, 20, 15, DamageType.Critical)]
    [InlineData(DamageType.LaserShot, 0, 15, DamageType.LaserShotCritical)]
    [InlineData(DamageType.BombShot, 21, 10, DamageType.BombShot)]
    public void A_critical_hit_builds_on_the_truncated_damage(DamageType type, int roll, long damage, DamageType shown)
    {
        var stats = CombatStats.None with { AttackBonus = 55, CriticalChance = 20.5f, CriticalBonus = 55 };
        Assert.Equal(new HitResult(damage, shown), stats.Hit(7, type, roll));
    }

    /// <summary>
    /// Type 10 starts at 88: 40 levels at 170 % add 88 × 40 × 1.7 = 5,984, which makes 6,072.
    /// Without levels the percentage changes nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 101, 193)]
    [InlineData(10, 40, 170, 6_072)]
    [InlineData(10, 0, 250, 88)]
    [InlineData(47, 399, 250, 33_759_716_352)]
    public void A_special_shot_scales_only_what_the_levels_add(int type, int levels, int percent, long damage) =>
        Assert.Equal(damage, ShotDamage.Of(type, new ShurikenLevel(levels / 2, levels - levels / 2), percent));

    /// <summary>
    /// 2 % of 410 is 8.2, of which only 8 comes off.
    /// </summary>
    [Theory]
    [InlineData(410, 2, 402)]
    [InlineData(5_000_000_000_000_000, 50, 2_500_000_000_000_000)]
    public void The_shield_artifact_cuts_hit_points_in_the_monsters_favour(long hp, int cut, long left) =>
        Assert.Equal(left, (CombatStats.None with { MonsterHpCut = cut }).MonsterHp(hp));

    /// <summary>
    /// 31 with 5 % more is 32.55, cut to 32 and then doubled to 64; doubling first would give 65.
    /// </summary>
    [Theory]
    [InlineData(20, 250, 140)]
    [InlineData(31, 5, 64)]
    public void Coins_are_doubled_after_their_bonus(long coin, long bonus, long paid) =>
        Assert.Equal(paid, (CombatStats.None with { CoinBonus = bonus }).KillCoins(coin));
}
