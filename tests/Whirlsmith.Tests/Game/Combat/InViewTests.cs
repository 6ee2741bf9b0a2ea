using Whirlsmith.Game.Combat;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Game.Combat;

public class InViewTests
{
    [Theory]
    [InlineData(SceneNames.Battle, 709)]  // the giant of the last band
    [InlineData(SceneNames.Battle, 629)]  // the giant that walked onto the throw line
    [InlineData(SceneNames.Battle, 68)]   // eighteen at once, knocked about
    [InlineData(SceneNames.Defense, 0)]   // the last defense level's waves
    [InlineData("BossScene2", 0)]         // the dino that strides, and its young
    [InlineData("BossScene", 0)]          // the slimes that split apart
    public void Every_living_figure_and_its_bar_stay_on_the_screen_and_above_the_throw_line(string scene, int stage)
    {
        // Shurikens that push without killing, thrown all the time.
        using var game = TestGame.Settled(seed: stage + 3).With(Keys.FieldLimit, 45).With(Keys.Count(0), 45).With(Keys.Stage, stage)
            .With(Keys.SelectDefense, 14).With(Keys.AutoAttackTime, 86_400).Start(scene);
        var (left, right, floor) = (float.MaxValue, float.MinValue, float.MaxValue);
        game.AfterFrame += () =>
        {
            foreach (var figure in Figures(game))
            {
                var (low, high) = Extent(figure);
                (left, right, floor) = (MathF.Min(left, low.X), MathF.Max(right, high.X), MathF.Min(floor, low.Y));
            }
        };
        for (var second = 0; second < 120; second++)
        {
            if (game.Waiting().Count > 0 && scene != SceneNames.Battle)
            {
                game.ThrowAt(second % 5 - 2f);
            }
            game.Wait(1);
        }

        Assert.InRange(left, -Camera.HalfWidth, 0);
        Assert.InRange(right, 0, Camera.HalfWidth);
        Assert.True(floor > Arena.ThrowLine, $"A figure reached down to {floor}.");
    }

    private static IEnumerable<Node> Figures(GameDriver game) => game.Shown<ArenaReach>().Select(reach => reach.Node)
        .Where(node => node.Get<Collider>() is { Enabled: true } && node.Position.Y < Arena.Ceiling);

    // Of every picture and bar that it draws, in world units.
    private static (Vector2 Low, Vector2 High) Extent(Node figure)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var sprite in figure.Subtree().Where(node => node.IsShown).Select(node => node.Get<Sprite>()).OfType<Sprite>())
        {
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
            {
                var point = Vector2.Transform(corner * sprite.Size / 2, sprite.Node.WorldMatrix);
                (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            }
        }
        return (low, high);
    }
}
