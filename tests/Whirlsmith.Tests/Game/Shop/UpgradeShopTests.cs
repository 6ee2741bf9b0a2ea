/*
 * Checks the upgrade shop, both its purchases and what its list shows. The purchase tests hand
 * controls, currencies and prices to BuyToTheTop and then compare the stored values and the
 * summary. The others open the shop on a prepared state and look at row texts, control names,
 * pictures, the marked tab and the summary switch. Items.OnSale is the table they measure the list
 * against, and ShopControlNames.txt holds the names of the rows, so a new item has to fit both.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Tests.Game.Shop;

public sealed class UpgradeShopTests
{
    [Fact]
    public void Every_item_is_bought_to_its_top_at_its_prices()
    {
        // Auto create gets bought on the way, and switched off it stays idle while the purchases
        // go on.
        using var game = TestGame.Settled().With(Keys.AutoCreateOnOff, false).Start().Tap("ItemUiOn").Wait(0.3);
        foreach (var item in Items.OnSale)
        {
            game.BuyToTheTop(item.ControlName, item.Currency, () => game[Keys.ItemLevel(item.Name)], item.Prices);
        }

        Assert.Equal((45, 10, 45), (game[Keys.FieldLimit], game[Keys.FieldLimitRuby], game[Keys.CreateMaxCount]));
        Assert.Equal((3f, 360), (game[Keys.CreateTime], game[Keys.CriticalDamage]));
        // The summary adds up more than one source: it reads 580% where the key for critical
        // damage holds 360.
        Assert.True(game.Shows("Critical chance : 65%") && game.Shows("Critical damage : 580%"));
    }

    [Fact]
    public void Every_stone_and_the_double_attack_are_bought_to_their_top_and_count_in_the_summary()
    {
        using var game = TestGame.Settled().With(Keys.DefenseLevel, 3).With(Keys.BossClear(0), true).Start().Tap("ItemUiOn").Wait(0.3);
        // Both levelled stones share this list, whose entry at an index is the price of the step
        // up from that level.
        var levelPrices = Enumerable.Range(0, Stones.MaxLevel).Select(level => (long)Stones.LevelPrice(level)).ToList();
        game.BuyToTheTop("PowerStone", Currency.Dragon, () => game[Keys.PowerStoneLevel], levelPrices);
        game.BuyToTheTop("GoldStone", Currency.Dragon, () => game[Keys.GoldStoneLevel], levelPrices);
        BuyOnce("LastStone", Currency.Dragon, Keys.LastStone, 10_000);
        BuyOnce("DefenseStone", Currency.Dragon, Keys.DefenseStone, 20_000);
        BuyOnce("BossStone", Currency.Dragon, Keys.BossStone, 30_000);
        BuyOnce("DragonStone", Currency.Dragon, Keys.DragonStone, 40_000);
        BuyOnce("AttackDouble", Currency.Ruby, Keys.AttackDouble, 1_000);

        // The fixed parts make 6,140, and the damage of the shurikens comes on top. The format n0
        // groups the thousands and drops decimals, as the shown text does.
        Assert.Contains($"Total attack : {100 + 4_000 + 30 + 10 + 2_000 + game.Store.GetShurikenDamage():n0}%", game.Texts);

        // An owned flag counts as level 0 or 1, so a single purchase passes through the same
        // checks as a chain with one price.
        void BuyOnce(string control, Currency currency, Key<bool> owned, long price) =>
            game.BuyToTheTop(control, currency, () => game[owned] ? 1 : 0, [price]);
    }

    /// <summary>
    /// A row with a level left to buy gives two values and an arrow, while those at 50 and 30 give
    /// one value alone.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, ItemName.ShurikenMaxCount, 0, "X5 -> X6")]
    [InlineData(SystemLanguage.Korean, ItemName.ShurikenMaxCountRuby, 0, "0개 -> 1개")]
    [InlineData(SystemLanguage.Korean, ItemName.CreateTime, 0, "7.0초 -> 6.9초 ")]        // the unit brings the blank that the arrow lacks
    [InlineData(SystemLanguage.Korean, ItemName.Margnet, 1, "8.9초 -> 8.8초 ")]
    [InlineData(SystemLanguage.English, ItemName.Margnet, 1, "8.9s -> 8.8s ")]
    [InlineData(SystemLanguage.English, ItemName.AutoCreate, 1, "8.9s -> 8.8s ")]
    [InlineData(SystemLanguage.Japanese, ItemName.RubyBox, 1, "300秒 → 295秒 ")]
    [InlineData(SystemLanguage.French, ItemName.CreateTime, 0, "7,0\u00a0s → 6,9\u00a0s")]  // numbers and units as the language writes them
    [InlineData(SystemLanguage.Korean, ItemName.RubyBox, 50, "55초 ")]
    [InlineData(SystemLanguage.English, ItemName.GoldCriticalPersent, 1, "0.5% -> 1%")]
    [InlineData(SystemLanguage.English, ItemName.AutoMultiShot, 30, "15%")]
    public void A_row_shows_its_value_now_and_next(SystemLanguage language, ItemName item, int level, string effect)
    {
        using var game = TestGame.Settled().Speak(language).With(Keys.ItemLevel(item), level).Start().Tap("ItemUiOn");
        // Texts are compared whole, so a missing or added blank at the end fails too.
        Assert.Contains(effect, game.Texts);
    }

    [Fact]
    public void Every_row_keeps_its_control_name_and_stands_with_its_currency_in_the_tables_order()
    {
        using var game = TestGame.Settled().Start().Tap("ItemUiOn");
        // Sorting by falling height gives the rows from top to bottom, and the ScrollList above
        // them keeps out buttons elsewhere on the screen.
        var rows = game.Controls.Where(button => button.Node.GetAbove<ScrollList>() is not null)
            .OrderByDescending(button => button.Node.Position.Y).Select(button => button.Name).ToList();

        // Scripts press the rows by these names, so a name once given stays; a new row adds its own.
        Assert.Distinct(rows);
        // Both sides are sorted, so this compares the names alone and not their places. A new row
        // needs its name in the text file.
        Assert.Equal(File.ReadAllLines(Beside.ThisTest("ShopControlNames.txt")).Order(StringComparer.Ordinal), rows.Order(StringComparer.Ordinal));

        // The rows of a currency stand together, in the order of the table.
        var items = Items.OnSale.ToDictionary(item => item.ControlName);
        // Rows that are not in Items.OnSale, such as the stones, drop out here.
        var shown = rows.Where(items.ContainsKey).Select(name => items[name]).ToList();
        // Currencies that each stand in one block change one time fewer than there are currencies:
        // three blocks give two changes. A split block would add more.
        var changes = shown.Zip(shown.Skip(1)).Count(pair => pair.First.Currency != pair.Second.Currency);
        Assert.Equal(shown.Select(item => item.Currency).Distinct().Count() - 1, changes);
        Assert.All(shown.GroupBy(item => item.Currency), rowsOf => Assert.Equal(Items.OnSale.Where(item => item.Currency == rowsOf.Key), rowsOf));
    }

    [Fact]
    public void Every_row_shows_a_picture_of_its_own()
    {
        using var game = TestGame.Settled().Start().Tap("ItemUiOn");
        var shown = game.Shown<Sprite>().Select(sprite => sprite.Picture).ToHashSet();
        var pictures = Items.OnSale.Select(item => $"items/{item.Picture}").ToList();
        Assert.Distinct(pictures);
        Assert.All(pictures, picture =>
        {
            // The list has to show the picture, and its drawing has to exist in the art folder
            // under the same name.
            Assert.Contains(picture, shown);
            Assert.True(File.Exists(Path.Combine(TestGame.ContentFolder, "art", picture + ".svg")), picture);
        });
    }

    [Fact]
    public void A_stone_shows_the_progress_it_would_grow_with()
    {
        // No stone is bought here, yet the row already works out its product from the stages
        // reached.
        using var game = TestGame.Settled().With(Keys.StageReached(10), true).With(Keys.StageReached(20), true).Start().Tap("ItemUiOn");
        Assert.Contains("20 X 10 = 200%", game.Texts);
    }

    [Fact]
    public void The_tab_of_the_section_in_view_is_marked()
    {
        using var game = TestGame.Settled().Start().Tap("ItemUiOn");
        // Joining the names makes a second marked tab, or none at all, fail the comparison as
        // well.
        string Marked() => string.Join(",", game.Controls.OfType<RaisedButton>()
            .Where(tab => tab.Name.StartsWith("JumpTo:", StringComparison.Ordinal) && tab.Tint == Theme.Gold)
            .Select(tab => tab.Name));
        Assert.Equal("JumpTo:Coin", Marked());
        game.Tap("JumpTo:Piece").Wait(0.5);
        Assert.Equal("JumpTo:Piece", Marked());
        game.Tap("JumpTo:Ruby").Wait(0.5);
        Assert.Equal("JumpTo:Ruby", Marked());
    }

    [Fact]
    public void The_summary_stays_hidden_once_it_is_switched_off()
    {
        using var game = TestGame.Settled().Start().Tap("ItemUiOn");
        Assert.True(game.Shows("Total attack"));
        // The restart shows that the switch is saved and not just held by the open shop.
        game.Tap("DamageTextOnOff").Restart().Tap("ItemUiOn");
        Assert.False(game.Shows("Total attack"));
    }
}
