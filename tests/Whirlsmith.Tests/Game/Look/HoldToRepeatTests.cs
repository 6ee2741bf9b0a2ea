/*
 * Presses a control for a given time and checks how far a counter moved. Open prepares a game in
 * which the control can act many times, brings up its panel, and returns the game with a function
 * that reads the counter. The test reads that counter before and after the hold, so starting
 * values do not matter.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Shuriken;

namespace Whirlsmith.Tests.Game.Look;

public sealed class HoldToRepeatTests
{
    /// <summary>
    /// Must agree with the number at the end of the ShurikenLV3 control names in the test data.
    /// </summary>
    private const int Type = 3;

    // A mouse click lasts about 0.1 s; anything short of the hold delay must act once, and a real hold goes on repeating.
    [Theory]
    [InlineData("InstantiateShuriken", 0, 1, 1)]
    [InlineData("InstantiateShuriken", 0.08, 1, 1)]
    [InlineData("InstantiateShuriken", 0.12, 1, 1)]
    [InlineData("InstantiateShuriken", 0.2, 1, 1)]
    [InlineData("InstantiateShuriken", 0.24, 1, 1)]
    [InlineData("InstantiateShuriken", 1, 15, 25)]
    [InlineData("ShurikenLevelUp:ShurikenLV3", 0.12, 1, 1)]
    [InlineData("ShurikenLevelUp:ShurikenLV3", 0.24, 1, 1)]
    [InlineData("ShurikenLevelUp:ShurikenLV3", 1, 15, 32)]
    [InlineData("BeyondShurikenLevelUp:ShurikenLV3", 0.12, 1, 1)]
    [InlineData("BeyondShurikenLevelUp:ShurikenLV3", 0.24, 1, 1)]
    [InlineData("BeyondShurikenLevelUp:ShurikenLV3", 1, 15, 32)]
    [InlineData("SkillLevelUp:0", 0.12, 1, 1)]
    [InlineData("SkillLevelUp:0", 0.24, 1, 1)]
    [InlineData("SkillLevelUp:0", 1, 15, 32)]
    [InlineData("UpBtnClick", 0.12, 1, 1)]
    [InlineData("UpBtnClick", 0.28, 1, 1)]
    [InlineData("UpBtnClick", 1, 8, 18)]
    public void A_click_acts_once_and_a_hold_repeats(string control, double seconds, int least, int most)
    {
        var (game, count) = Open(control);
        using (game)
        {
            var before = count();
            game.Hold(control, seconds);
            Assert.InRange(count() - before, least, most);
        }
    }

    /// <summary>
    /// The part before the colon picks the setup, so "SkillLevelUp:0" goes to the "SkillLevelUp"
    /// case. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (GameDriver Game, Func<int> Count) Open(string control)
    {
        var game = TestGame.Settled().With(Keys.Coin, 100_000_000).With(Keys.Piece, 10_000_000);
        game.Dice.Rig = (_, _) => 99;
        switch (control.Split(':')[0])
        {
            case "InstantiateShuriken":
                // The field limit of 25 is also the most that a one-second hold may create in the
                // test data.
                game.With(Keys.CreateCount, 40).With(Keys.FieldLimit, 25).Start();
                return (game, () => game.Types().Length);
            case "ShurikenLevelUp":
                game.With(Keys.Discovered(Type), true).Start().Tap("ShurikenLevelUpUiOn").Wait(0.2);
                return (game, () => game[Keys.Level(Type)]);
            case "BeyondShurikenLevelUp":
                // Level 99 is set beforehand because this case counts the beyond level, not the
                // ordinary one.
                game.With(Keys.Discovered(Type), true).With(Keys.Level(Type), 99).Start().Tap("ShurikenLevelUpUiOn").Wait(0.2);
                return (game, () => game[Keys.BeyondLevel(Type)]);
            case "SkillLevelUp":
                game.Start().Tap("SkillUiOn").Wait(0.3).Tap("OnCraftingBtnClick");
                return (game, () => game[Keys.CraftingLevel(0)]);
            default:
                // Serves UpBtnClick. The text before the number is 13 characters long, so "Delete
                // : 1 ~ 21" is read as 21.
                game.Knowing(29).Start().Tap("ShurikenDeletePopUpOn").Wait(0.2);
                // The choice is saved only by OK, so it is read off the popup.
                return (game, () => int.Parse(game.Texts.Single(text => text.StartsWith("Delete : 1 ~ ", StringComparison.Ordinal))[13..]));
        }
    }
}
