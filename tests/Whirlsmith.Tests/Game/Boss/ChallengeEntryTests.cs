/*
 * Checks how boss fights and defense levels are entered from the menu and from the overview panel,
 * and what the clear popup shows after a fight. Cooldowns, cleared bosses and defense levels are
 * put into the save before Start, and the helpers below read the controls, the badge and the popup
 * of the running game. The helpers look things up anew at each call, which matters once a scene
 * has been replaced.
 */
using Whirlsmith.Game.Boss;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Boss;

public class ChallengeEntryTests
{
    [Fact]
    public void A_row_opens_when_its_cooldown_ends_and_a_locked_one_shows_its_full_cooldown()
    {
        using var game = TestGame.Settled().With(Keys.BossClear(0), true).With(Keys.BossTime(0), 62).Start();
        game.Tap("SelectStagePopupOn").Tap("BossBtn").Wait(1);
        // The cooldown of 62 seconds has run for one, so 61 are left and shown as 01:01. The 20:00
        // belongs to a row that is still locked.
        Assert.True(game.Shows("Cooldown 01:01") && game.Shows("Cooldown 20:00") && game.Shows("Not ready") && game.Shows("Locked"));
        Assert.Equal(["BossSceneMove"], Enterable(game, "BossSceneMove"));
        Assert.Equal("2", BattleBadge(game));

        // Only 61 seconds are left, so 62 are enough to open the row and raise the badge by one.
        game.Wait(62);
        Assert.Equal(["BossSceneMove5", "BossSceneMove"], Enterable(game, "BossSceneMove"));
        Assert.Equal("3", BattleBadge(game));
    }

    [Theory]
    [InlineData("BossBtn", "BossSceneMove5", false)]
    [InlineData("BossBtn", "BossSceneMove", true)]
    [InlineData("DefenseBtn", "DefenseSceneMove:0", false)]
    [InlineData("DefenseBtn", "DefenseSceneMove:1", true)]
    public void Skip_mode_enters_nothing_and_says_when_a_fight_has_yet_to_be_cleared(string tab, string entry, bool isRefused)
    {
        // Boss 0 and one defense level count as cleared, so the first entry of each tab can be
        // skipped and the next one is refused.
        using var game = TestGame.Settled().With(Keys.BossClear(0), true).With(Keys.DefenseLevel, 1).Start();
        game.Tap("SelectStagePopupOn").Tap(tab).Tap("OnSkipBtnClick").Tap(entry);
        Assert.Equal(isRefused, game.Shows("Clear it once"));
        Assert.Equal(SceneNames.Main, game.Wait(1).Scene);
        // Tapping the challenge button must switch the stored skip mode off again.
        Assert.False(game.Tap("OnChallengeBtnClick")[Keys.IsBossDefenseSkip]);
    }

    [Fact]
    public void The_overview_opens_on_the_menus_tab_and_enters_a_defense_level()
    {
        using var game = TestGame.Settled().With(Keys.DefenseLevel, 3).With(Keys.DefenseTime(1), 500).Start();
        game.Tap("SelectStagePopupOn").Tap("DefenseBtn").Tap("OnSimplyBtnClick");
        Assert.True(game.Shown<MainButton>().Single().IsPanel);
        // Level 1 is cooling down, so 1001 is missing. The last four characters of a control's
        // name are 1000 plus the level, and 1003 therefore stores level 3 below.
        Assert.Equal(["1000", "1002", "1003"], Enterable(game, "OnChallengeBtnClick:").Select(name => name[^4..]));

        game.Tap("OnChallengeBtnClick:1003").WaitForScene(SceneNames.Defense);
        Assert.Equal(3, game[Keys.SelectDefense]);
    }

    [Fact]
    public void The_clear_popup_shows_the_rewards_without_paying_and_takes_input_in_scene_after_scene()
    {
        using var game = TestGame.Settled().Start(SceneNames.Defense);
        ClearPopup(game).SetInfo(10);
        Assert.True(game.Frames().Shows("Vampire Snake Clear") && game.Shows("13,000,000") && game.Shows("330"));

        var first = game.Tap("OnDefenseBtnClick").Engine.Scene;
        // The next scene has the same name, so only a changed scene object shows that it was
        // loaded.
        game.Tap("OnChallengeBtnClick:1000").WaitUntil(() => game.Engine.Scene != first).Frames();
        ClearPopup(game).SetInfo(BossDefensePanel.SelectedDefense);
        Assert.True(game.Frames().Shows("Defense 1 Clear"));

        game.Tap("OnExitBtnClick").WaitForScene(SceneNames.Main);
        // Both popups showed rewards by SetInfo alone, without a won fight, so the ruby balance
        // must still be zero.
        Assert.Equal(0, game[Keys.Ruby]);
    }

    private static BossDefensePanel ClearPopup(GameDriver game) => game.Engine.Scene.FindAll<BossDefensePanel>().Single();

    private static string BattleBadge(GameDriver game) => game.Shown<MainButton>().Single().BadgeOf(MenuPanel.SelectStage).Text;

    /// <summary>
    /// A family is a name prefix: BossSceneMove also takes in BossSceneMove5.
    /// </summary>
    private static IEnumerable<string> Enterable(GameDriver game, string family) =>
        game.Controls.Where(button => button.Name.StartsWith(family) && button.Interactable).Select(button => button.Name);
}
