/*
 * Checks how shurikens come into being: the charges a creation uses up, the room it needs, the
 * roll that picks its type, and the grid the field is laid out on. The tests set charges, limits
 * and skills through Keys, press the create button and read the types on the field. Where the type
 * matters, the dice are rigged so that the roll is known.
 */
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Shuriken;

public class CreationTests
{
    private const string Create = "InstantiateShuriken";

    [Fact]
    public void The_first_start_gives_five_charges_once()
    {
        using var game = TestGame.Settled().With(Keys.FirstReward, true).Start();
        // One of the five charges is spent before the restart, so a second gift would show as more
        // than 4.
        game.Tap(Create).Restart();
        Assert.Equal((4, -1), (game[Keys.CreateCount], game.Save.Preferences[PreferenceKeys.FirstConnect]));
        Assert.True(game.Shows("(4 / 5)") && game[Keys.Discovered(0)]);
    }

    // The dragon and the raid fill no charges while they wait for a try; every other played scene, and a running try, does.
    [Theory]
    [InlineData(SceneNames.Dragon, false, 1)]
    [InlineData(SceneNames.Dragon, true, 4)]
    [InlineData(SceneNames.BossRaid, false, 1)]
    [InlineData(SceneNames.BossRaid, true, 4)]
    [InlineData("BossScene", false, 4)]
    [InlineData(SceneNames.Main, false, 4)]
    [InlineData(SceneNames.MiniGame, false, 4)]
    public void Charges_refill_in_play_but_not_while_a_daily_fight_waits(string scene, bool begins, int charges)
    {
        // In 22 seconds a period of 7 passes three times, which takes 1 charge to 4 and stays
        // below the maximum of 5.
        using var game = TestGame.Settled().With(Keys.FieldLimit, 45).With(Keys.Count(0), 3).With(Keys.CreateCount, 1)
            .With(Keys.CreateMaxCount, 5).With(Keys.CreateTime, 7f).Start(scene);
        if (begins)
        {
            game.Tap("OnChallengeBtnClick");
        }
        game.Wait(22);
        Assert.Equal((scene, charges), (game.Scene, game[Keys.CreateCount]));
    }

    /// <summary>
    /// A full field refuses and keeps the charge. At a limit of 5 it says so, at 25 it stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 5, 5, 0, false)]
    [InlineData(0, 4, 5, 4, 0, false)]
    [InlineData(1, 5, 5, 5, 1, true)]
    [InlineData(1, 25, 25, 25, 1, false)]
    public void A_creation_needs_a_charge_and_room(int charges, int owned, int limit, int ownedAfter, int chargesAfter, bool saysFull)
    {
        using var game = TestGame.Settled().With(Keys.CreateCount, charges).With(Keys.Count(0), owned).With(Keys.FieldLimit, limit).Start();
        game.Tap(Create);
        Assert.Equal((ownedAfter, chargesAfter, saysFull), (game.Types().Length, game[Keys.CreateCount], game.Shows("The field is full")));
    }

    [Fact]
    public void Holding_the_button_fills_the_field_and_its_ruby_bought_room()
    {
        using var game = TestGame.Settled().With(Keys.CreateCount, 9).With(Keys.FieldLimitRuby, 2).Start();
        game.Hold(Create, 0.5);
        // Two bought places on top of the plain limit of 5 make 7, and 2 of the 9 charges remain.
        Assert.Equal((7, 2), (game.Types().Length, game[Keys.CreateCount]));
    }

    // Types 1 and 2 have a chance of 11 %. Type 3 has it too, but has not been discovered.
    [Theory]
    [InlineData(10, 0, 2)]
    [InlineData(11, 0, 0)]
    [InlineData(11, 0.5f, 2)]
    public void The_roll_makes_the_highest_discovered_type_whose_skill_beats_it(int roll, float artifact, int made)
    {
        using var game = TestGame.Settled().Knowing(1, 2, 4).With(Keys.CreateCount, 1)
            .With(Keys.CraftingLevel(0), 10).With(Keys.CraftingLevel(1), 10).With(Keys.CraftingLevel(2), 10).Start();
        // The roll has to be below the chance: 10 is under 11, but 11 is not, until the artifact's
        // 0.5 lifts the chance to 11.5.
        game.Dice.Rig = (_, end) => end == 101 ? roll : null;
        Assert.Equal([made], game.With(Keys.ArtifactCrafting, artifact).Tap(Create).Types());
    }

    [Fact]
    public void The_field_is_rebuilt_and_arranged_highest_first_and_the_button_then_rests()
    {
        // Eleven shurikens fill one row of ten and begin a second, so the last one stands below
        // the first.
        using var game = TestGame.Settled().Owning(0, 0, 0, 0, 0, 0, 0, 0, 0, 4, 47).Start();
        void AssertOnGrid()
        {
            Assert.True(Vector2.Distance(new(-1.8f, 2.2f), game.Field().Single(one => one.Id == 47).Node.Position) < 0.001f);
            Assert.True(Vector2.Distance(new(-1.8f, 1.6f), game.Field()[^1].Node.Position) < 0.001f);
        }

        AssertOnGrid();
        // Both checked cells are emptied first, so the button has real work to do. It rests for
        // about 5 seconds: still off after 4.8 and on again 0.3 later.
        game.Drag(FieldGrid.Cell(0), new(1, -2)).Drag(FieldGrid.Cell(10), new(-1, -2)).Tap("PositionReset").Wait(4.8);
        AssertOnGrid();
        Assert.False(game.Find("PositionReset").Interactable);
        Assert.True(game.Wait(0.3).Find("PositionReset").Interactable);
    }
}
