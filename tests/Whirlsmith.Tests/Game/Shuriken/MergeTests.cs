/*
 * Plays merges on the main field by hand, by luck and by magnet, and checks the field, the pay and
 * the save after them. Owning puts shurikens on the grid with the highest type in cell 0, so the
 * cell numbers in a drag depend on the types given. Types sorts what is on the field and also
 * compares it with the saved counts, so an assertion on it covers both. Tests that need exact
 * places add to ShurikenField directly instead.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Game.Shuriken;

public class MergeTests
{
    /// <summary>
    /// The pay is twice the number of the new type: two of type 0 pay 1 * 2 = 2 pieces and two of
    /// type 46 pay 47 * 2 = 94.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(46, 94)]
    public void A_drop_on_an_equal_makes_discovers_and_pays_for_the_next_type(int type, int pieces)
    {
        using var game = TestGame.Settled().Owning(type, type).Start().DragCell(0, 1);
        Assert.Equal([type + 1], game.Types());
        Assert.Equal((pieces, 1, 1), (game[Keys.Piece], game[Keys.RankShurikenCount], game[Keys.QuestAdvancedShurikenCount]));
        Assert.True(game[Keys.Discovered(type + 1)] && game.Shows($"{type + 1} X 2"));
    }

    /// <summary>
    /// Different types do not merge, and neither do two of type 47, which is the last one. Types
    /// sorts its result, so the two types of a row must be given lowest first.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(47, 47, 1)]
    [InlineData(2, 2, 0)]   // only picked up and put down, beside its equal
    public void Other_drops_merge_nothing(int first, int second, int toCell)
    {
        using var game = TestGame.Settled().Owning(first, second).Start().DragCell(0, toCell);
        Assert.Equal([first, second], game.Types());
    }

    // Where the text would rise, numbers of the field stand over the merge and beside it.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1.8f, 2.35f)]   // the top row, under the attack box
    [InlineData(2.15f, 0.6f)]    // beside the captions of the right column
    [InlineData(-2.15f, -3.4f)]  // the lowest corner, over the creation button
    public void A_merge_pays_in_a_text_that_stays_in_the_field_off_every_number_and_control(float x, float y)
    {
        using var game = TestGame.Settled().Knowing(0, 1, 9).Start();
        var field = game.Shown<ShurikenField>().Single();
        // The partner starts 0.4 towards the middle, so that both stay inside the field even when
        // the merge is at its edge.
        var (from, to) = (new Vector2(x + (x > 0 ? -0.4f : 0.4f), y), new Vector2(x, y));
        field.Add(0, from);
        field.Add(0, to);
        // These five stand where the text would otherwise go: above the merge, to both sides of
        // that place, and below.
        foreach (var offset in (ReadOnlySpan<Vector2>)[new(0.1f, 0.6f), new(0.5f, 0.6f), new(-0.3f, 0.6f), new(0.1f, 1f), new(0, -0.45f)])
        {
            field.Add(9, to + offset);
        }
        // The buttons are measured once before the drag, while the shurikens are read again in
        // each frame below, which takes in the one that the merge has just made.
        var controls = game.Shown<RaisedButton>().Select(button => button.WorldBounds()).ToList();

        game.Drag(from, to);
        var pay = game.Shown<Label>().Single(label => label.Text == "1 X 2");
        // The text moves and scales while it is shown, so its place is checked in each of up to 40
        // frames and not only where it starts.
        for (var frame = 0; frame < 40 && pay.Node.IsShown; frame++, game.Frames())
        {
            // DigitText gives a size in pixels, so it is divided by the pixels per unit to compare
            // it with places on the field.
            var text = Rect.Around(pay.Node.Position, DigitText.Size(pay.Text.Length, pay.FontSize) * pay.Node.Scale / Camera.PixelsPerUnit);
            Assert.True(text.Min.X >= -2.4f && text.Max.X <= 2.4f && text.Min.Y >= -3.6f && text.Max.Y <= 2.6f, $"{text} leaves the field");
            Assert.DoesNotContain(controls, control => control.Overlaps(text));
            Assert.DoesNotContain(game.Field(), shuriken => ShurikenFigure.NumberArea(shuriken.Id, shuriken.Node.Position).Overlaps(text));
        }
    }

    [Fact]
    public void On_a_field_with_no_clear_place_the_pay_text_is_drawn_over_the_numbers_that_it_covers()
    {
        using var game = TestGame.Settled().Knowing(0, 1, 9).Start();
        var field = game.Shown<ShurikenField>().Single();
        // Fills the field with 11 columns of 20, close enough together that no clear place for the
        // text is left.
        for (var x = -2.1f; x <= 2.1f; x += 0.4f)
        {
            for (var y = -3.4f; y <= 2.4f; y += 0.3f)
            {
                field.Add(9, new(x, y));
            }
        }
        field.Add(0, new(0, 0.05f));
        field.Add(0, new(0.4f, 0.05f));

        game.Drag(new(0, 0.05f), new(0.4f, 0.05f));

        var pay = game.Shown<Label>().Single(label => label.Text == "1 X 2");
        var numbers = game.Field().Select(shuriken => shuriken.Node.Subtree().Select(node => node.Get<Label>()).OfType<Label>().Single());
        Assert.All(numbers, number => Assert.True(OrderOf(pay.Node) > OrderOf(number.Node), $"the pay text is drawn under {number.Text}"));
    }

    /// <summary>
    /// A node without an order of its own takes that of its nearest ancestor that has one, or 0 if
    /// none has.
    /// </summary>
    private static int OrderOf(Node node) => node.Order ?? (node.Parent is { } parent ? OrderOf(parent) : 0);

    [Fact]
    public void A_held_shuriken_that_is_deleted_is_let_go_even_when_it_comes_straight_back_as_a_new_one()
    {
        // Highest first, the grid holds 5, 3 and 0, so cell 2 is the shuriken of type 0.
        using var game = TestGame.Settled().Owning(5, 0, 3).Start().Press(FieldGrid.Cell(2)).Move(FieldGrid.Cell(4));
        var held = game.Field().Single(shuriken => shuriken.Id == 0);
        game.Shown<AutoDelete>().Single().DeleteShuriken(0);
        var comeBack = game.Shown<ShurikenField>().Single().Add(3, new(1, -1));

        game.Move(FieldGrid.Cell(2)).Wait(0.2).Release();

        // The field reuses the deleted object for the new shuriken. This must hold here, or the
        // test would not show that the old drag has let go of it.
        Assert.Same(held, comeBack);
        Assert.Equal((new Vector2(1, -1), ShurikenPose.Resting), (comeBack.Node.Position, comeBack.Pose));
        Assert.Equal([3, 3, 5], game.Types());
    }

    [Fact]
    public void A_lock_marks_its_type_and_refuses_the_merge()
    {
        // The lock is set after the start, so the marks must follow the save while the game runs.
        // Cells 0 and 1 hold the two of type 2.
        using var game = TestGame.Settled().Owning(0, 2, 2).Start().With(Keys.Locked(2), true).DragCell(0, 1);
        Assert.Equal([true, true, false], game.Field().Select(shuriken => shuriken.LockObj.IsShown));
        Assert.True(game.Shows("is locked"));
    }

    // Level 2 of the merge skill is 11 %.
    [Theory]
    [InlineData(2, true, 110, 3)]
    [InlineData(2, true, 111, 1)]
    [InlineData(2, false, 0, 1)]
    [InlineData(0, true, 0, 1)]
    public void A_lucky_merge_jumps_three_types_without_discovering_its_result(int skill, bool knowsType2, int roll, int made)
    {
        using var game = TestGame.Settled().Owning(0, 0).With(Keys.MergeLevel(0), skill).With(Keys.Discovered(2), knowsType2).Start();
        // Only the roll out of 1000 is rigged, and null leaves other rolls as they are. At 11 % a
        // roll of 110 still jumps and 111 makes the plain next type. A jump from 0 to 3 also needs
        // type 2 to be known, so a roll of 0 does not help without it.
        game.Dice.Rig = (_, end) => end == 1000 ? roll : null;
        Assert.Equal([made], game.DragCell(0, 1).Types());
        Assert.Equal((true, false), (game[Keys.Discovered(1)], game[Keys.Discovered(3)]));
    }

    /// <summary>
    /// The drag first goes to (0.5, 0.5). If one axis then leaves the field, it keeps its last
    /// value while the other follows: (3, -1) ends at (0.5, -1). If both leave, the shuriken goes
    /// to the corner, as (3, 4) does at (2.15, 2.35).
    /// </summary>
    [Theory]
    [InlineData(3, -1, 0.5f, -1)]
    [InlineData(1, -5, 1, 0.5f)]
    [InlineData(3, 4, 2.15f, 2.35f)]
    public void A_drag_stays_inside_the_field(float x, float y, float endX, float endY)
    {
        using var game = TestGame.Settled().Owning(0).Start();
        game.Press(FieldGrid.Cell(0)).Move(new(0.5f, 0.5f)).Move(new(x, y)).Release();
        Assert.Equal(new(endX, endY), game.Field()[0].Node.Position);
    }

    [Fact]
    public void A_release_behind_a_panel_or_within_a_frame_leaves_nothing_stuck_to_the_pointer()
    {
        using var game = TestGame.Settled().Owning(0).Start();
        // The first Back puts a panel over the field, so the release happens behind it, and the
        // second Back closes it before the pointer moves on.
        game.Press(FieldGrid.Cell(0)).Move(Vector2.Zero).Back().Release().Back().Move(Vector2.One);
        // Press and release go straight to the input with no frame between them, on the spot where
        // the shuriken lies.
        game.Engine.Input.Press(Vector2.Zero);
        game.Engine.Input.Release(Vector2.Zero);
        game.Frames(2).Move(Vector2.One);
        Assert.Equal((Vector2.Zero, ShurikenPose.Resting), (game.Field()[0].Node.Position, game.Field()[0].Pose));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 1, 3, 3 }, new[] { 0, 2, 3, 3 })]
    [InlineData(new[] { 5, 5, 7, 7 }, new[] { 5, 5, 8 })]
    [InlineData(new[] { 47, 47 }, new[] { 47, 47 })]
    public void The_magnet_merges_the_lowest_unlocked_pair(int[] before, int[] after)
    {
        using var game = TestGame.Settled().Owning(before).With(Keys.Locked(5), true).With(Keys.MargnetOnOff, false).Start();
        // With the switch off the same call must change nothing. The wait of 1.1 is long enough
        // for a pair to meet, since it is still in flight after 0.5.
        Assert.Equal(before, game.Magnet().Wait(1.1).Types());
        Assert.Equal(after, game.With(Keys.MargnetOnOff, true).Magnet().Wait(1.1).Types());
    }

    [Fact]
    public void A_magnet_shows_where_the_pair_meets_until_they_have_merged_every_time()
    {
        using var game = TestGame.Settled().Owning(0, 0, 0, 0).With(Keys.MargnetOnOff, true).Start();
        int Magnets() => game.Shown<Sprite>().Count(sprite => sprite.Picture == "effects/magnet");
        List<int> seen = [];
        for (var round = 0; round < 2; round++)
        {
            seen.Add(Magnets());
            game.Magnet().Wait(0.5);
            seen.Add(Magnets());
            game.Wait(0.6);
            seen.Add(Magnets());
        }
        // Three samples a round: before the call, in flight, and after the merge. The second round
        // shows that the magnet comes back and goes away again.
        Assert.Equal([0, 1, 0, 0, 1, 0], seen);
        Assert.Equal([1, 1], game.Types());
    }

    [Fact]
    public void Automatic_merges_never_share_a_shuriken_with_each_other_a_drag_or_auto_delete()
    {
        using var game = TestGame.Settled().Owning(0, 0, 0, 0, 0).Knowing(1).Start();
        // One of the five is held, so the first two calls take the other four and the third finds
        // no pair. The delete then removes the one that was held and spares the pairs in flight,
        // which leaves two merges at 2 pieces each.
        game.Press(FieldGrid.Cell(0)).Move(FieldGrid.Cell(4)).Magnet().Magnet().Magnet().Release();
        game.Shown<AutoDelete>().Single().DeleteShuriken(0);
        Assert.Equal([1, 1], game.Wait(1.1).Types());
        Assert.Equal(4, game[Keys.Piece]);
    }

    [Fact]
    public void A_pair_in_flight_survives_a_restart()
    {
        using var game = TestGame.Settled().Owning(0, 0).Start();
        // The save still counts both shurikens until they have merged, so a restart in mid flight
        // brings back the pair and loses nothing.
        Assert.Equal([0, 0], game.Magnet().Wait(0.5).Restart().Types());
    }
}
