/*
 * Plays the tutorial from a fresh save, mostly by doing what its pointing finger shows, and checks
 * that no save or detour leaves the player stuck. The saved step and the shurikens on the field
 * together decide which instruction comes next. Tests therefore either play up to a state or write
 * both into the save before the start.
 */
using System.Numerics;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shuriken.Tutorial;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Tests.Game.Shuriken;

public class TutorialTests
{
    private const string Create = "InstantiateShuriken";

    [Theory]
    [InlineData("")]
    [InlineData("restart")]
    [InlineData("QuestPopupOn")]
    [InlineData("PieceDoublePopupOn")]
    public void Following_the_finger_finishes_it_whatever_the_player_does_between_the_steps(string detour)
    {
        using var game = TestGame.Fresh().Start();
        var detoursMade = new HashSet<(int Step, int Count)>();
        for (var moves = 0; game[Keys.IsTuto]; moves++)
        {
            Assert.True(moves < 60, $"Stuck at step {game[Keys.Tutorial]}");
            // Add returns false for a pair of step and count seen before, so a detour is made once
            // in each state. Without that, a restart before every move could keep the tutorial
            // from getting on.
            if (detour != "" && detoursMade.Add((game[Keys.Tutorial], game.Store.GetFieldCount())))
            {
                _ = detour == "restart" ? game.Restart() : game.Tap(detour);
            }
            game.Wait(1).FollowFinger();
        }

        Assert.True(game[Keys.Level(0)] >= 1 && game[Keys.RankMonsterCount] >= 1);
        Assert.Equal(1, game.Wait(1.1)[Keys.TotalCheckCnt]);
        Assert.Empty(game.Restart().Shown<TutorialGuide>());
    }

    /// <summary>
    /// The step is corrected to suit the field: step 0 with three shurikens resumes at 1, and step
    /// 1 with a pair at 3. Step 3 with a single shuriken stays at 3 but asks for more, as there is
    /// nothing to merge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "your first shuriken")]
    [InlineData(0, 3, 1, "a few more")]
    [InlineData(1, 1, 1, "a few more")]
    [InlineData(1, 2, 3, "same kind")]
    [InlineData(3, 2, 3, "same kind")]
    [InlineData(3, 1, 3, "a few more")]
    public void A_save_resumes_with_an_instruction_and_no_battle_before_the_first_merge(int step, int shurikens, int resumed, string line)
    {
        using var game = TestGame.Fresh().With(Keys.Tutorial, step).With(Keys.Count(0), shurikens).Start().Tap("SelectStagePopupOn");
        Assert.Equal(resumed, game[Keys.Tutorial]);
        Assert.True(game.Shows(line));
        Assert.False(game.HasControl("StageBtn"));
    }

    [Fact]
    public void A_player_who_merged_early_is_not_sent_back_when_the_field_fills()
    {
        using var game = TestGame.Fresh().Start();
        while (game[Keys.Tutorial] < (int)TutorialStep.Battle)
        {
            game.Wait(15).Tap(Create).Tap(Create).Wait(1);
            // Merged shurikens stay on the field as type 1, so the filter picks the two that were
            // just created.
            var pair = game.Shown<MainShurikenCtrl>().Where(shuriken => shuriken.Id == 0).ToList();
            game.Drag(pair[0].Node.Position, pair[1].Node.Position).Wait(1);
            if (game.HasControl("DogamDestroy"))
            {
                game.Back();
            }
        }

        game.Wait(15).Tap(Create).Tap(Create).Wait(1);
        // Three rounds of merging leave three of type 1, and the two new ones make five. The step
        // must stay at Battle although there is a pair to merge again.
        Assert.Equal((5, (int)TutorialStep.Battle), (game.Store.GetFieldCount(), game[Keys.Tutorial]));
    }

    [Fact]
    public void A_player_who_locked_the_only_pair_is_led_to_unlock_it()
    {
        using var game = TestGame.Fresh().With(Keys.Count(0), 5).With(Keys.Discovered(0), true).With(Keys.Locked(0), true).Start();
        for (var moves = 0; moves < 5; moves++)
        {
            game.Wait(1).FollowFinger();
        }
        Assert.Equal((int)TutorialStep.Battle, game.Wait(1)[Keys.Tutorial]);
    }

    [Fact]
    public void On_a_first_start_the_promotion_waits_until_the_tutorial_is_done()
    {
        using var game = TestGame.Fresh().Start();
        game.Context.IsSequelShown = false;
        game.Context.LoadScene(SceneNames.Main);
        Assert.False(game.Wait(3).HasControl("NewGameExit"));
        // Two moves of the finger put two shurikens on the field, so nothing covers the tutorial.
        game.FollowFinger();
        game.FollowFinger();
        Assert.Equal(2, game.Store.GetFieldCount());

        // The closing line fades out over 4.5 seconds, and the tutorial ends with it.
        game.With(Keys.Tutorial, 6).Context.LoadScene(SceneNames.Main);
        // At 4 seconds the line is still fading, and one more second takes the game past 4.5.
        Assert.False(game.Wait(4).HasControl("NewGameExit"));
        Assert.True(game.Wait(1)[Keys.IsTuto] is false && game.HasControl("NewGameExit"));
    }
}
