/*
 * Checks each boss's own trick and that every boss can be beaten with the save meant for it. Early
 * bosses are fought with a stock of one shuriken type, late ones with a maxed save, and both go
 * through BeatBoss and then AssertWonOnce. Other tests single out the shield, the robot's road,
 * the dino's young and the traps that swallow a throw. Several wait for a fixed game time, so they
 * depend on the pace of the bosses.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Playtest.Benchmarking;

namespace Whirlsmith.Tests.Game.Bosses;

public class BossTrickTests
{
    /// <summary>
    /// Each row gives the boss, the shuriken type, how many are owned and their level. The counts
    /// and levels are the supply with which the fight must be winnable.
    /// </summary>
    [Theory]
    [InlineData(BossId.ShieldSlime, 5, 8, 9)]
    [InlineData(BossId.Slime, 9, 20, 19)]
    [InlineData(BossId.Dino, 16, 25, 39)]
    [InlineData(BossId.HideDino, 24, 25, 60)]
    [InlineData(BossId.ChangeMon, 22, 25, 60)]
    [InlineData(BossId.Alien, 23, 25, 80)]
    [InlineData(BossId.Whale, 30, 35, 80)]
    [InlineData(BossId.SpinWhale, 38, 35, 99)]
    [InlineData(BossId.Candy, 43, 40, 99)]
    [InlineData(BossId.Dracula, 43, 40, 99)]
    [InlineData(BossId.Tree, 46, 45, 99)]
    public void An_early_boss_is_beaten_by_pointer_on_shurikens_alone_and_pays_once(BossId boss, int type, int count, int level)
    {
        using var game = BossPlay.Armed(type, count, level).Enter(boss);
        game.BeatBoss().AssertWonOnce();
    }

    [Theory]
    [InlineData(BossId.Monkey)]
    [InlineData(BossId.Robot)]
    [InlineData(BossId.Robot2)]
    [InlineData(BossId.Snow)]
    public void A_late_boss_is_beaten_by_pointer_on_a_fully_upgraded_save_and_pays_once(BossId boss)
    {
        // The clear flag is taken out so that the win has something to set.
        using var game = TestGame.Maxed().With(Keys.BossClear((int)boss), false).Enter(boss);
        game.BeatBoss();
        // Running out of shurikens after the win must not bring the failure popup.
        game.Engine.Root.FindAll<ShurikenMove>().ToList().ForEach(shuriken => shuriken.RemoveShuriken());
        game.AssertWonOnce();
        // No robot may be left standing after the win, whichever boss was fought.
        Assert.Empty(game.Shown<Robot>());
    }

    [Fact]
    public void The_shield_takes_even_the_strongest_hit_and_leaves_the_slime_whole()
    {
        using var game = BossPlay.Armed(47, 1).Enter(BossId.ShieldSlime);
        var slime = game.Shown<ShieldSlimeMonster>().Single();
        game.ThrowAt(0).WaitUntil(() => slime.IsShieldBroken);
        // The hit that breaks the shield must not carry over to the slime, which keeps all 500
        // health.
        Assert.Equal((500, false), (slime.Hp, slime.IsDie));
    }

    [Fact]
    public void The_road_robot_doubles_at_the_goal_and_is_drawn_as_wide_as_a_stretch_of_road_before()
    {
        using var game = TestGame.Maxed().Enter(BossId.Robot2);
        var (road, robot) = (game.Shown<RobotBossManager2>().Single(), game.Shown<RobotBossMonster2>().Single());
        var (scale, width) = (robot.Node.Scale.X, PictureWidth(robot));
        while (road.CurPos != RobotRoad.Goal)
        {
            // Points 11 and 12 are side branches that lead back to 3 and 5. From any other point
            // the way on is the next number, as from 3 to 4.
            var onward = road.CurPos switch { 11 => 3, 12 => 5, var point => point + 1 };
            // The heading is found by trying each one against RobotRoad.Step, so the walk follows
            // the road's own table.
            road.HitArrow(Enum.GetValues<Heading>().First(heading => RobotRoad.Step(road.CurPos, heading) == onward));
            // The robot needs this time to finish its step before the next arrow.
            game.Wait(1.1);
        }
        game.Wait(2);

        Assert.Equal((1, 2), (scale, robot.Node.Scale.X));
        // It breathes a little.
        Assert.InRange(width, 1.4f, 1.5f);
        // The picture grows less than the scale does: from about 1.45 to about 2.4, while the
        // scale goes from 1 to 2.
        Assert.InRange(PictureWidth(robot), 2.35f, 2.5f);

        // M11 is the horizontal scale in the world matrix, so this holds for pictures that are not
        // rotated. The widest sprite counts as the robot's width.
        static float PictureWidth(RobotBossMonster2 robot) => robot.Node.Subtree().Select(node => node.Get<Sprite>()).OfType<Sprite>()
            .Max(sprite => sprite.Size.X * sprite.Node.WorldMatrix.M11);
    }

    [Fact]
    public void The_dino_never_has_more_than_twenty_young()
    {
        // Nothing is thrown for a minute, so the brood grows until its limit stops it.
        using var game = BossPlay.Armed(0, 1).Enter(BossId.Dino).Wait(60);
        Assert.Equal(20, game.Shown<BabyMonster>().Count());
    }

    // The young that die are born again from the same objects, whole, upright and open to hits.
    [Fact]
    public void The_dino_young_that_are_born_again_are_whole()
    {
        // The save, lead-in and throws come from the benchmark's boss scene, so a change there
        // also changes this test.
        var scene = BenchScene.All.Single(scene => scene.Name == "boss");
        using var game = new GameDriver().With(scene.Save).Start(scene.Scene).Wait(scene.LeadInSeconds);
        // The sets collect the objects themselves. One that turns up in both has lived and died,
        // whatever the order.
        var (seen, fallen) = (new HashSet<BabyMonster>(), new HashSet<BabyMonster>());
        game.AfterFrame += () =>
        {
            foreach (var baby in game.Shown<BabyMonster>())
            {
                (baby.IsDie ? fallen : seen).Add(baby);
            }
        };
        scene.Play(game);
        game.Wait(8);

        var babies = game.Shown<BabyMonster>().Where(baby => !baby.IsDie).ToList();
        // At most 20 objects may ever be made, and at least one that fell must be alive again.
        // Otherwise the checks below would say nothing about rebirth.
        Assert.True(seen.Count <= 20 && babies.Intersect(fallen).Any(), $"{seen.Count} young made, {fallen.Count} fell, {babies.Count} alive");
        Assert.All(babies, baby =>
        {
            var picture = baby.Node.FindAll<Sprite>().First(sprite => sprite.Picture.StartsWith("bosses/dino-baby"));
            var (opacity, scale) = (1f, 1f);
            // Both values are multiplied from the sprite up to and including the young's own node.
            // Something left faded, squashed or upside down at any level therefore fails, since a
            // flip makes the scale negative.
            for (var node = picture.Node; node != baby.Node.Parent; node = node.Parent!)
            {
                (opacity, scale) = (opacity * node.Opacity, scale * node.Scale.Y);
            }
            Assert.True(baby.Hp > 0 && opacity >= 0.45f && scale > 0.8f, $"{baby.Hp} hp, opacity {opacity}, scale {scale}");
        });
    }

    [Theory]
    [InlineData(BossId.HideDino)]
    [InlineData(BossId.ChangeMon)]
    [InlineData(BossId.Whale)]
    [InlineData(BossId.SpinWhale)]
    [InlineData(BossId.Candy)]
    [InlineData(BossId.Dracula)]
    [InlineData(BossId.Robot)]
    public void A_throw_into_the_trick_costs_the_shuriken_and_does_no_damage(BossId boss)
    {
        using var game = BossPlay.Armed(10, 1).Start(BossTable.Get(boss).Scene).Wait(0.3);
        // Gives the x to aim at, or null while the trap is not on the field. Bosses without a case
        // of their own are met in the middle, at 0. For Robot the aim is 1.1 to the left of a
        // helper, so one at 1.0 gives -0.1.
        float? Trap() => boss switch
        {
            BossId.HideDino => game.Live("RemoveWall").FirstOrDefault()?.Position.X,
            BossId.Whale => game.Live("Bubble").FirstOrDefault()?.Position.X,
            BossId.Candy => game.Live("BlueCandy").Single().Position.X,
            BossId.Robot => game.Shown<Robot>().FirstOrDefault(robot => robot is { IsBoss: false, Node.Position.X: < 1.5f })
                ?.Node.Position.X - 1.1f,
            _ => 0,
        };

        // The trap is looked up again after the wait, so the throw uses its place at that moment.
        game.WaitUntil(() => Trap() is not null).ThrowAt(Trap()!.Value);
        game.WaitUntil(() => game.Stage().Fight.Formation.ShurikenList.Count == 0, 0.8);

        var monster = game.Shown<BossMonster>().First();
        Assert.Equal(monster.FullHp, monster.Hp);
        // Only the Change Monster's shield answers the hit with young.
        Assert.Equal(boss == BossId.ChangeMon, game.Shown<BabyMonster>().Any());
    }

    /// <summary>
    /// Where both points are equal, no road leads that way and the robot stays put. A heading may
    /// also lead back, as from 9 to 8.
    /// </summary>
    [Theory]
    [InlineData(0, Heading.Left, 0)]
    [InlineData(1, Heading.Right, 1)]
    [InlineData(3, Heading.Down, 11)]
    [InlineData(3, Heading.Right, 3)]
    [InlineData(5, Heading.Right, 12)]
    [InlineData(7, Heading.Up, 7)]
    [InlineData(9, Heading.Right, 8)]
    [InlineData(9, Heading.Down, RobotRoad.Goal)]
    [InlineData(11, Heading.Up, 3)]
    [InlineData(12, Heading.Left, 5)]
    public void The_road_robot_steps_only_along_the_road(int from, Heading heading, int to) =>
        Assert.Equal(to, RobotRoad.Step(from, heading));
}
