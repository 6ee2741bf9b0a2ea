/*
 * Drives the shuriken level panel through its buttons and checks prices, rolls, phase ends and
 * button texts against the save. Most tests start from Open, which writes the levels before the
 * game starts and then opens the panel. Coins, pieces and dice are set afterwards on the running
 * game, so a test must script its roll before it taps. The chance test builds its own game,
 * because it needs a language and three levels.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Tests.Game.Shuriken;

public class LevelPanelTests
{
    private const int Type = 3;
    private const string LevelUp = "ShurikenLevelUp:ShurikenLV3";
    private const string Beyond = "BeyondShurikenLevelUp:ShurikenLV3";

    /// <summary>
    /// The coins are the exact price, or one less, so the money left proves what was charged. Level
    /// 0 costs 11 and level 50 costs 11 * 51 = 561, and a failed roll costs the same as a won one.
    /// At level 50 a roll of 49 fails and 50 wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 0, 10, "Not enough coins.")]
    [InlineData(0, 0, 11, 0, 1, 0, "Upgraded!")]
    [InlineData(50, 0, 561, 49, 50, 0, "Upgrade failed")]
    [InlineData(50, 0, 561, 50, 51, 0, "Upgraded!")]
    [InlineData(100, 100, 2_178, 0, 101, 0, "Upgraded!")]
    public void A_level_up_takes_its_price_and_then_rolls(int level, int beyond, long coins, int roll, int after, long left, string message)
    {
        using var game = Open(level, beyond).With(Keys.Coin, coins);
        game.Dice.Script(roll);
        game.Tap(LevelUp);
        Assert.Equal((after, left), (game[Keys.Level(Type)], game[Keys.Coin]));
        Assert.True(game.Shows(message));
        // The bonus counts both kinds of level plus one: 50 normal and 0 beyond give +51%, even
        // after a failed roll.
        Assert.True(game.Shows($"Attack : +{after + beyond + 1}%"));
    }

    [Fact]
    public void Holding_the_buttons_climbs_each_phase_and_stops_at_its_end()
    {
        using var game = Open(0, 0).With(Keys.Coin, 10_000_000).With(Keys.Piece, 100_000);
        // A roll of 99 wins at every level on the way, so the money spent is exactly the sum of
        // the prices.
        game.Dice.Rig = (_, _) => 99;
        foreach (var (button, normal, beyond) in new[] { (LevelUp, 99, 0), (Beyond, 99, 100), (LevelUp, 199, 100), (Beyond, 199, 200) })
        {
            // Just one of the two buttons is on the row at a time, and reaching the end of a phase
            // swaps them.
            Assert.False(game.HasControl(button == LevelUp ? Beyond : LevelUp));
            game.Hold(button, 5);
            Assert.Equal(new ShurikenLevel(normal, beyond), game.Store.GetShurikenLevel(Type));
        }
        // Normal levels cost 11 * (1 + ... + 99) up to 99, then 11 * 99 * (1 + ... + 100) up to
        // 199, together 11 * 504,900. The 200 beyond levels cost 4 * (1 + ... + 200) = 4 * 20,100
        // pieces.
        Assert.Equal((10_000_000 - 11 * 504_900, 100_000 - 4 * 20_100), (game[Keys.Coin], game[Keys.Piece]));
        Assert.False(game.Find(LevelUp).Interactable);
        Assert.Contains("Attack : 2800", game.Texts);
        // The top is said once, with nothing left to upgrade above it.
        Assert.True(game.Shows("Max level") && !game.Texts.Contains("Upgrade"));
    }

    /// <summary>
    /// Beyond level 9 costs 4 * 10 = 40 pieces, so 39 is one short and must leave both level and
    /// pieces alone.
    /// </summary>
    [Fact]
    public void A_beyond_level_needs_its_whole_price()
    {
        using var game = Open(99, 9).With(Keys.Piece, 39).Tap(Beyond);
        Assert.Equal((9, 39), (game[Keys.BeyondLevel(Type)], game[Keys.Piece]));
        Assert.True(game.Shows("Not enough shuriken pieces."));
    }

    [Fact]
    public void A_row_shows_now_and_next_and_only_discovered_types_are_on_sale()
    {
        using var game = Open(18, 0);
        // A saved level of 18 is shown as 19, costs 11 * 19 = 209 and succeeds in 100 - 18 = 82 of
        // 100 rolls.
        string[] texts = ["Attack : 133-> 140", "Hits per throw : 3-> 4", "Lv 19", "Upgrade (82%)", "209"];
        Assert.All(texts, text => Assert.Contains(text, game.Texts));
        Assert.False(game.HasControl("ShurikenLevelUp:ShurikenLV4"));
        Assert.True(game.With(Keys.Discovered(4), true).Frames().HasControl("ShurikenLevelUp:ShurikenLV4"));
    }

    // Three figures or one: the chance on the button breaks its lines alike, at its full size, whatever its number.
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void The_chance_on_a_level_up_button_lays_out_alike_whatever_its_number(SystemLanguage language)
    {
        // Levels 0, 1 and 97 give chances of three, two and one figures: 100, 99 and 3.
        using var game = TestGame.Settled().Speak(language).Knowing(0, 1, 2).With(Keys.Level(1), 1).With(Keys.Level(2), 97).Start()
            .Tap("ShurikenLevelUpUiOn").Wait(0.2);
        var fonts = new ArtLibrary(GameSetup.DefaultContentFolder, new FaultLog()).Fonts(game.Context.Language.Row.File);
        var upgrade = game.Engine.Text[LevelTerms.Upgrade];
        var chances = game.Shown<Label>().Where(label => label.Text.StartsWith(upgrade, StringComparison.Ordinal) && label.Text.Contains('%'))
            .Select(label => (label.Text, Layout: label.LayOut(fonts))).ToList();
        Assert.Equal(3, chances.Count);
        var lines = chances.Select(chance => $"{chance.Text}: {chance.Layout.LineStarts.Count() + 1} lines at {chance.Layout.Scale}").ToList();
        // A scale of 1 means that the text was not shrunk to fit, which would hide a layout that
        // is too tight.
        Assert.True(chances.All(chance => chance.Layout.Fits && chance.Layout.Scale == 1), string.Join(", ", lines));
        Assert.Single(chances.Select(chance => chance.Layout.LineStarts.Count()).Distinct());
    }

    public static TheoryData<SystemLanguage> AllLanguages() => [.. Languages.All.Select(row => row.Id)];

    [Fact]
    public void Closing_the_panel_ends_a_hold()
    {
        using var game = Open(0, 0).With(Keys.Coin, 1_000_000);
        // The press is never released, so closing the panel is the only thing that can end the
        // hold. The first assertion shows that the hold had been buying before that.
        game.Press(game.Reveal(game.Find(LevelUp))).Wait(0.5).Back();
        var coins = game[Keys.Coin];
        Assert.True(coins < 1_000_000);
        Assert.Equal(coins, game.Wait(1)[Keys.Coin]);
    }

    private static GameDriver Open(int level, int beyond) =>
        TestGame.Settled().With(Keys.Discovered(Type), true).With(Keys.Level(Type), level).With(Keys.BeyondLevel(Type), beyond)
            .Start().Tap("ShurikenLevelUpUiOn").Wait(0.2);
}
