/*
 * Plays rigged or boosted fights and measures the labels under the FloatingTexts node, to check
 * that numbers can be read and stay off each other, the monsters and the controls. A test starts a
 * game, usually stills its targets, and lands hits straight through the fight's Hits, or lets the
 * battle run by itself. It then picks labels with IsNumber or IsDamage and turns them into a
 * centre and half size with Box. Tests that count or place new numbers note the labels already
 * showing before they hit, and leave those out afterwards. Sums are made to differ where a number
 * is wanted from more than one hit, because a repeated sum beside a fresh one shows nothing.
 */
using Whirlsmith.Game.Battle;
using Whirlsmith.Game.Boss;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Tweens;

namespace Whirlsmith.Tests.Game.Combat;

public sealed class DamageNumberTests
{
    [Fact]
    public void In_a_boosted_battle_no_damage_number_runs_into_another_or_into_the_controls_and_each_stays_to_be_read()
    {
        using var game = TestGame.Filled().With(Keys.Stage, 708).With(Keys.AutoAttackTime, 500).Start(SceneNames.Battle);
        var (seen, highest, shortest) = (0, float.MinValue, double.MaxValue);
        // Holds, for a label, its last seen text and the engine time at which that text appeared.
        // Labels outlive their texts, so a life is measured from text to text and not from the
        // label itself.
        var shown = new Dictionary<Label, (string Text, double Since)>();
        // A sum shown smaller in a crowd is set as it is at its own size, so that it is drawn from the same pictures.
        var (setAt, crowded) = (new Dictionary<(string, Color), HashSet<float>>(), 0);
        // Follows the battle frame by frame, as an overlap or an early clearing may last for a
        // single frame.
        for (var frame = 0; frame < 600; frame++)
        {
            game.Frames();
            foreach (var label in game.Shown<Label>().Where(label => label.Node.Parent?.Name == "FloatingTexts"))
            {
                var (text, since) = shown.GetValueOrDefault(label, ("", 0));
                // A text that gives way to an empty one has ended, and its age is a candidate for
                // the shortest life. A label seen for the first time counts as empty, so it ends
                // nothing.
                if (label.Text.Length == 0 && text.Length > 0)
                {
                    shortest = Math.Min(shortest, game.Engine.Time - since);
                }
                // An unchanged text keeps its start time; a changed one, even to empty, starts
                // again from now.
                shown[label] = label.Text == text ? (text, since) : (label.Text, game.Engine.Time);
                // Texts of two lines are left out, so that the sizes compared belong to plain
                // one-line texts.
                if (IsNumber(label) && !label.Text.Contains('\n'))
                {
                    setAt.TryAdd((label.Text, label.Color), []);
                    setAt[(label.Text, label.Color)].Add(label.FontSize);
                    // Crowding has to show in the node's scale and not in the font size, which
                    // must stay the same for a given sum and colour.
                    crowded += Effects.GrownScaleOf(label) < 1 ? 1 : 0;
                }
            }

            var numbers = game.Shown<Label>().Where(IsDamage).Select(label => Box(label)).ToList();
            seen = Math.Max(seen, numbers.Count);
            // Max throws on an empty sequence, so a frame without numbers supplies the lowest
            // float instead.
            highest = Math.Max(highest, numbers.Select(box => box.Centre.Y + box.Half.Y).DefaultIfEmpty(float.MinValue).Max());
            foreach (var (first, index) in numbers.Select((box, index) => (box, index)))
            {
                foreach (var second in numbers.Skip(index + 1))
                {
                    // The gap on an axis is the distance of the centres less both half sizes, and
                    // two boxes overlap only when it is negative on both. Height has a tolerance:
                    // centres 0.30 apart with half heights of 0.16 give -0.02, which still passes.
                    var gap = Vector2.Abs(first.Centre - second.Centre) - (first.Half + second.Half);
                    Assert.False(gap.X < 0 && gap.Y < -0.05f, $"{first} and {second} overlap at frame {frame}");
                }
            }
        }

        // Without a crowd the overlap check would pass with nothing to compare, so at least six
        // numbers must have been up together.
        Assert.True(seen >= 6, $"only {seen} numbers at once");
        Assert.True(highest <= Arena.Ceiling, $"a number rose to {highest}, into the row of controls");
        // The upper bound does work too: if no text was ever cleared, the shortest life is still
        // double.MaxValue and the test fails.
        Assert.True(shortest is >= 0.28 and < 0.7, $"a number was cleared for another after {shortest} s");
        Assert.All(setAt, sum => Assert.True(sum.Value.Count == 1, $"{sum.Key} is set at {string.Join(" and ", sum.Value)}"));
        Assert.True(crowded > 0, "no number was shown smaller");
    }

