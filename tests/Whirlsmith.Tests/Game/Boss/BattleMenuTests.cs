/*
 * Checks, through a driven player, which stages, tabs and modes a save opens in the battle menu.
 * Each test builds its own game: a settled save, a few keys changed before Start, then taps on
 * controls by name. The outcome is read from the scene, the store, the shown text or the controls
 * on offer. Nothing passes from one test to the next, as each game is disposed with its test.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Boss;

public class BattleMenuTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(49, true)]
    [InlineData(39, false)]     // each entry has its own flag
    [InlineData(709, false)]
    public void A_stage_entry_starts_its_stage_once_it_has_been_reached(int index, bool isOpen)
    {
        // Entry numbers count from 0 and stage keys from 1, so StageReached(50) opens entry 49.
        // Entry 39 stays shut although a later one is open.
        using var game = TestGame.Settled().With(Keys.Stage, 3).With(Keys.StageReached(50), true).Start();
        game.Tap("SelectStagePopupOn").Tap($"BattleSceneMove:{index}").Wait(1);
        // A refused tap must leave both the scene and the stored stage 3 as they were.
        Assert.Equal(isOpen ? (SceneNames.Battle, index) : (SceneNames.Main, 3), (game.Scene, game[Keys.Stage]));
    }

    [Fact]
    public void The_stage_list_opens_on_the_furthest_open_entry()
    {
        using var game = TestGame.Settled().With(Keys.StageReached(10), true).With(Keys.StageReached(430), true).Start();
        var entry = game.Tap("SelectStagePopupOn").Wait(0.3).Find("BattleSceneMove:429");
        // Entry 429 is stage 430. A height within 2 of the middle shows that the list has scrolled
        // to it.
        Assert.InRange(entry.Node.Position.Y, -2, 2);
    }

    [Fact]
    public void The_raid_and_dragon_tabs_stay_covered_until_their_stages_and_count_the_tries_left()
    {
        using var game = TestGame.Settled().With(Keys.StageReached(50), true).With(Keys.BossRaidChallengeCnt, 2).Start();
        game.Tap("SelectStagePopupOn").Tap("DragonBtn");
        Assert.True(game.Shows("Opens at stage 100.") && game.HasControl("BattleSceneMove:0"));
        // Two of five raid tries are used, which leaves 3.
        Assert.True(game.Shows("Raid (3/5)") && game.Shows("Dragon (5/5)"));

        game.Tap("BossRaidBtn");
        Assert.False(game.HasControl("BattleSceneMove:0") || game.HasControl("OnSkipBtnClick"));
    }

    [Fact]
    public void The_menu_remembers_its_tab()
    {
        using var game = TestGame.Settled().Start();
        game.Tap("SelectStagePopupOn").Tap("DefenseBtn").Back();
        game.Tap("SelectStagePopupOn");
        Assert.True(game.HasControl("DefenseSceneMove:0") && game.HasControl("OnSkipBtnClick"));
    }

    [Theory]
    [InlineData(false, 0, "Opens at stage 100.")]
    [InlineData(true, 5, "No more tries today.")]
    public void The_modes_list_is_no_way_round_the_dragons_limits(bool hasReached, int triesUsed, string refusal)
    {
        using var game = TestGame.Settled().With(Keys.StageReached(100), hasReached).With(Keys.DragonChallengeCnt, triesUsed).Start();
        // Neither row sets StageReached(50), so the raid is refused in both.
        game.Tap("WarUiOn").Tap("OpenOn:Raid");
        Assert.True(game.Shows("Opens at stage 50."));

        game.Tap("OnDragonBtnClick").Tap("DragonSceneMove11");
        Assert.True(game.Shows(refusal));
        // The second's wait gives a wrongly started scene change time to show.
        Assert.Equal(SceneNames.Main, game.Wait(1).Scene);

        game.Tap("OnNormalBtnClick").Tap("OpenOn:Boss");
        Assert.True(game.HasControl("BossSceneMove5"));
    }
}
