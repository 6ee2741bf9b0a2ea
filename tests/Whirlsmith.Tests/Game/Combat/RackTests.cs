/*
 * Checks the rack on which waiting shurikens lie: that figures, sockets, boards and count numbers
 * fit together at many sizes, and that a press takes the right figure. Counts go into the store
 * first, and Formation.ShurikenCreate then lays out the field from them. Look reduces a shuriken
 * to a Figure with its blade, number box and drawing orders, and Reach and Meet do the geometry on
 * those boxes.
 */
using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Game.Combat;

public sealed class RackTests
{
    [Fact]
    public void A_rack_of_any_size_seats_every_figure_in_a_socket_of_its_own_on_its_board_leaves_none_empty_and_keeps_every_middle_and_number_clear()
    {
        using var game = TestGame.Settled().StartByHand(709).Wait(1);
        var formation = game.Shown<BattleManager>().Single().Fight.Formation;
        // One of each kind up to all of them, then the largest field with every kind in it, so that neighbours differ.
        foreach (var counts in Enumerable.Range(1, Shurikens.TypeCount).Select(kinds => Counts(kinds, extra: 0)).Append(Counts(Shurikens.TypeCount, 7)))
        {
            for (var type = 0; type < Shurikens.TypeCount; type++)
            {
                // Every type is written, zeros included, so that nothing remains of the size tried
                // before.
                game.Context.Store[Keys.Count(type)] = counts[type];
            }
            formation.ShurikenCreate();
            game.Wait(0.3);
            var figures = game.Waiting().Select(Look).ToList();
            var sockets = Sockets(game);
            Assert.Equal(counts.Sum(), figures.Count);
            Assert.Equal(figures.Count, sockets.Count);
            var boards = Boards(game);
            // Two opposite corners of the square around the socket must lie on one and the same
            // board, so a socket across two boards fails.
            Assert.All(sockets, socket => Assert.True(boards.Any(board => board.Contains(socket.Centre - new Vector2(socket.Width / 2))
                && board.Contains(socket.Centre + new Vector2(socket.Width / 2))), $"the socket at {socket.Centre} is off the board, of {figures.Count}"));
            // Numbers are compared with the topmost of all figures, as a neighbour could cover a
            // number just as well as its own figure could.
            var highestFigure = figures.Max(figure => figure.Order);
            foreach (var figure in figures)
            {
                // Equal counts, a socket within 0.01 of each figure and sockets that do not meet
                // together give every figure its own socket and leave none over.
                var socket = sockets.MinBy(socket => Vector2.Distance(socket.Centre, figure.Middle));
                Assert.True(Vector2.Distance(socket.Centre, figure.Middle) < 0.01f, $"{figure} of {figures.Count} is in no socket");
                Assert.True(socket.Width >= 0.8f * figure.Width, $"the socket of {figure} is {socket.Width} across, the figure {figure.Width}");
                Assert.True(figure.NumberOrder > highestFigure, $"a figure is drawn over the number of {figure}");
                foreach (var other in figures.Where(other => other != figure))
                {
                    // The middle half of a figure is where its type shows.
                    var middle = figure.Width / 4;
                    // Treats the neighbour as a disc. With figures 0.8 wide the middle reaches 0.2
                    // and the neighbour's radius is 0.4, so the centres must be at least 0.6
                    // apart.
                    Assert.True(Vector2.Distance(figure.Middle, other.Middle) - other.Width / 2 >= middle, $"{other} reaches into {figure}");
                    Assert.True(Reach(other.Number, figure.Middle) >= middle, $"the number of {other} lies on {figure}");
                    // A number has to be nearer its own figure than any other, or the player would
                    // read it as the neighbour's.
                    Assert.True(Reach(figure.Number, figure.Middle) < Reach(figure.Number, other.Middle), $"{figure}'s number is nearer {other}");
                    Assert.False(Meet(figure.Number, other.Number), $"the numbers of {figure} and {other} meet, of {figures.Count}");
                }
            }
            foreach (var socket in sockets)
            {
                Assert.All(sockets.Where(other => other != socket), other =>
                    Assert.True(Vector2.Distance(socket.Centre, other.Centre) >= (socket.Width + other.Width) / 2, $"sockets at {socket.Centre} and {other.Centre} meet"));
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(49)]
    [InlineData(54)]
    public void A_press_anywhere_up_or_down_a_figure_or_on_its_place_takes_that_one(int place)
    {
        using var game = FullRack();
        var formation = game.Shown<BattleManager>().Single().Fight.Formation;
        var middle = Look(At(game, place)).Middle;
        // The picture's middle and the figure's place are tried separately, so the press has to
        // work at both.
        foreach (var point in (ReadOnlySpan<Vector2>)[middle, middle + new Vector2(0, 0.2f), middle - new Vector2(0, 0.2f), Formation.PlaceOf(place)])
        {
            // Looked up anew for each point, because the field is laid out again after each press.
            var shuriken = At(game, place);
            game.Press(point).Frames();
            Assert.True(shuriken.IsTouch, $"a press at {point} missed place {place}");
            Assert.Single(game.Waiting(), waiting => waiting.IsTouch);
            game.Release().Frames();
            // Puts the field back after the release, so that the next round finds a figure exactly
            // on its place.
            formation.ShurikenCreate();
            game.Wait(0.3);
        }
    }

    // The largest field, every type in it, so that neighbours differ.
    private static GameDriver FullRack() => TestGame.Settled()
        .With(store => Enumerable.Range(0, Shurikens.TypeCount).ToList().ForEach(type => store[Keys.Count(type)] = type < 7 ? 2 : 1))
        .StartByHand(709).Wait(1);

    /// <summary>
    /// The first kinds types get one shuriken, and the first extra of those get a second: Counts(3,
    /// 1) begins 2, 1, 1 and goes on with zeros.
    /// </summary>
    private static int[] Counts(int kinds, int extra) =>
        [.. Enumerable.Range(0, Shurikens.TypeCount).Select(type => type < kinds ? 1 + (type < extra ? 1 : 0) : 0)];

    private static List<(Vector2 Centre, float Width)> Sockets(GameDriver game) =>
        [.. game.Shown<Sprite>().Where(sprite => sprite.Picture == "ui/socket")
            .Select(sprite => (sprite.Node.Position, sprite.Size.X * sprite.Node.WorldMatrix.M11))];

    private static List<Rect> Boards(GameDriver game) =>
        [.. game.Shown<Sprite>().Where(sprite => sprite.Picture == "ui/plate" && sprite.Node.Parent?.Name == "Rack")
            .Select(sprite => Rect.Bounding(sprite.Size, sprite.Node.WorldMatrix))];

    /// <summary>
    /// Needs exactly one figure precisely on the place, so the formation must have settled;
    /// otherwise Single throws.
    /// </summary>
    private static ShurikenMove At(GameDriver game, int place) =>
        game.Waiting().Single(shuriken => shuriken.Node.Position == Formation.PlaceOf(place));

    private static Figure Look(ShurikenMove shuriken)
    {
        // Single also checks that just one blade of the shuriken's type is shown.
        var blade = shuriken.Node.Subtree().Select(node => node.Get<Sprite>())
            .Single(sprite => sprite is { Node.IsShown: true } && sprite.Picture == Art.Shuriken(shuriken.Type))!;
        var number = shuriken.Node.Subtree().Select(node => node.Get<Label>()).Single(label => label is { Node.IsShown: true })!;
        var scale = number.Node.WorldMatrix.M11;
        // A character counts as half the font size wide and 0.62 of it high. Two characters at
        // size 30 and scale 0.01 have a half size of 0.15 by 0.093.
        var half = new Vector2(number.Text.Length * number.FontSize * 0.5f, number.FontSize * 0.62f) * scale / 2;
        return new(shuriken.Type, blade.Node.Position, blade.Size.X * blade.Node.WorldMatrix.M11, (number.Node.Position, half),
            OrderOf(blade.Node), OrderOf(number.Node));
    }

    /// <summary>
    /// A node without an order of its own takes that of its nearest ancestor that has one, or 0 if
    /// there is none.
    /// </summary>
    private static int OrderOf(Node node) => node.Order ?? (node.Parent is { } parent ? OrderOf(parent) : 0);

    /// <summary>
    /// The distance from a point to the nearest part of the box, and 0 inside it. With a half size
    /// of (1, 0.5), a point (4, 4.5) from the centre is (3, 4) outside, which makes 5.
    /// </summary>
    private static float Reach((Vector2 Centre, Vector2 Half) box, Vector2 point) =>
        Vector2.Max(Vector2.Abs(point - box.Centre) - box.Half, Vector2.Zero).Length();

    /// <summary>
    /// Boxes whose edges just touch do not meet, as both comparisons are strict.
    /// </summary>
    private static bool Meet((Vector2 Centre, Vector2 Half) first, (Vector2 Centre, Vector2 Half) second) =>
        Vector2.Abs(first.Centre - second.Centre) is var apart && apart.X < first.Half.X + second.Half.X && apart.Y < first.Half.Y + second.Half.Y;

    private sealed record Figure(int Type, Vector2 Middle, float Width, (Vector2 Centre, Vector2 Half) Number, int Order, int NumberOrder)
    {
        public override string ToString() => $"{Type + 1} at {Middle}";
    }
}
