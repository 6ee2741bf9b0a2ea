/*
 * Watches every frame of the Change Monster fight until its shield first drops, and fails if
 * anything drawn in front hides the boss's face. The checks run in an AfterFrame callback while
 * the test body goes on throwing. Both share a set of counters, which at the end prove that there
 * was something to check. The helpers work out effective opacity, draw order and the area of
 * labels and bars from the scene tree.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Rules;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Playtest;

namespace Whirlsmith.Tests.Game.Bosses;

public sealed class BossFaceTests
{
    [Theory]
    [InlineData(22, 25, false)]  // young that live through several hits, so their bars stand on the boss
    [InlineData(40, 99, false)]  // young that die at their first hit, in a flurry of numbers
    [InlineData(0, 0, true)]     // a rich save's flurry: blasts and beams among a brood of young
    public void While_the_shield_breeds_young_on_the_change_monster_no_bar_number_blast_or_shuriken_hides_its_face(
        int type, int level, bool isRich)
    {
        var save = isRich ? TestGame.Filled().With(Saves.Max) : BossPlay.Armed(type, 25, level);
        using var game = save.Start(BossTable.Get(BossId.ChangeMon).Scene);
        var boss = game.Shown<ChangeMon>().Single();
        // The box is taken once, before the first throw, and stands for the face in all later
        // frames.
        var face = boss.Box;
        var (bars, numbers, blasts, veiled, isFirstShield) = (0, 0, 0, 0, true);
        game.AfterFrame += () =>
        {
            // Until the shield first drops, every number is a hit on the young.
            isFirstShield &= boss.IsShielded;
            if (!isFirstShield)
            {
                return;
            }
            foreach (var baby in game.Shown<BabyMonster>().Where(baby => !baby.IsDie))
            {
                var bar = baby.Node.Subtree().First(node => node.Name == "HealthBar");
                // A bar at 5 percent opacity or less counts as invisible and may lie over the
                // face.
                Assert.False(bar.Opacity > 0.05f && Extent(bar).Overlaps(face), $"a bar at {Extent(bar).Centre} lies on the face");
                bars++;
            }
            foreach (var number in game.Shown<Label>().Where(IsDamage).Select(Extent))
            {
                Assert.False(number.Overlaps(face), $"a number at {number.Centre} lies on the face");
                numbers++;
            }
            foreach (var shuriken in game.Flying().Where(shuriken => face.Contains(shuriken.Node.Position)))
            {
                var blade = shuriken.Node.Subtree().Where(node => node.IsShown).Select(node => node.Get<Sprite>()).OfType<Sprite>().First();
                // A shuriken may cross the face only while it is drawn at less than 0.6 opacity,
                // counted with that of its parents.
                Assert.True(OpacityOf(blade.Node) < 0.6f, $"a shuriken at {shuriken.Node.Position} hides the face");
                veiled++;
            }
            foreach (var blast in game.Shown<Blast>())
            {
                // A blast may overlap the boss as long as its order is lower, which puts it
                // behind.
                Assert.True(OrderOf(blast.Node) < OrderOf(boss.Node), $"a blast at {blast.Node.Position} is drawn over the boss");
                blasts++;
            }
        };

        for (var shot = 0; isFirstShield && game.Waiting().Count > 0; shot++)
        {
            // The aim cycles through -0.7, -0.35, 0, 0.35 and 0.7, so the throws spread around the
            // middle.
            game.ThrowAt(0.35f * (shot % 5 - 2));
        }

        // Without these counts the test would pass on a fight in which no young, bar or number
        // ever appeared. Blasts and veiled shurikens are demanded only of the rich save.
        Assert.True(game.Shown<BabyMonster>().Count() >= 3 && bars > 0 && numbers > 0, $"{bars} bars and {numbers} numbers seen");
        Assert.True(!isRich || blasts > 0 && veiled > 0, $"{blasts} blasts and {veiled} shurikens over the face seen");
    }

    /// <summary>
    /// Opacity multiplies down the tree: a node at 0.5 under a parent at 0.5 is seen at 0.25.
    /// </summary>
    private static float OpacityOf(Node node)
    {
        var opacity = 1f;
        for (Node? at = node; at is not null; at = at.Parent)
        {
            opacity *= at.Opacity;
        }
        return opacity;
    }

    /// <summary>
    /// The nearest order wins, starting from the node itself. Some node on the way up must have
    /// one, as the walk has no other end.
    /// </summary>
    private static int OrderOf(Node node)
    {
        for (var at = node; ; at = at.Parent!)
        {
            if (at.Order is { } order)
            {
                return order;
            }
        }
    }

    /// <summary>
    /// Empty labels are left out because they draw nothing.
    /// </summary>
    private static bool IsDamage(Label label) => label.Node.Parent?.Name == "FloatingTexts" && label.Text.Length > 0;

    /// <summary>
    /// The area is an estimate from the font size: half of it for each character of the last line
    /// across, and 0.62 of it for each line down. At size 40 the text 12 is taken as 40 by 24.8
    /// pixels, which is then turned into world units and scaled by the node.
    /// </summary>
    private static Rect Extent(Label label)
    {
        var digits = label.Text.Split('\n')[^1].Length;
        var lines = label.Text.Count(character => character == '\n') + 1;
        var size = new Vector2(digits * label.FontSize * 0.5f, lines * label.FontSize * 0.62f) / Camera.PixelsPerUnit;
        return Rect.Around(label.Node.Position, size * label.Node.Scale.X);
    }

    /// <summary>
    /// The first sprite under the bar stands for the whole bar, with its world matrix applied.
    /// </summary>
    private static Rect Extent(Node bar)
    {
        var sprite = bar.Subtree().Select(node => node.Get<Sprite>()).OfType<Sprite>().First();
        return Rect.Bounding(sprite.Size, sprite.Node.WorldMatrix);
    }
}
