/*
 * Checks that the developer panel is hidden from players and that its cheats leave the save in a
 * sound state. OpenPanel turns debugging on, starts the game and opens the panel; the tests then
 * tap a cheat and read the store or the screen.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Shuriken;

namespace Whirlsmith.Tests.Game.Menus;

public class DebugModeTests
{
    [Fact]
    public void Players_have_no_developer_panel()
    {
        using var game = TestGame.Settled().Start();
        Assert.False(game.HasControl("DebugPopupOn"));
    }

    [Fact]
    public void Clearing_opens_the_last_fights_at_once_without_beating_them()
    {
        var last = Challenges.Count - 1;
        using var game = OpenPanel(TestGame.Settled().With(Keys.BossTime(last), 900).With(Keys.DefenseTime(last), 900));
        game.Tap("OnBossDefenseClearBtnClick").Tap("SelectStagePopupOn");
        // The boss buttons are numbered from 1 and the defense buttons from 0, so the same last
        // fight is last + 1 here and last below.
        Assert.True(game.Tap("BossBtn").Find($"BossSceneMove{last + 1}").Interactable);
        Assert.True(game.Tap("DefenseBtn").Find($"DefenseSceneMove:{last}").Interactable);
        Assert.True(game[Keys.BossClear(last - 1)]);
        Assert.False(game[Keys.BossClear(last)]);
    }

    [Fact]
    public void Nothing_of_a_wiped_save_is_written_back()
    {
        using var game = OpenPanel(TestGame.Filled().With(Keys.BossTime(3), 900).With(Keys.BurningTime, 100f));
        // The wait and the quit give running timers and the closing save a chance to write old
        // values back.
        game.Tap("DeleteCheat").Wait(2).Quit();
        Assert.Equal((0L, 0, 0f, 0), (game[Keys.Coin], game[Keys.BossTime(3)], game[Keys.BurningTime], game.Store.GetFieldCount()));
        Assert.Equal((true, 5), (game[Keys.IsTuto], game[Keys.CreateCount]));
    }

    [Fact]
    public void Forced_deleting_keeps_the_bound_that_it_used()
    {
        using var game = OpenPanel(TestGame.Settled().Owning(0, 19, 20, 21, 29));
        game.Tap("OnDeleteBtnClick").Back();
        Assert.Equal([21, 29], game.Types());
        // Types count from 0 but the popup counts from 1, so deleting up to type 20 reads as 21.
        Assert.True(game.Tap("ShurikenDeletePopUpOn").Wait(0.2).Shows("Delete : 1 ~ 21"));
        // The raw read falls back to -1, so it matches only if the bound was really stored.
        Assert.Equal(game[Keys.DeleteShurikenId], game.Store.Raw[Keys.DeleteShurikenId.Name].As(-1));
    }

    private static GameDriver OpenPanel(GameDriver game)
    {
        // Set before Start, so that the main scene is built with the panel's button.
        game.IsDebug = true;
        return game.Start().Tap("DebugPopupOn");
    }
}
