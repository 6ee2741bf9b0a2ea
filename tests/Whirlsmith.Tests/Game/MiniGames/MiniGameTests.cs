/*
 * Plays both mini games through their controls: the merge game, which pays rubies for the highest
 * number reached, and the target game, which pays pieces for hits. The tests follow a round from
 * the menu entry over GameStart and its 30-second clock to the result, or to leaving early. They
 * also watch what a round shares with the main game, namely the double that runs down, the
 * cooldowns and the stored counts, which a round must not change. Dice.Rig makes the random
 * choices repeatable where a result depends on them.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.MiniGames;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Game.MiniGames;

public class MiniGameTests
{
    [Fact]
    public void The_merge_game_pays_its_highest_number_stores_nothing_else_and_then_cools_down()
    {
        using var game = TestGame.Settled().With(Keys.Locked(0), true).Start();
        game.Tap("MiniGamePopupOn").Tap("MiniGameSceneMove").WaitForScene(SceneNames.MiniGame).Tap("GameStart").Wait(4);
        // Merging stops at id 3, or earlier if no pair is left; the wait lets new shurikens come
        // in between.
        while (game.MergeAPair() && !game.Shown<MainShurikenCtrl>().Any(shuriken => shuriken.Id == 3))
        {
            game.Wait(0.3);
        }

        game.Wait(12).Tap("ObjOneCreateTouch");
        Assert.Equal(20, game.Shown<MainShurikenCtrl>().Count());
        // Ids count from 0, so id 3 is announced as number 4 and pays 4 rubies.
        game.WaitUntil(() => game.Shows("Shuriken 4 reached!"), 20).Wait(3);
        Assert.Equal(new Reward(0, 4, 0), game.Balances());
        // What was merged in the round must leave the stored field, the discoveries and the
        // ranking as they were.
        Assert.Equal((0, false, 0), (game.Store.GetFieldCount(), game[Keys.Discovered(1)], game[Keys.RankShurikenCount]));

        // The cooldown of 600 seconds began at GameStart, so about half a minute is gone by now,
        // and the tap on the entry leaves the player in the main scene.
        game.Tap("MainSceneMove").WaitForScene(SceneNames.Main).Tap("MiniGamePopupOn").Tap("MiniGameSceneMove").Wait(1);
        Assert.True(game.Scene == SceneNames.Main && game.Shows("Cooldown 09:2"));
    }

    [Theory]
    [InlineData(SceneNames.MiniGame, "MiniGameSceneMove")]
    [InlineData(SceneNames.MiniGame2, "MiniGameScene2Move")]
    public void The_mini_games_wear_the_double_down_and_the_main_scene_switches_it_on_again(string scene, string entry)
    {
        using var game = TestGame.Settled().With(Keys.AdsTimeCount0, 20).Start();
        game.Tap("MiniGamePopupOn").Tap(entry).WaitForScene(scene).Wait(10);
        Assert.True(game[Keys.Ads0]);
        Assert.InRange(game[Keys.AdsTimeCount0], 9, 11);

        // Of the 20 seconds some 10 were left, so the double is off by now; entering the main
        // scene turns it on again.
        game.Wait(15);
        Assert.False(game[Keys.Ads0]);
        Assert.True(game.Back().Tap("MainSceneMove").WaitForScene(SceneNames.Main)[Keys.Ads0]);
    }

    [Fact]
    public void The_double_ends_in_a_mini_game_when_its_time_is_up()
    {
        using var game = TestGame.Settled().With(Keys.AdsTimeCount0, 1).Start(SceneNames.MiniGame2);
        game.Wait(1.1);
        // The count reaches 0 one second before the double ends; the following second switches it
        // off and sets the wait of 600.
        Assert.Equal((true, 0), (game[Keys.Ads0], game[Keys.AdsTimeCount0]));
        game.Wait(1);
        Assert.Equal((false, 600), (game[Keys.Ads0], game[Keys.AdsTimeCount0]));
    }

    [Fact]
    public void The_result_replaces_the_leave_question_and_ends_the_merging()
    {
        using var game = TestGame.Maxed().With(Keys.Ruby, 0).Start(SceneNames.MiniGame);
        game.Dice.Rig = (_, _) => 0;
        // The question opens half a second before the 30-second clock runs out, so the result
        // arrives while it is showing.
        game.Tap("GameStart").Wait(29.5).Back().Wait(4);

        Assert.False(game.HasControl("BackClose"));
        // The highest id is 25, which is number 26, and so pays 26.
        Assert.Equal(26, game[Keys.Ruby]);
        // This merge comes after the result and must have no effect; a success would show as an id
        // other than 25.
        game.MergeAPair();
        Assert.All(game.Shown<MainShurikenCtrl>(), shuriken => Assert.Equal(25, shuriken.Id));
    }

    [Fact]
    public void Each_game_opens_by_itself_when_its_shortened_cooldown_ends()
    {
        using var game = TestGame.Settled().With(Keys.MiniGameTime2, 3).Start(SceneNames.MiniGame);
        game.Store.Set(Keys.ArtifactMiniGameTime, 2);
        // The artifact's 2 takes two per cent off the cooldown: 600 - 12 = 588. It is set after
        // the scene has started, so the value counts at GameStart.
        Assert.Equal(588, game.Tap("GameStart")[Keys.MiniGameTime]);

        game.Restart().Tap("MiniGamePopupOn");
        bool CanEnter(string control) => game.Find(control).Interactable;
        Assert.False(CanEnter("MiniGameSceneMove") || CanEnter("MiniGameScene2Move"));
        // Four seconds outlast the 3 of the second game, whose button opens with the popup
        // showing; the first one's goes on waiting.
        game.Wait(4);
        Assert.Equal((false, true), (CanEnter("MiniGameSceneMove"), CanEnter("MiniGameScene2Move")));
        // Time away counts as well, and brings the other cooldown to its end.
        game.Away(588).Wait(2.1);
        Assert.True(CanEnter("MiniGameSceneMove"));
    }

    [Fact]
    public void Types_above_the_last_merge_skill_merge_plainly()
    {
        using var game = TestGame.Maxed().Start(SceneNames.MiniGame);
        game.Dice.Rig = (_, _) => 0;
        Assert.True(game.Tap("GameStart").Wait(2).MergeAPair());
        // Two of id 25 give one of id 26, a single step, even with the dice rigged to 0.
        Assert.Single(game.Shown<MainShurikenCtrl>(), shuriken => shuriken.Id == 26);
    }

    [Fact]
    public void Each_shuriken_of_the_target_game_ends_once_as_a_hit_or_a_miss()
    {
        // Four shurikens with automatic creation off make the outcome countable: three hits, one
        // miss, none left.
        using var game = TestGame.Maxed().With(Keys.Count(47), 4).With(Keys.AutoCreateOnOff, false).Start(SceneNames.MiniGame2)
            .Tap("GameStart");
        for (var hit = 0; hit < 3; hit++)
        {
            game.HitTarget();
        }
        var target = game.Shown<TargetCtrl>().Single();
        // The target is near the middle when the throw goes far to the left, so it surely misses.
        game.WaitUntil(() => target.Node.Position.X is > -1 and < 0).ThrowAt(-2.9f).Wait(4);

        Assert.True(game.Shows("3 on target!") && game.Shows("0 / 55"));
        // Three hits pay 10 pieces each and add 0.4 each to the speed, from 3.0 to 4.2. The stored
        // count of 4 and the throw ranking do not move, because the round uses shurikens of its
        // own.
        Assert.Equal((30, 4, 0, 4.2f), (game[Keys.Piece], game[Keys.Count(47)], game[Keys.RankThrowCount], MathF.Round(target.Speed, 1)));
    }

    [Theory]
    [InlineData(2.2f)]     // beside it, where it has just been
    [InlineData(-2.4f)]    // near where it comes in, so below it
    public void The_prize_of_a_hit_rises_clear_of_the_target(float x)
    {
        using var game = TestGame.Maxed().With(Keys.Count(47), 2).With(Keys.AutoCreateOnOff, false).Start(SceneNames.MiniGame2)
            .Tap("GameStart");
        var target = game.Shown<TargetCtrl>().Single();
        var (frames, covering) = (0, 0);
        // Attached before the throw, so that no frame of the rising label is missed.
        game.AfterFrame += () =>
        {
            foreach (var prize in game.Shown<Label>().Where(label => label.Text == "+10"))
            {
                // Half the size of the label in world units, estimated from its text: "+10" has
                // three characters at half a font size, so it is 1.5 font sizes wide before
                // scaling.
                var half = new Vector2(prize.Text.Length * 0.5f, 0.62f) * prize.FontSize * prize.Node.Scale.X / 2 / Camera.PixelsPerUnit;
                // The gap between the edges on each axis; the two overlap only when it is negative
                // on both.
                var apart = Vector2.Abs(prize.Node.Position - target.Node.Position) - half - new Vector2(target.HalfWidth);
                (frames, covering) = (frames + 1, covering + (apart.X < 0 && apart.Y < 0 ? 1 : 0));
            }
        };
        game.HitTarget(x);
        Assert.Equal(3.4f, target.Speed, 3);    // it was hit
        // More than 30 frames must have been seen, or a label that never appeared would pass as
        // one that covers nothing.
        Assert.True(frames > 30 && covering == 0, $"the prize covered the target on {covering} of {frames} frames");
    }

    [Theory]
    [InlineData(SceneNames.MiniGame)]
    [InlineData(SceneNames.MiniGame2)]
    public void Leaving_a_begun_game_is_told_that_it_pays_nothing_and_keeps_the_cooldown(string scene)
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 1).With(Keys.AutoCreateOnOff, false).Start(scene);
        Assert.True(game.Back().Shows("Go back to the yard?") && !game.Shows("pays nothing"));

        game.Tap("BackClose").Tap("GameStart").Back();
        Assert.True(game.Shows("pays nothing") && game.Shows("cooldown runs in full"));
        game.Tap("MainSceneMove").WaitForScene(SceneNames.Main);
        // The scene decides which of the two cooldowns runs and the other stays 0, so the sum
        // serves both cases.
        Assert.Equal((600, default(Reward)), (game[Keys.MiniGameTime] + game[Keys.MiniGameTime2], game.Balances()));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "30.0秒")]
    [InlineData(SystemLanguage.ChineseTraditional, "30.0秒")]
    [InlineData(SystemLanguage.English, "30.0s")]
    [InlineData(SystemLanguage.German, "30,0 s")]
    public void The_clock_writes_its_unit_beside_the_number_as_the_language_does(SystemLanguage language, string shown)
    {
        using var game = TestGame.Settled().Speak(language).Start(SceneNames.MiniGame);
        Assert.True(game.Shows(shown));
    }

    // The question says that leaving pays nothing: the clock that runs out on the way out must not pay after all.
    [Fact]
    public void Leaving_in_the_last_moment_pays_nothing_as_the_question_said()
    {
        using var game = TestGame.Maxed().With(Keys.Ruby, 0).Start(SceneNames.MiniGame);
        game.Dice.Rig = (_, _) => 0;
        // With 0.2 seconds left the clock would run out during the change of scene, which is the
        // moment under test.
        game.Tap("GameStart").Wait(29.8).Back();
        Assert.True(game.Shows("pays nothing"));
        game.Tap("MainSceneMove").WaitForScene(SceneNames.Main).Wait(2);
        Assert.Equal(0, game[Keys.Ruby]);
    }

    [Theory]
    [InlineData(SceneNames.MiniGame)]
    [InlineData(SceneNames.MiniGame2)]
    public void The_cooldown_begins_at_start_and_leaving_with_a_shuriken_in_hand_breaks_nothing(string scene)
    {
        using var game = TestGame.Settled().With(Keys.Count(0), 2).Start(scene);
        int Cooldown() => game[Keys.MiniGameTime] + game[Keys.MiniGameTime2];
        Assert.Equal(0, Cooldown());
        game.Tap("GameStart").Wait(2);
        Assert.Equal(600, Cooldown());

        // Picks up a shuriken and reloads the scene with it still held; the move and the release
        // then concern an object that is gone and must not throw.
        game.Press(game.Engine.Contacts.Live.Last().Node.Position);
        game.Engine.LoadScene(scene);
        // Forty seconds outlast the 30-second clock, so a round that lived on would have paid by
        // the check below.
        game.Frames(2).Move(Vector2.Zero).Release().Back().Tap("MainSceneMove").WaitForScene(SceneNames.Main).Wait(40);
        Assert.Equal(default, game.Balances());
    }
}
