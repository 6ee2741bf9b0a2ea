/*
 * Runs the check-in from the timer falling due to the popup that lists the pay. OnDue either
 * checks in at once or, in manual mode, shows a button and a badge; that button and outside
 * callers come in through AttendanceCheck. Both ways meet in CheckIn, which moves the counters on,
 * restarts the timer, pays, saves and raises CheckedIn before anything is opened. The counters,
 * the level and the mode live in the store, and Init redraws the board from them.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Attendance;

/// <summary>The daily check-in: it pays the board's next day and the unused raid and dragon tries, and begins a new day.</summary>
public sealed class AttendanceCheckPanel : GameComponent
{
    private readonly MainButton menu;
    private readonly Panel panel;
    private readonly AttendanceCheckView view;
    private readonly AttendanceCompletePanel completePanel;
    private readonly Node badge;

    /// <summary>
    /// Builds the objects and wires the buttons. Listening that is tied to Node waits for OnCreate,
    /// since the component has no node until Create adds it to the HUD.
    /// </summary>
    private AttendanceCheckPanel(MainButton menu)
    {
        this.menu = menu;
        panel = menu.AddSheet(MenuPanel.AttendanceCheck, MenuTerms.CheckIn);
        view = new(panel.Body);
        completePanel = new(menu.Hud);
        badge = menu.BadgeOf(MenuPanel.AttendanceCheck).Node;
        view.Auto.OnClick(AttendanceType, true);
        view.Manual.OnClick(AttendanceType, false);
        view.ManualAttendance.OnClick(OnMenualAttendanceBtnClick);
    }

    /// <summary>Raised when a check-in has been paid and saved.</summary>
    public Signal CheckedIn { get; } = new();

    public static AttendanceCheckPanel Create(MainButton menu) => menu.Hud.Add(new AttendanceCheckPanel(menu));

    /// <summary>One check-in, whatever the timer shows.</summary>
    public void AttendanceCheck() => CheckIn(isAsked: true);

    // One that comes by itself is paid at its time, and shown once the player has closed what they were using.
    private void CheckIn(bool isAsked)
    {
        // Counted before the rest, because RaiseLevel and Init read the new total.
        Game.Wallet.CountPlus(Keys.TotalCheckCnt);
        // The store keeps how many days of the current board are taken. A count of 0 pays day 1; a
        // count of Days - 1 pays the last day and stores 0, so the next check-in starts the board
        // again.
        var day = Store[Keys.AttendanceCheckCnt] % AttendanceBoard.Days + 1;
        Store[Keys.AttendanceCheckCnt] = day % AttendanceBoard.Days;
        Game.Timers.AttendanceTime.Seconds = TimeManager.TargetAttendanceTime;
        ShowManualButton(false);

        // Must come before the two calls below: the pay uses the level held before any raise, and
        // the unused tries have to be read before their counters are reset.
        GetTodayReward(day);
        RaiseLevel();
        ResetDailyCounters();
        Init();
        Game.Timers.Save();
        CheckedIn.Raise();
        if (isAsked)
        {
            Show();
        }
        else
        {
            menu.WhenClear(Show);
        }
    }

    protected override void OnCreate()
    {
        panel.Opened.Listen(Node, Init);
        Game.Timers.AttendanceDue.Listen(Node, OnDue);
        // A closed sheet is skipped, and Init sets the time afresh when it opens.
        Game.Timers.Ticked.Listen(Node, () =>
        {
            if (panel.IsOpen)
            {
                UpdateTimerText();
            }
        });
    }

    /// <summary>
    /// In manual mode nothing is paid here and the timer is not restarted; CheckIn does both once
    /// the button is pressed.
    /// </summary>
    private void OnDue()
    {
        if (Store[Keys.AutoAttendance])
        {
            CheckIn(isAsked: false);
        }
        else
        {
            ShowManualButton(true);
        }
    }

    private void OnMenualAttendanceBtnClick() => AttendanceCheck();

    /// <summary>
    /// The popup shows the amounts that GetTodayReward handed it, so it may only be opened after
    /// the pay. It is opened second, over the board.
    /// </summary>
    private void Show()
    {
        panel.Open();
        completePanel.Open();
    }

    private void AttendanceType(bool isAuto)
    {
        Store[Keys.AutoAttendance] = isAuto;
        view.ShowMode(isAuto);
    }

    private void ShowManualButton(bool isDue)
    {
        view.ManualAttendance.Node.SetActive(isDue);
        badge.SetActive(isDue);
    }

    private void GetTodayReward(int day)
    {
        var board = AttendanceBoard.RewardOf(day, Store[Keys.AttendanceCheckLevel]);
        var tries = DailyChallenge.Raid.SkipReward(Store) + DailyChallenge.Dragon.SkipReward(Store);
        // The board itself gives no coins, so any coin in the sum comes from the unused tries.
        var paid = new Reward(0, board.Ruby, board.Piece, board.Dragon) + tries;
        Game.Wallet.Add(paid);
        // The amounts must follow the order of the Currency values, since the popup matches them
        // by index.
        completePanel.SetInfo(tries != default, paid.Coin, paid.Ruby, paid.Piece, paid.Dragon);
    }

    /// <summary>
    /// Relies on the total having just been counted up: a remainder of 0 then means that this
    /// check-in completed a set. At MaxLevel the total goes on growing and the level stays.
    /// </summary>
    private void RaiseLevel()
    {
        var isLevelFull = Store[Keys.TotalCheckCnt] % AttendanceBoard.CheckInsPerLevel == 0;
        if (isLevelFull && Store[Keys.AttendanceCheckLevel] < AttendanceBoard.MaxLevel)
        {
            Store[Keys.AttendanceCheckLevel]++;
        }
    }

    private void ResetDailyCounters()
    {
        Store[Keys.TodayBurningCnt] = 0;
        DailyChallenge.Raid.ResetDay(Store);
        DailyChallenge.Dragon.ResetDay(Store);
    }

    private void Init()
    {
        const int perLevel = AttendanceBoard.CheckInsPerLevel;
        var (total, level) = (Store[Keys.TotalCheckCnt], Store[Keys.AttendanceCheckLevel]);
        // Right after a raise the remainder is 0 and the bar starts empty. At the top level there
        // is nothing to work towards, so it is shown full.
        var towardsNext = level < AttendanceBoard.MaxLevel ? total % perLevel : perLevel;
        view.TotalCheck.Text = Game.Marks.Labelled(Text[AttendanceTerms.Total], Game.Marks.Plain(total, Game.Culture));
        view.Level.Text = Game.Marks.Level(Text[CommonTerms.Level], level + 1, ".");
        // Ten percent for each stored level, while the label above shows one more: stored level 3
        // reads as level 4 with a bonus of 30.
        view.Bonus.Text = Text.Format(AttendanceTerms.Bonus, ("percent", Game.Grouped(10 * level)));
        view.Process.Text = Game.Marks.OutOf(towardsNext, perLevel, " / ", Game.Culture);
        view.ProcessBar.Fill = (float)towardsNext / perLevel;
        foreach (var cell in view.Days)
        {
            cell.Show(Store[Keys.AttendanceCheckCnt] % AttendanceBoard.Days, level);
        }
        view.ShowMode(Store[Keys.AutoAttendance]);
        UpdateTimerText();
    }

    /// <summary>
    /// Hours are split off first and Ui.Clock gets the rest: 3,725 seconds give "01:" and a clock
    /// of 125 seconds. The cast drops fractions of a second.
    /// </summary>
    private void UpdateTimerText()
    {
        var seconds = (int)Game.Timers.AttendanceTime.Seconds;
        view.Timer.Text = $"{seconds / 3_600:00}:{Ui.Clock(seconds % 3_600)}";
    }
}
