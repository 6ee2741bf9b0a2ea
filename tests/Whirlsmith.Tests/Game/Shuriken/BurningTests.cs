/*
 * Checks burning, the timed buff that creates and merges shurikens by itself. Buy goes through the
 * popup for the tests of price and level, while the others set BurningTime before the start and so
 * begin inside a burn. From there they follow the created types, the notes about finds and the way
 * numbers are drawn over flames, bursts and the create button. OrderOf and OpacityOf work out what
 * a node inherits from its parents for the drawing checks.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Game.Shuriken;

public class BurningTests
{
    /// <summary>
    /// The first purchase of a day is free and the third costs 100, so 99 rubies are refused and
    /// stay untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(2, 99, 99, false)]
    [InlineData(2, 100, 0, true)]
    public void Each_purchase_of_a_day_costs_more(int boughtToday, int rubies, int left, bool isBought)
    {
        using var game = Buy(TestGame.Settled().With(Keys.TodayBurningCnt, boughtToday).With(Keys.Ruby, rubies));
        Assert.Equal((left, isBought, !isBought), (game[Keys.Ruby], game.Context.Timers.BurningBuff.IsOn, game.Shows("Not enough rubies")));
        // A purchase also brings four creation charges, while a refusal leaves the day's count and
        // the charges alone.
        Assert.Equal(isBought ? (boughtToday + 1, 4) : (boughtToday, 0), (game[Keys.TodayBurningCnt], game[Keys.CreateCount]));
    }

    /// <summary>
    /// The shown bonus is 10% plus 0.1% a level: level 1 gives 10.1% and level 600 gives 70%. At
    /// 600 a tenth purchase adds nothing more.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0, "+10.0%")]
    [InlineData(9, 0, 1, "+10.1%")]
    [InlineData(9, 600, 600, "+70.0%")]
    public void Every_tenth_purchase_raises_the_level(int bought, int level, int levelAfter, string percent)
    {
        using var game = Buy(TestGame.Settled().With(Keys.BurningCnt, bought).With(Keys.BurningLevel, level));
        Assert.Equal(levelAfter, game.Store.Raw["burningLevel"].As(0));
        Assert.True(game.Shows(percent));
    }

    [Fact]
    public void Burning_creates_for_free_merges_for_double_pay_and_then_ends()
    {
        // The lock keeps type 1 from merging on, so the result can be counted: four of type 1 took
        // eight of type 0, and one is left over, while the five charges stay unspent.
        using var game = TestGame.Settled().With(Keys.BurningTime, 3f).With(Keys.CreateCount, 5).With(Keys.Locked(1), true).Start().Wait(5);
        Assert.Equal([0, 1, 1, 1, 1], game.Types());
        Assert.Equal((5, 4 * game[Keys.RankShurikenCount]), (game[Keys.CreateCount], game[Keys.Piece]));
        Assert.True(game.Shows("(5 / 5)") && game.Find("InstantiateShuriken").Interactable);
    }

    [Theory]
    [InlineData(69, 1)]
    [InlineData(70, 0)]
    public void A_buff_left_from_the_last_run_steps_creations_up_by_its_level(int roll, int made)
    {
        // Room for a single shuriken keeps the outcome to one creation, and type 1 has to be known
        // before it can be made.
        using var game = TestGame.Settled().Knowing(1).With(Keys.BurningTime, 9f).With(Keys.BurningLevel, 600).With(Keys.FieldLimit, 1);
        // Only the roll that ends at 101 is set. Level 600 gives 70%, so 69 steps the creation up
        // and 70 does not.
        game.Dice.Rig = (_, end) => end == 101 ? roll : null;
        Assert.Equal([made], game.Start().Wait(2).Types());
    }

    [Fact]
    public void An_unlock_wakes_the_burning_merge_on_a_full_field()
    {
        using var game = TestGame.Settled().Owning(3, 3).With(Keys.FieldLimit, 2).With(Keys.Locked(3), true).With(Keys.BurningTime, 9f);
        Assert.Equal([3, 3], game.Start().Wait(2).Types());
        // The field is full, so no creation can set off the merge and the unlock has to do it.
        Assert.Contains(4, game.With(Keys.Locked(3), false).Wait(0.5).Types());
    }

    [Fact]
    public void The_finds_of_a_burn_are_told_by_a_note_that_leaves_the_field_and_its_buttons_in_play()
    {
        using var game = TestGame.Settled().With(Keys.BurningTime, 60f).With(Keys.FieldLimit, 30).Start();
        var menu = game.Shown<MainButton>().Single();
        var card = menu.PanelOf(MenuPanel.ShurikenDogamAlert);
        game.WaitUntil(() => game.Shows("New Shuriken!"), 20);
        Assert.False(card.IsOpen, "a find that the player did not make covered the field");

        // The highest pair, which the burn (lowest first) leaves alone, merges by hand while finds keep coming.
        game.Wait(2);
        var pair = game.Shown<MainShurikenCtrl>().Where(shuriken => !shuriken.IsMargnet)
            .GroupBy(shuriken => shuriken.Id).Where(equals => equals.Count() > 1).MaxBy(equals => equals.Key)!.Take(2).ToList();
        // Life is noted before the drag, because a merged shuriken need not be destroyed: it can
        // be hidden, or be in use again with another Life.
        var lives = pair.Select(shuriken => shuriken.Life).ToList();
        var merges = game[Keys.RankShurikenCount];
        game.Drag(pair[0].Node.Position, pair[1].Node.Position, 0.2);
        Assert.All(pair.Zip(lives), held => Assert.True(held.First.Node.IsDestroyed || !held.First.Node.IsShown || held.First.Life != held.Second));
        // The count of merges has to rise too, since the pair could also have vanished in some
        // other way.
        Assert.True(game[Keys.RankShurikenCount] > merges);

        menu.AllClose();
        game.WaitUntil(() => game.Shows("New Shuriken!"), 20).Tap("QuestPopupOn");
        Assert.True(menu.PanelOf(MenuPanel.Quest).IsOpen, "the tap beside a note did not reach its button");
    }

    [Fact]
    public void In_a_burn_every_number_on_the_field_is_drawn_over_the_flames_and_the_bursts_of_merges()
    {
        using var game = TestGame.Settled().With(Keys.BurningTime, 60f).With(Keys.FieldLimit, 30).Start().Wait(3);
        var numbers = game.Shown<MainShurikenCtrl>()
            .SelectMany(shuriken => shuriken.Node.Subtree().Select(node => node.Get<Label>()).OfType<Label>()).ToList();
        var flames = game.Shown<Sprite>().Where(sprite => sprite.Picture == "effects/flame").Select(sprite => OrderOf(sprite.Node)).ToList();
        // Those over the panels are the celebrations of what was bought or won, which a panel covers the field for anyway.
        var bursts = game.Shown<Particles>().Select(particles => OrderOf(particles.Node)).Where(order => order < Orders.Hud).ToList();
        // Without numbers, flames and bursts on the screen the comparison below would prove
        // nothing.
        Assert.True(numbers.Count > 10 && flames.Count > 0 && bursts.Count > 0);
        var highest = flames.Concat(bursts).Max();
        Assert.All(numbers, number => Assert.True(OrderOf(number.Node) > highest, $"{number.Text} is drawn under a burst or a flame"));
    }

    [Fact]
    public void In_a_burn_the_number_of_a_new_shuriken_shows_only_once_it_has_come_out_from_under_the_button_that_made_it()
    {
        using var game = TestGame.Filled().With(Keys.BurningTime, 60f).With(Keys.FieldLimit, 55).Start();
        var edge = ((RaisedButton)game.Find("InstantiateShuriken")).WorldBounds().Max.Y;
        var (seen, rising) = (0, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames();
            foreach (var label in game.Shown<MainShurikenCtrl>().SelectMany(shuriken => shuriken.Node.Subtree())
                .Select(node => node.Get<Label>()).OfType<Label>().Where(label => label.Text.Length > 0))
            {
                // The foot is the label's centre less half the height of its digits, taken as 0.62
                // of the font size and scaled by M22, the vertical scale of the world matrix.
                var foot = label.Node.Position.Y - 0.62f * label.FontSize * label.Node.WorldMatrix.M22 / 2;
                (seen, rising) = (seen + 1, rising + (foot < edge + 0.5f ? 1 : 0));
                // A number may be below the edge only while it is as good as invisible, with an
                // opacity under 0.05.
                Assert.True(foot >= edge || OpacityOf(label.Node) < 0.05f, $"{label.Text} shows at {foot}, cut by the button edge at {edge}");
            }
        }
        // Enough numbers have to be seen, and enough of them near or below the edge, for the loop
        // to have tested the rise at all.
        Assert.True(seen > 1000 && rising > 20, $"{rising} of {seen} numbers came near the button");
    }

    /// <summary>
    /// Opacity multiplies down the tree: a node at 0.5 under a parent at 0.5 shows at 0.25.
    /// </summary>
    private static float OpacityOf(Node node) => node.Opacity * (node.Parent is { } parent ? OpacityOf(parent) : 1);

    /// <summary>
    /// The nearest order set on the node or above it counts, and 0 where none is set.
    /// </summary>
    private static int OrderOf(Node node) => node.Order ?? (node.Parent is { } parent ? OrderOf(parent) : 0);

    private static GameDriver Buy(GameDriver game) => game.Start().Tap("BurningPopupOn").Wait(0.2).Tap("OnBurningBtnClick");
}