    [Fact]
    public void Numbers_of_a_flurry_on_a_tight_pack_steer_into_empty_space_and_leave_every_figure_and_bar_in_view()
    {
        using var game = TestGame.Filled().StartByHand(718).Wait(3);
        var hits = game.Shown<BattleManager>().Single().Fight.Hits;
        var monsters = game.Shown<MonsterCtrl>().ToList();
        var pack = monsters.Take(6).ToList();
        // Two rows of three, shoulder to shoulder, as a boosted fight herds them in the upper middle of the arena; the rest of the
        // stage's monsters stand in a heap in a corner.
        foreach (var (monster, index) in monsters.Select((monster, index) => (monster, index)))
        {
            // A running tween would move the monster off the place it is given next.
            monster.Node.KillTweens();
            // The first six go to columns -0.6, 0.5 and 1.6 in rows 1.0 and 2.0: index 4 has
            // remainder 1 and quotient 1, so it stands at (0.5, 2.0).
            monster.Node.Position = index < pack.Count ? new(-0.6f + 1.1f * (index % 3), 1.0f + 1.0f * (index / 3)) : new(-2.2f, -2.2f);
        }

        var before = game.Shown<Label>().Where(IsNumber).ToList();
        var damage = 123_456_789_012L;
        foreach (var type in (ReadOnlySpan<DamageType>)[DamageType.Normal, DamageType.PowerShot])
        {
            foreach (var monster in pack)
            {
                // Raising the damage before each hit keeps all twelve sums different, so that none
                // is dropped as a repeat of its neighbour. The first is 123,456,790,123.
                hits.Land(new(damage += 1_111, type, monster.Node.Position, null), monster.Node);
            }
        }

        var figures = pack.Select(monster => monster.Node.Get<ArenaReach>()!.Figure).ToList();
        // No frame runs between the hits and this line, so the boxes are where the numbers start,
        // at the size they will grow to.
        var numbers = game.Shown<Label>().Where(IsNumber).Except(before).Select(label => Box(label, isGrown: true)).ToList();
        Assert.True(numbers.Count >= 10, $"only {numbers.Count} of 12 hits showed a number");
        Assert.All(numbers, box =>
        {
            // Covers the whole path of the number: from its lower edge at the start to its upper
            // edge after the full rise.
            var rise = new Rect(box.Centre - box.Half, box.Centre + box.Half + new Vector2(0, Effects.TextRise(Effects.TextSeconds)));
            Assert.DoesNotContain(figures, figure => figure.Overlaps(rise));
            // Steering clear must not send a number so far that it no longer belongs to the pack,
            // so its distance to the nearest figure is limited too.
            Assert.True(figures.Min(figure => Vector2.Distance(figure.Centre, box.Centre)) < 3.5f, $"{box} strayed from the pack");
        });
    }

