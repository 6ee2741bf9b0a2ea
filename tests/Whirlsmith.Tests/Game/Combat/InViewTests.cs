/*
 * Measures how far monsters and bosses reach with their pictures and bars, and checks that they
 * stay within the camera's sides and above the throw line. One test watches whole fights through a
 * handler that runs after each frame and keeps the extremes; the others send or split a single
 * figure and check it where it ends up. All of them rest on Extent, which takes the corners of the
 * shown sprites into world space.
 */
using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Tests.Game.Bosses;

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
        // Each extreme starts at the far end, so the first figure measured replaces it. If none is
        // ever measured, left stays at float.MaxValue and the range check fails.
        var (left, right, floor) = (float.MaxValue, float.MinValue, float.MaxValue);
        // Must be attached before the waiting below, which is what runs the frames.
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
                // Sweeps the throws over x from -2 to 2 and round again: second 7 gives 7 % 5 - 2
                // = 0. Battle scenes are left to their auto attack.
                game.ThrowAt(second % 5 - 2f);
            }
            game.Wait(1);
        }

        Assert.InRange(left, -Camera.HalfWidth, 0);
        Assert.InRange(right, 0, Camera.HalfWidth);
        Assert.True(floor > Arena.ThrowLine, $"A figure reached down to {floor}.");
    }

    [Theory]
    [InlineData(0, 2.5f, 2.5f, false)]      // the corners of the field that monsters are sent into
    [InlineData(0, -2.5f, -1.7f, false)]
    [InlineData(0, 0.4f, 2.9f, false)]      // a step up from its top
    [InlineData(709, 2.5f, 2.5f, true)]     // a giant, which is too large for a corner
    [InlineData(709, -2.5f, -1.7f, true)]
    public void A_monster_glides_to_where_it_is_sent_unless_some_of_it_would_leave_the_arena(int stage, float x, float y, bool isHeld)
    {
        using var game = TestGame.Filled().StartByHand(stage).Wait(3);
        var monster = game.Shown<MonsterCtrl>().First().Node;
        var place = new Vector2(x, y);
        // The glide takes 0.1 s and the wait 0.15 s, so the monster is at rest when it is
        // measured.
        monster.Glide(place, 0.1f);
        game.Wait(0.15);

        // A held monster must have stopped short of the place, a free one must be on it but for
        // rounding. Both must be in view.
        Assert.Equal(isHeld, Vector2.Distance(monster.Position, place) > 1e-4f);
        AssertInView(monster);
    }

    [Fact]
    public void A_split_slime_sends_its_children_as_far_as_the_rules_say_when_they_fit_there()
    {
        using var game = BossPlay.Armed(0, 1).Enter(BossId.Slime);
        // Two splits make slimes of the third size, which send their first child 0.8 up.
        for (var split = 0; split < 2; split++)
        {
            // Picks the largest living slime, so the second round splits a child of the first.
            // Slimes that have died may still be shown, hence the filter.
            Kill(game.Shown<SlimeMonster>().Where(slime => !slime.IsDie).MaxBy(slime => slime.Box.Size.X)!);
            game.Wait(1.1);
        }
        // After two splits the smallest living slime is of the third size.
        var third = game.Shown<SlimeMonster>().Where(slime => !slime.IsDie).MinBy(slime => slime.Box.Size.X)!;
        third.Node.Position = new(0, 2);
        Kill(third);
        game.Wait(0.6);

        // Other slimes are about, so the child is taken as the one nearest its expected place,
        // (-0.5, 0.8) from where its parent died. The next check then demands that exact place.
        var child = game.Shown<SlimeMonster>().Where(slime => !slime.IsDie).MinBy(slime => Vector2.Distance(slime.Node.Position, new(-0.5f, 2.8f)))!;
        Assert.Equal(new Vector2(-0.5f, 2.8f), child.Node.Position);
        AssertInView(child.Node);

        static void Kill(SlimeMonster slime) => slime.HitDamage(new(1_000_000, DamageType.Normal, slime.Node.Position, null));
    }

    private static void AssertInView(Node figure)
    {
        var (low, high) = Extent(figure);
        Assert.True(low.X >= -Camera.HalfWidth && high.X <= Camera.HalfWidth, $"{figure.Name} reaches across {low.X} to {high.X}.");
        // The throw line may not even be touched, while the ceiling may.
        Assert.True(low.Y > Arena.ThrowLine && high.Y <= Arena.Ceiling, $"{figure.Name} reaches up from {low.Y} to {high.Y}.");
    }

    /// <summary>
    /// Figures without an enabled collider, or with their middle still at or above the ceiling, are
    /// not counted, so one that is on its way in is not measured too soon.
    /// </summary>
    private static IEnumerable<Node> Figures(GameDriver game) => game.Shown<ArenaReach>().Select(reach => reach.Node)
        .Where(node => node.Get<Collider>() is { Enabled: true } && node.Position.Y < Arena.Ceiling);

    // Of every picture and bar that it draws, in world units.
    private static (Vector2 Low, Vector2 High) Extent(Node figure)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var sprite in figure.Subtree().Where(node => node.IsShown).Select(node => node.Get<Sprite>()).OfType<Sprite>())
        {
            // All four corners are needed, because a turned or mirrored sprite may have any of
            // them outermost.
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
            {
                // For a sprite of 2 by 1, corner (1, -1) becomes (1, -0.5) before the matrix
                // places it in the world.
                var point = Vector2.Transform(corner * sprite.Size / 2, sprite.Node.WorldMatrix);
                (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            }
        }
        return (low, high);
    }
}
