/*
 * Holds the shop's items, stones and skills to known prices and values. The first theory checks
 * the two ends of an item's table, and the test of irregular steps looks at places in the middle
 * where a plain formula would go wrong. Skills get the same treatment at levels 0, 1 and top, and
 * the last test sweeps the values for float residue that a player would see.
 */
using Whirlsmith.Game.Rules;

namespace Whirlsmith.Tests.Game.Rules;

public class ShopTableTests
{
    /// <summary>
    /// A row gives the currency, the top level, the first and last price, and the value at the top
    /// level. The comparison is exact, floats included, so a value that is merely close fails.
    /// </summary>
    [Theory]
    [InlineData(ItemName.ShurikenMaxCount, Currency.Coin, 40, 50, 327_680_000_000, 45)]
    [InlineData(ItemName.CreateTime, Currency.Coin, 40, 50, 327_680_000_000, 3)]
    [InlineData(ItemName.CreateMaxCount, Currency.Coin, 40, 50, 327_680_000_000, 45)]
    [InlineData(ItemName.Margnet, Currency.Ruby, 50, 50, 540, 4)]
    [InlineData(ItemName.AutoCreate, Currency.Ruby, 50, 50, 540, 4)]
    [InlineData(ItemName.RubyBox, Currency.Ruby, 50, 50, 540, 55)]
    [InlineData(ItemName.CriticalPersent, Currency.Ruby, 45, 10, 450, 45)]
    [InlineData(ItemName.CriticalDamage, Currency.Ruby, 45, 10, 450, 360)]
    [InlineData(ItemName.CoinPersent, Currency.Ruby, 60, 10, 600, 240)]
    [InlineData(ItemName.DamagePersent, Currency.Ruby, 100, 10, 1_000, 5_000)]
    [InlineData(ItemName.GoldDamagePersent, Currency.Coin, 40, 50, 13_395_714_750, 400)]
    [InlineData(ItemName.GoldCoinPersent, Currency.Coin, 40, 50, 13_395_714_750, 40)]
    [InlineData(ItemName.GoldCriticalPersent, Currency.Coin, 40, 50, 13_395_714_750, 20)]
    [InlineData(ItemName.GoldCriticalDamage, Currency.Coin, 40, 50, 13_395_714_750, 120)]
    [InlineData(ItemName.ShurikenMaxCountRuby, Currency.Ruby, 10, 1_000, 512_000, 10)]
    [InlineData(ItemName.AutoMultiShot, Currency.Ruby, 30, 100, 3_000, 15)]
    [InlineData(ItemName.PieceDamagePersent, Currency.Piece, 70, 1, 2_416, 3_500)]
    [InlineData(ItemName.Shadow, Currency.Piece, 20, 1, 191, 20)]
    [InlineData(ItemName.PiecePersent, Currency.Piece, 95, 1, 3_950, 48)]
    public void Each_item_runs_from_its_first_price_to_its_top(ItemName name, Currency paidIn, int top, long first, long last, float value)
    {
        var item = Items.Get(name);
        Assert.Equal((paidIn, top, first, last, value), (item.Currency, item.MaxLevel, item.Price(0), item.Prices[^1], item.Value(top)));
    }

    [Fact]
    public void The_irregular_steps_are_kept()
    {
        // The range 24..26 takes the entries at 24 and 25, since its end is left out. Both coin
        // items share the price at 24 and part at 25.
        Assert.Equal([9_820_850, 20_000_000], Items.Get(ItemName.CreateTime).Prices.Take(24..26));
        Assert.Equal([9_820_850, 15_890_500], Items.Get(ItemName.GoldCoinPersent).Prices.Take(24..26));
        Assert.Equal([191, 250, 300], Items.Get(ItemName.PiecePersent).Prices.Take(19..22));
        // The values climb by 0.5 except for one step of 1, from 10 to 11.
        Assert.Equal([9.5f, 10, 11, 11.5f], Items.Get(ItemName.PiecePersent).Values.Take(19..23));
        // Levels 76 to 79: the price rises by 5 twice and then by 10.
        Assert.Equal([770, 775, 780, 790], Enumerable.Range(76, 4).Select(Stones.LevelPrice));
    }

    /// <summary>
    /// Level 0 gives 0 and not the base that the later levels build on. Skill 0 jumps to 10.1 at
    /// level 1 and reaches 25 at level 150, which is 0.1 for each of the 149 steps between.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 300, 10.1f, 25)]
    [InlineData(24, 150, 7_500, 10.1f, 25)]
    [InlineData(1_024, 150, 7_500, 10.5f, 85)]
    [InlineData(10_000, 100, 2_000, 151, 250)]
    [InlineData(10_001, 100, 4_000, 10.1f, 20)]
    [InlineData(10_002, 100, 8_000, 101, 200)]
    [InlineData(10_003, 100, 16_000, 101, 200)]
    public void A_skill_does_nothing_until_it_is_bought_and_then_grows(int id, int top, int lastPrice, float first, float last)
    {
        // Single also fails when an id is missing or used twice.
        var skill = Skills.All.Single(skill => skill.Id == id);
        // The price is looked up by the level already held, so the last purchase is priced at top
        // - 1.
        Assert.Equal((top, lastPrice), (skill.MaxLevel, skill.Price(top - 1)));
        Assert.Equal((0, first, last), (skill.Percent(0), skill.Percent(1), skill.Percent(top)));
    }

    [Fact]
    public void No_value_prints_with_more_than_one_decimal()
    {
        var values = Items.OnSale.SelectMany(item => item.Values)
            .Concat(Skills.All.SelectMany(skill => skill.Percents))
            .Concat(Enumerable.Range(0, Burning.MaxLevel + 1).Select(Burning.Percent));
        // A float that picked up an error, such as 10.099999, fails the pattern, as does a minus
        // sign or an exponent. Formatting follows the current culture, hence the point or the
        // comma.
        Assert.All(values.Distinct(), value => Assert.Matches(@"^\d+([.,]\d)?$", $"{value}"));
    }
}