    [Theory]
    [InlineData(DamageType.Normal, false, 0, 0.5f)]
    [InlineData(DamageType.Normal, true, 0, 0.5f)]
    [InlineData(DamageType.LaserShot, false, 0, 0.5f)]
    [InlineData(DamageType.BombShot, false, 0, 0.5f)]     // rules put it lower
    [InlineData(DamageType.PowerShot, true, 0, 0.5f)]     // two lines
    [InlineData(DamageType.Normal, false, 0, 2.5f)]       // as high as the rules send monsters: no room over it
    [InlineData(DamageType.PowerShot, true, 2.5f, 2.5f)]  // and in a corner
    [InlineData(DamageType.Normal, true, -2.5f, 2.5f)]
    public void The_numbers_of_hits_on_an_ordinary_monster_start_clear_of_its_picture_and_end_below_the_controls(
        DamageType type, bool isCritical, float x, float y)
    {
        using var game = TestGame.Filled().StartByHand(0).Wait(3);
        // Pins the roll over RollRange: its lowest value makes the hit critical and its highest
        // makes it ordinary.
        game.Dice.Rig = (_, max) => max == CombatStats.RollRange ? isCritical ? 0 : max - 1 : null;
        var monster = game.Shown<MonsterCtrl>().First();
        monster.Node.KillTweens();
        monster.Node.Position = new(x, y);
        var before = game.Shown<Label>().Where(IsNumber).ToList();
        for (var hit = 0; hit < 2; hit++)
        {
            // The sums 1 and 2 differ, so both hits are due a number.
            game.Shown<BattleManager>().Single().Fight.Hits.Land(new(1 + hit, type, monster.Node.Position, null), monster.Node);
        }

        // Joins the bounds of the shown sprites into one rectangle. The health bar is left out, so
        // a number may lie over the bar but not over the monster.
        var picture = monster.Node.Subtree().Where(node => node.IsShown && !IsInBar(node, monster.Node))
            .Select(node => node.Get<Sprite>()).OfType<Sprite>().Select(sprite => Rect.Bounding(sprite.Size, sprite.Node.WorldMatrix))
            .Aggregate((one, other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        var numbers = game.Shown<Label>().Where(IsNumber).Except(before).Select(label => Box(label, isGrown: true)).ToList();
        Assert.Equal(2, numbers.Count);
        Assert.All(numbers, box =>
        {
            Assert.False(Rect.Around(box.Centre, 2 * box.Half).Overlaps(picture), $"{box} covers the monster's picture at {picture}");
            // In this check and the next, only the camera's edge is really tested; the other bound
            // is the box's own right edge or middle.
            Assert.InRange(box.Centre.X - box.Half.X, -Camera.HalfWidth, box.Centre.X + box.Half.X);
            Assert.InRange(box.Centre.X + box.Half.X, box.Centre.X, Camera.HalfWidth);
            Assert.True(box.Centre.Y + box.Half.Y + Effects.TextRise(Effects.TextSeconds) <= Arena.Ceiling, $"{box} rises into the controls");
        });
    }

    [Fact]
    public void A_hit_that_says_what_one_beside_it_has_just_said_shows_no_number_of_its_own_and_a_long_sum_is_set_smaller()
    {
        using var game = TestGame.Filled().StartByHand(718).Wait(3);
        // No hit is critical, so a label holds the sum alone, without a word over it.
        game.Dice.Rig = (_, max) => max == CombatStats.RollRange ? max - 1 : null;
        var (near, far) = (game.Shown<MonsterCtrl>().First().Node, game.Shown<MonsterCtrl>().Last().Node);
        (near.Position, far.Position) = (new(-1.5f, 0), new(1.5f, 0.5f));
        var hits = game.Shown<BattleManager>().Single().Fight.Hits;
        var before = game.Shown<Label>().Where(IsNumber).ToList();
        // Looks at the game afresh at each call, so it sees the numbers shown up to that moment.
        List<Label> Shown() => [.. game.Shown<Label>().Where(IsNumber).Except(before)];

        // A throw and its copy, and a shot that pierces the pack, strike one after another for the same sum.
        hits.Land(new(1_000_000, DamageType.Normal, near.Position, null), near);
        hits.Land(new(1_000_000, DamageType.Normal, near.Position, null), near);
        Assert.Single(Shown());
        hits.Land(new(1_000_000, DamageType.Normal, far.Position, null), far);
        hits.Land(new(1_000_001, DamageType.Normal, near.Position, null), near);
        // The same sum at a distant target and another sum at the near one each add a number: 1 +
        // 2 = 3.
        Assert.Equal(3, Shown().Count);
        // After 0.4 s the same sum at the same place is news again. The sum of LifeOf is compared
        // instead of the number of labels, as a new text may take over a label that is already
        // there.
        var earlier = game.Wait(0.4).Shown<Label>().Select(Effects.LifeOf).Sum();
        hits.Land(new(1_000_000, DamageType.Normal, near.Position, null), near);
        Assert.Equal(earlier + 1, game.Shown<Label>().Select(Effects.LifeOf).Sum());

        // This is 9,223,372,036,854,775: 16 digits and 5 separators make 21 characters, just over
        // the 20 asked for below. The sum must still fit in a width of 2.8 units.
        hits.Land(new(long.MaxValue / 1000, DamageType.Normal, far.Position, null), far);
        var longest = Shown().MaxBy(label => label.Text.Length)!;
        Assert.True(longest.Text.Length > 20 && Box(longest, isGrown: true).Half.X <= 1.4f, $"{longest.Text} is set {longest.FontSize} high");
    }

    [Fact]
    public void A_picked_up_piece_says_what_it_paid_off_the_numbers_of_the_hits_beside_it()
    {
        using var game = TestGame.Filled();
        // The piece lies on the field, and every hit is critical, with a word over its sum.
        game.Dice.Rig = (_, max) => max == 100 ? 0 : null;
        game.StartByHand(0).Wait(3);
        var piece = game.Shown<PieceManager>().Single().Node;
        var monster = game.Shown<MonsterCtrl>().First();
        monster.Node.KillTweens();
        // Its numbers rise where the piece's pay would.
        monster.Node.Position = piece.Position + new Vector2(0, -0.6f);
        var hits = game.Shown<BattleManager>().Single().Fight.Hits;
        hits.Land(new(123_456, DamageType.PowerShot, monster.Node.Position, null), monster.Node);
        hits.Land(new(654_321, DamageType.Normal, monster.Node.Position, null), monster.Node);

        game.Press(piece.Position).Release();

        Assert.Contains(game.Shown<Label>(), label => label.Text == "+2");
        // Looks at once, then after 0.2 s and 0.4 s, since texts that start apart could still run
        // into each other as they rise.
        for (var look = 0; look < 3; look++, game.Wait(0.2))
        {
            var boxes = game.Shown<Label>().Where(IsNumber).Select(label => Box(label)).ToList();
            foreach (var (first, index) in boxes.Select((box, index) => (box, index)))
            {
                // Boxes are taken at their present scale. They meet only when the centres are
                // closer than the joined half sizes on both axes.
                Assert.DoesNotContain(boxes.Skip(index + 1), second =>
                    Vector2.Abs(first.Centre - second.Centre) is var apart && apart.X < first.Half.X + second.Half.X && apart.Y < first.Half.Y + second.Half.Y);
            }
        }
    }

    [Fact]
    public void Beside_a_large_target_numbers_leave_the_middle_half_of_its_picture_clear()
    {
        using var game = TestGame.Filled().StartByHand(709).Wait(3);
        var giant = game.Shown<MonsterCtrl>().Single();
        giant.Node.KillTweens();
        giant.Node.Position = new(0, 0.5f);
        var before = game.Shown<Label>().Where(IsNumber).ToList();
        for (var hit = 0; hit < 4; hit++)
        {
            game.Shown<BattleManager>().Single().Fight.Hits.Land(new(1 + hit, DamageType.Normal, giant.Node.Position, null), giant.Node);
        }

        // A quarter of the widest sprite's width is half of the middle half: a picture 4 units
        // wide gives 1, so numbers must keep out of -1 to 1. The giant stands at x = 0, which lets
        // a box's X serve as its distance from the middle.
        var middle = giant.Node.Subtree().Select(node => node.Get<Sprite>()).OfType<Sprite>().Where(sprite => sprite.Node.IsShown)
            .Max(sprite => sprite.Size.X * sprite.Node.WorldMatrix.M11) / 4;
        var numbers = game.Shown<Label>().Where(IsNumber).Except(before).Select(label => Box(label, isGrown: true)).ToList();
        Assert.Equal(4, numbers.Count);
        // The centre's distance less the half width is the edge that faces the giant, on either
        // side of it.
        Assert.All(numbers, box => Assert.True(MathF.Abs(box.Centre.X) - box.Half.X >= middle, $"{box} covers the middle {middle} of each side"));
    }

    [Theory]
    [InlineData("DragonScene", "OnDragonRewardInfoBtnClick")]
    [InlineData("BossRaidScene", "OnRewardInfoBtnClick")]
    public void Numbers_keep_off_a_control_that_stands_in_the_arena(string scene, string control)
    {
        using var game = TestGame.Filled().Start(scene).Wait(0.5).Tap("OnChallengeBtnClick").Wait(1);
        game.Dice.Rig = (_, max) => max == CombatStats.RollRange ? 0 : null;
        var button = ((RaisedButton)game.Find(control)).WorldBounds();
        var (target, hits) = (game.Shown<ArenaReach>().First().Node, game.Shown<BossManager>().Single().Fight.Hits);
        var (seen, over) = (0, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            // Hits land on frames 0, 3, 6 and so on, 40 in all. These frames are even and odd in
            // turn, so the two damage types alternate.
            if (frame % 3 == 0)
            {
                hits.Land(new(1_000_000_000, frame % 2 == 0 ? DamageType.PowerShot : DamageType.Normal, target.Position, null), target);
            }

            game.Frames();
            foreach (var (centre, half) in game.Shown<Label>().Where(IsNumber).Select(label => Box(label)))
            {
                (seen, over) = (seen + 1, over + (Rect.Around(centre, 2 * half).Overlaps(button) ? 1 : 0));
            }
        }

        // Counts one number once for each frame it is up, so more than 100 sightings prove that
        // the control was really put to the test.
        Assert.True(seen > 100 && over == 0, $"{over} of {seen} numbers lay on the control");
    }

    /// <summary>
    /// Climbs from the node towards the figure and stops at the first HealthBar. The figure itself
    /// is not tested, and a node outside it ends the climb at the root.
    /// </summary>
    private static bool IsInBar(Node node, Node figure)
    {
        for (var at = node; at != figure && at is not null; at = at.Parent)
        {
            if (at.Name == "HealthBar")
            {
                return true;
            }
        }
        return false;
    }

    // Whole and legible: fading ones are on their way out, and the pop-in starts small.
    private static bool IsDamage(Label label) =>
        IsNumber(label) && label.Node.Opacity > 0.6f && label.Node.Scale.X > 0.9f * Effects.GrownScaleOf(label);

    // A picked-up piece's "+2" rises among them, and keeps off them as they keep off it.
    private static bool IsNumber(Label label) => label.Node.Parent?.Name == "FloatingTexts" && label.Text.Length > 0;

    /// <param name="isGrown">As it will be once it has popped up, rather than as it is now.</param>
    private static (Vector2 Centre, Vector2 Half) Box(Label label, bool isGrown = false)
    {
        // A text without a line break has one line; each break adds one.
        var lines = label.Text.Count(character => character == '\n') + 1;
        // Only the last line, the sum, gives the width.
        var digits = label.Text.Split('\n')[^1].Length;
        // A critical sum's word stands a whole line above it: the space before the word is set at the sum's size.
        var height = (0.62f + (lines - 1) * TextLayout.LineHeight) * label.FontSize;
        // A character counts as half the font size wide. Six characters at size 40 are 120 by 24.8
        // pixels, so the half size is 60 by 12.4 pixels before it is turned into world units.
        var half = new Vector2(digits * label.FontSize * 0.5f, height) / 2 / Camera.PixelsPerUnit;
        // Only the size looks ahead when isGrown is set; the position is the present one.
        return (label.Node.Position, half * (isGrown ? Effects.GrownScaleOf(label) : label.Node.Scale.X));
    }
}
