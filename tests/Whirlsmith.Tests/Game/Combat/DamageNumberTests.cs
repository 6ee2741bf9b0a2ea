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
        var shown = new Dictionary<Label, (string Text, double Since)>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.Frames();
            foreach (var label in game.Shown<Label>().Where(label => label.Node.Parent?.Name == "FloatingTexts"))
            {
                var (text, since) = shown.GetValueOrDefault(label, ("", 0));
                if (label.Text.Length == 0 && text.Length > 0)
                {
                    shortest = Math.Min(shortest, game.Engine.Time - since);
                }
                shown[label] = label.Text == text ? (text, since) : (label.Text, game.Engine.Time);
            }

            var numbers = game.Shown<Label>().Where(IsDamage).Select(label => Box(label)).ToList();
            seen = Math.Max(seen, numbers.Count);
            highest = Math.Max(highest, numbers.Select(box => box.Centre.Y + box.Half.Y).DefaultIfEmpty(float.MinValue).Max());
            foreach (var (first, index) in numbers.Select((box, index) => (box, index)))
            {
                foreach (var second in numbers.Skip(index + 1))
                {
                    var gap = Vector2.Abs(first.Centre - second.Centre) - (first.Half + second.Half);
                    Assert.False(gap.X < 0 && gap.Y < -0.05f, $"{first} and {second} overlap at frame {frame}");
                }
            }
        }

        Assert.True(seen >= 6, $"only {seen} numbers at once");
        Assert.True(highest <= Arena.Ceiling, $"a number rose to {highest}, into the row of controls");
        Assert.True(shortest is >= 0.28 and < 0.7, $"a number was cleared for another after {shortest} s");
    }

    [Theory]
    [InlineData(DamageType.Normal, false)]
    [InlineData(DamageType.Normal, true)]
    [InlineData(DamageType.LaserShot, false)]
    [InlineData(DamageType.BombShot, false)]     // rules put it lower
    [InlineData(DamageType.PowerShot, true)]     // two lines
    public void The_numbers_of_hits_on_an_ordinary_monster_start_clear_above_its_picture(DamageType type, bool isCritical)
    {
        using var game = TestGame.Filled().StartByHand(0).Wait(3);
        game.Dice.Rig = (_, max) => max == CombatStats.RollRange ? isCritical ? 0 : max - 1 : null;
        var monster = game.Shown<MonsterCtrl>().First(monster => monster.Node.Position.Y < Arena.Ceiling - Arena.NumberReach);
        var before = game.Shown<Label>().Where(IsNumber).ToList();
        for (var hit = 0; hit < 2; hit++)
        {
            game.Shown<BattleManager>().Single().Fight.Hits.Land(new(1, type, monster.Node.Position, null), monster.Node);
        }

        var top = monster.Node.Subtree().Select(node => node.Get<Sprite>()).OfType<Sprite>().Where(sprite => sprite.Node.IsShown)
            .Max(sprite => sprite.Node.Position.Y + sprite.Size.Y * sprite.Node.WorldMatrix.M22 / 2);
        var numbers = game.Shown<Label>().Where(IsNumber).Except(before).Select(label => Box(label, scale: 1)).ToList();
        Assert.Equal(2, numbers.Count);
        Assert.All(numbers, box => Assert.True(box.Centre.Y - box.Half.Y >= top, $"{box} reaches below the monster's top at {top}"));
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
            game.Shown<BattleManager>().Single().Fight.Hits.Land(new(1, DamageType.Normal, giant.Node.Position, null), giant.Node);
        }

        var middle = giant.Node.Subtree().Select(node => node.Get<Sprite>()).OfType<Sprite>().Where(sprite => sprite.Node.IsShown)
            .Max(sprite => sprite.Size.X * sprite.Node.WorldMatrix.M11) / 4;
        var numbers = game.Shown<Label>().Where(IsNumber).Except(before).Select(label => Box(label, scale: 1)).ToList();
        Assert.Equal(4, numbers.Count);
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

        Assert.True(seen > 100 && over == 0, $"{over} of {seen} numbers lay on the control");
    }

    // Whole and legible: fading ones are on their way out, and the pop-in starts small.
    private static bool IsDamage(Label label) => IsNumber(label) && label.Node.Opacity > 0.6f && label.Node.Scale.X > 0.9f;

    // A picked-up piece says "+2".
    private static bool IsNumber(Label label) => label.Node.Parent?.Name == "FloatingTexts" && label.Text.Length > 0 && label.Text[0] != '+';

    private static (Vector2 Centre, Vector2 Half) Box(Label label, float? scale = null)
    {
        var lines = label.Text.Count(character => character == '\n') + 1;
        var digits = label.Text.Split('\n')[^1].Length;
        var half = new Vector2(digits * label.FontSize * 0.5f, lines * label.FontSize * 0.62f) / 2 / Camera.PixelsPerUnit;
        return (label.Node.Position, half * (scale ?? label.Node.Scale.X));
    }
}
