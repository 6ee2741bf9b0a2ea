/*
 * Follows the daily check-in from its timer to its reward: what it pays, when its board appears,
 * and how it shares the screen with other panels. Most tests bring the attendance timer to zero,
 * or let whole days pass, and then read the store and the texts on screen. Paying and showing are
 * separate steps: rubies are stored at once, while the board may wait for another panel to close.
 * Marked and FlyingRubies read the tab bar and the reward icons.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Tests.Game.Menus;

public class AttendanceTests
{
    private const string UnusedTriesNote = "unused raid and dragon tries";

    [Fact]
    public void Thirty_one_days_pay_the_board_and_begin_it_again()
    {
        // Each sixth day pays six times the base, which climbs from 50 to 250 over the thirty
        // days. From day 16 a tenth is added, as in 150 * 1.1 = 165, and from day 31 two tenths,
        // as in 50 * 1.2 = 60.
        int[] expected =
        [
            50, 50, 50, 50, 50, 300, 100, 100, 100, 100, 100, 600, 150, 150, 150,
            165, 165, 990, 220, 220, 220, 220, 220, 1_320, 275, 275, 275, 275, 275, 1_650, 60,
        ];
        using var game = TestGame.Settled().Start();
        // Operands are evaluated from left to right, so the old balance is read before the restart
        // moves the clock on a day. The sum is what that day paid.
        var paid = expected.Select(_ => -game[Keys.Ruby] + game.Restart(86_400).Wait(3.5)[Keys.Ruby]).ToList();

        Assert.Equal(expected, paid);
        Assert.Equal((200 + 400 + 660 + 880 + 1_100, 10 + 20 + 33 + 44 + 55), (game[Keys.Piece], game[Keys.Dragon]));
        // The level rises with every fifteen check-ins, so 31 of them give level 2, and the board
        // is back at day 1.
        Assert.Equal((31, 1, 2), (game[Keys.TotalCheckCnt], game[Keys.AttendanceCheckCnt], game[Keys.AttendanceCheckLevel]));
    }

    [Fact]
    public void A_check_in_pays_the_unused_tries_and_begins_a_new_day()
    {
        using var game = TestGame.Settled().With(Keys.AttendanceTime, 0)
            .With(Keys.BossRaidLevel, 4).With(Keys.BossRaidChallengeCnt, 2).With(Keys.TodayBossRaidCoinReward, 9)
            .With(Keys.DragonBestScore, 73_500_000_000).With(Keys.DragonChallengeCnt, 4).With(Keys.TodayBurningCnt, 3)
            .Start().Wait(1.1);

        // Two of five raid tries are used, so three are paid on top of the day's 50 rubies. Four
        // of five dragon tries are used, so the reward for the best score is paid once.
        var raid = Challenges.RaidReward(4);
        Assert.Equal((3 * raid.Coin, 50 + 3 * raid.Ruby, 3 * raid.Piece), (game[Keys.Coin], game[Keys.Ruby], game[Keys.Piece]));
        Assert.Equal(DragonTiers.RewardFor(73_500_000_000), game[Keys.Dragon]);
        Assert.All([Keys.BossRaidChallengeCnt, Keys.DragonChallengeCnt, Keys.TodayBurningCnt], key => Assert.Equal(0, game[key]));
        Assert.Equal((0, 86_400), (game[Keys.TodayBossRaidCoinReward], game[Keys.AttendanceTime]));
        Assert.True(game.Shows(UnusedTriesNote));
    }

    [Fact]
    public void A_check_in_with_no_tries_to_pay_says_nothing_of_them()
    {
        using var game = TestGame.Settled().With(Keys.AttendanceTime, 0).Start().Wait(1.1);

        Assert.True(game.Shows("Checked in!") && !game.Shows(UnusedTriesNote));
    }

    [Fact]
    public void A_check_in_paid_while_the_promotion_is_up_comes_after_it_and_sends_its_rubies_to_the_top_bar_once_closed()
    {
        using var game = TestGame.Settled().Start();
        // The timer runs out shortly after the scene loads, while the promotion is still up.
        game.Context.Timers.AttendanceTime.Seconds = 1.5f;
        game.Context.IsSequelShown = false;
        game.Context.LoadScene(SceneNames.Main);
        // The rubies are already in the store here, though neither the board nor the flying icons
        // may show yet.
        game.WaitUntil(() => game.HasControl("NewGameExit") && game[Keys.Ruby] == 50).Wait(1);
        Assert.Equal(0, FlyingRubies(game));
        Assert.False(game.Shows("Checked in!"));

        game.Tap("NewGameExit").Tap("Close").Wait(0.3);
        Assert.Equal(1, FlyingRubies(game));
        // The flight is only for show: the balance must still be 50 when it ends.
        Assert.Equal(50, game.Wait(2)[Keys.Ruby]);
    }

    [Fact]
    public void A_check_in_that_comes_by_itself_is_paid_at_once_and_shown_once_the_panel_in_use_is_closed()
    {
        using var game = TestGame.Settled().Start().Tap("ShurikenLevelUpUiOn");
        var menu = game.Shown<MainButton>().Single();
        var (levels, board) = (menu.PanelOf(MenuPanel.ShurikenLevelUp), menu.PanelOf(MenuPanel.AttendanceCheck));
        // Ends the countdown while the level sheet is open, as if the day had turned during play.
        game.Context.Timers.AttendanceTime.Seconds = 0;
        game.Wait(3);
        Assert.Equal((1, 50), (game[Keys.TotalCheckCnt], game[Keys.Ruby]));
        Assert.Equal((levels, false), (menu.TopPanel, board.IsOpen));
        Assert.Equal([MenuPanel.ShurikenLevelUp], Marked(menu));

        game.Tap("AllClose");
        Assert.True(board.IsOpen && game.Shows("Checked in!"));
        Assert.Equal([MenuPanel.AttendanceCheck], Marked(menu));
        Assert.Empty(PanelLayers.Beneath(game.Engine));
    }

    [Fact]
    public void The_tab_bar_marks_only_the_sheet_on_top()
    {
        using var game = TestGame.Settled().Start().Tap("ShurikenLevelUpUiOn");
        var menu = game.Shown<MainButton>().Single();
        // Called directly, so the board opens while the level sheet is still up, and the mark must
        // move to the board.
        menu.OnAttendanceCheckBtnClick();
        Assert.Equal([MenuPanel.AttendanceCheck], Marked(menu));
        game.Tap("AllClose");
        Assert.Empty(Marked(menu));
    }

    [Fact]
    public void In_manual_mode_a_long_absence_leaves_one_check_in_waiting_for_the_button()
    {
        using var game = TestGame.Settled().Start().Tap("OnAttendanceCheckBtnClick").Tap("AttendanceType:False");
        Assert.False(game.HasControl("OnMenualAttendanceBtnClick"));

        // Five days pass, yet manual mode pays nothing by itself, and the later tap pays one day
        // and not five.
        game.Away(5 * 86_400).Wait(4);
        Assert.Equal(0, game[Keys.TotalCheckCnt]);

        game.Tap("OnMenualAttendanceBtnClick").Wait(3);
        Assert.Equal((1, 50), (game[Keys.TotalCheckCnt], game[Keys.Ruby]));
        // The new day is counted from the tap, so three seconds later 23:59:57 is left.
        Assert.True(game.Shows("23:59:57") && !game.HasControl("OnMenualAttendanceBtnClick"));
    }

    [Fact]
    public void The_last_level_is_not_passed_and_a_record_left_at_day_thirty_starts_a_new_board()
    {
        // The 465th check-in would raise the level to 31, but it stays at 30, shown as Lv.31 with
        // a full bar. The pay is 50 * (1 + 30 * 0.1) = 200. Day 30 is already behind, so the count
        // goes to 1.
        using var game = TestGame.Settled().With(Keys.AttendanceTime, 0)
            .With(Keys.AttendanceCheckLevel, 30).With(Keys.TotalCheckCnt, 464).With(Keys.AttendanceCheckCnt, 30).Start().Wait(1.1);

        Assert.Equal((200, 1), (game[Keys.Ruby], game[Keys.AttendanceCheckCnt]));
        Assert.True(game.Shows("Lv.31") && game.Shows("15 / 15"));
    }

    /// <summary>
    /// Two days are checked because the wording can change with the number, as in "1 day" and "10
    /// days".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "1 day", "10 days")]
    [InlineData(SystemLanguage.Italian, "Giorno 1", "Giorno 10")]
    [InlineData(SystemLanguage.Russian, "День 1", "День 10")]
    [InlineData(SystemLanguage.Turkish, "1. gün", "10. gün")]
    [InlineData(SystemLanguage.ChineseSimplified, "第1天", "第10天")]
    public void The_days_of_the_board_are_named_as_the_language_says_them(SystemLanguage language, string first, string tenth)
    {
        using var game = TestGame.Settled().Speak(language).Start().Tap("OnAttendanceCheckBtnClick");
        Assert.Contains(first, game.Texts);
        Assert.Contains(tenth, game.Texts);
    }

    /// <summary>
    /// Marked looks only at these panels, so a mark on the opener of a panel not listed here would
    /// go unnoticed.
    /// </summary>
    private static readonly MenuPanel[] WithOpeners =
    [
        MenuPanel.ShurikenLevelUp, MenuPanel.Item, MenuPanel.Skill, MenuPanel.SelectStage, MenuPanel.Artifact, MenuPanel.InApp,
        MenuPanel.Quest, MenuPanel.ShurikenDogam, MenuPanel.Gift, MenuPanel.AttendanceCheck, MenuPanel.MoreGame, MenuPanel.Setting,
        MenuPanel.War, MenuPanel.MiniGame, MenuPanel.Cloud,
    ];

    private static List<MenuPanel> Marked(MainButton menu) => [.. WithOpeners.Where(id => menu.OpenerOf(id).Tint == Theme.Gold)];

    /// <summary>
    /// Counts only icons directly under the "Rewards" node, so the ruby pictures elsewhere on the
    /// screen do not matter.
    /// </summary>
    private static int FlyingRubies(GameDriver game) =>
        game.Shown<Sprite>().Count(icon => icon.Node.Parent!.Name == "Rewards" && icon.Picture == Art.Of(Currency.Ruby));
}
