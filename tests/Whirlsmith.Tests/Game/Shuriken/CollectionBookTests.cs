/*
 * Checks the collection book and the cards that announce finds. Discoveries are made by dragging
 * one shuriken onto its equal or are set through Keys. The tests then look at how cards open and
 * close, which monster cells can be opened, and how locks are asked about.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Shuriken;

public class CollectionBookTests
{
    [Fact]
    public void A_discovery_is_announced_once_and_outlasts_a_stray_tap()
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 4).Start();
        game.Drag(new(-1.8f, 2.2f), new(-1.4f, 2.2f));
        // The first tap comes right after the merge and must not close the card, while the one a
        // second later does.
        Assert.True(TapTheFloor(game).Shows("2. Bamboo Spinner"));
        Assert.False(TapTheFloor(game.Wait(1)).Shows("New Shuriken!"));

        game.Drag(new(-1f, 2.2f), new(-0.6f, 2.2f));
        // The second merge makes a type that is already known, so it counts without a card.
        Assert.Equal(2, game[Keys.Count(1)]);
        Assert.False(game.Shows("New Shuriken!"));

        static GameDriver TapTheFloor(GameDriver game) => game.Press(new(0, -4.1f)).Release();
    }

    [Theory]
    [InlineData("DogamDestroy")]
    [InlineData("ArtifactDogamOff")]
    public void A_card_that_the_player_brought_up_closes_on_its_own_button_at_once(string close)
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 4).With(Keys.Ruby, 200).Start();
        var card = close == "DogamDestroy"
            ? game.Drag(new(-1.8f, 2.2f), new(-1.4f, 2.2f)).Shown<Panel>().Single(panel => panel.Title.Text == "New Shuriken!")
            : game.Tap("ArtifactPopupOn").Wait(0.2).Tap("ArtifactBuy").Shown<Panel>().Single(panel => panel.Title.Text == "New Artifact!");
        var count = game[Keys.Count(0)];
        Assert.DoesNotContain(card, game.Tap(close).Frames().Shown<Panel>());
        // An unchanged count shows that the closing tap did nothing to the field.
        Assert.Equal(count, game[Keys.Count(0)]);
    }

    [Fact]
    public void Only_discovered_monsters_open_and_each_cell_shows_its_own()
    {
        using var game = TestGame.Settled().With(Keys.MonsterDiscovered(0), true).With(Keys.MonsterDiscovered(71), true).Start();
        game.Tap("ShurikenDogamUiOn").Tap("MonsterDogamUiOn").Wait(0.2);
        var cells = game.Controls.Select(cell => cell.Name).Where(name => name.StartsWith("MonsterDogamActive")).ToList();
        foreach (var (cell, caption) in cells.Zip(["1. Sprout Slime", "72. Raging Santa"]))
        {
            // With the card open its caption stands twice, in the cell and on the card, and once
            // again after closing.
            Assert.Equal(2, game.Tap(cell).Texts.Count(text => text == caption));
            Assert.Equal(1, game.Tap("DogamDestroy").Texts.Count(text => text == caption));
        }
        // Zip stops at the shorter list, so a third open cell would go unnoticed without this
        // count.
        Assert.Equal(2, cells.Count);
    }

    [Fact]
    public void A_lock_changes_only_on_a_yes_and_only_for_the_type_asked_about()
    {
        using var game = TestGame.Filled().Start().Tap("ShurikenDogamUiOn").Wait(0.2);
        // The question about type 3 is left without a yes, so the yes that follows must count for
        // type 7 alone.
        game.Tap("OnShurikenLockBtnClick:3").Tap("OnExitBtnClick").Tap("OnShurikenLockBtnClick:7").Tap("OnYesBtnClick");
        Assert.Equal((false, true), (game[Keys.Locked(3)], game[Keys.Locked(7)]));

        Assert.True(game.Tap("OnShurikenLockBtnClick:7").Shows("Unlock this shuriken?"));
        Assert.False(game.Tap("OnYesBtnClick")[Keys.Locked(7)]);
    }
}
