/*
 * Builds the sheet with its five tabs, fills the stage, boss and defense pages, and hands out a
 * tab's page through PageOf. Tab clicks and OpenOn both end in Select, which also decides whether
 * the switch to the boss and defense overview is shown. The game's timer ticks drive the alert
 * badges, while a SaveWatcher drives the captions of the two daily tabs.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The panel from which every fight is entered. It remembers its tab for as long as the main scene stands.</summary>
public sealed class BattleMenu : GameComponent
{
    /// <summary>A page's content spans x ±490 and reaches from here down to y -690.</summary>
    public const float PageTop = 504;

    /// <summary>
    /// The boss and defense lists end here to leave room for the mode switch at y -632.
    /// </summary>
    private const float ListBottom = -504;

    private readonly MainButton menu;
    private readonly Tabs tabs;
    private readonly Node simplySkipPanel;
    private readonly Label bossAlert;
    private readonly Label defenseAlert;
    private readonly BossDefensePanel bossDefensePanel;

    private BattleMenu(MainButton menu, Panel panel)
    {
        this.menu = menu;
        var body = panel.Body;
        // Both must exist before the tabs are filled: the covers of the daily tabs use Refusals,
        // and the stage list takes Moves.
        Moves = new(body.Game);
        Refusals = new(body.Game);
        tabs = new(
            body, 596, Panel.SheetWidth,
            ("icons/stage", body.Translate(BattleMenuTerms.Stages)),
            ("icons/boss", body.Translate(ChallengeTerms.Boss)),
            ("icons/defense", body.Translate(ChallengeTerms.Defense)),
            ("icons/dragon", ""),
            ("icons/raid", ""));

        // A daily tab's name and its tries left may need two lines.
        foreach (var tab in tabs.Buttons)
        {
            tab.Icon.Node.LocalPosition = new(0, 38);
            tab.Icon.Size = new(76);
            tab.Caption.Node.LocalPosition = new(0, -38);
            tab.Caption.Size = new(tab.Caption.Size.X, 80);
        }
        ButtonOf(Tab.Stage).OnClick(StageBtn);
        bossAlert = ButtonOf(Tab.Boss).OnClick(BossBtn).Face.Badge(62, 54);
        defenseAlert = ButtonOf(Tab.Defense).OnClick(DefenseBtn).Face.Badge(62, 54);
        // While the challenge is not open, a cover lies over the button. The second OnClick
        // belongs to that cover, so a tap gives the refusal instead of selecting the tab.
        ButtonOf(Tab.Dragon).OnClick(DragonBtn).CoverWhile(() => !DailyChallenge.Dragon.IsOpen(Store)).OnClick(Refusals.Dragon100StageText);
        ButtonOf(Tab.Raid).OnClick(BossRaidBtn).CoverWhile(() => !DailyChallenge.Raid.IsOpen(Store)).OnClick(Refusals.BossRaid50StageText);

        StageSelect = PageOf(Tab.Stage).Add(new StageSelect(ListOn(Tab.Stage, -Panel.SheetHeight / 2), Moves));
        PageOf(Tab.Boss).Add(new ChallengeTimeManager(new BossSeries(body.Game), ListOn(Tab.Boss, ListBottom)));
        PageOf(Tab.Defense).Add(new ChallengeTimeManager(new DefenseSeries(body.Game), ListOn(Tab.Defense, ListBottom)));

        var modeSwitch = ModeSwitch.Create(body, -632);
        modeSwitch.AddButton("icons/stats", BattleMenuTerms.Overview, Theme.Piece).OnClick(OnSimplyBtnClick);
        simplySkipPanel = modeSwitch.Node;
        // Built on the HUD and not inside this sheet, so it can be open while the sheet is closed.
        bossDefensePanel = BossDefensePanel.Create(menu.Hud);

        // Goes through Select, which also hides the mode switch, so simplySkipPanel must be
        // assigned by now.
        StageBtn();
        body.Add(new SaveWatcher(RefreshDailyTabs));
    }

    /// <summary>The five tabs, from left to right.</summary>
    public enum Tab
    {
        /// <summary>
        /// The values 0 to 4 index the tab buttons and pages, so their order must match the list
        /// given to Tabs in the constructor.
        /// </summary>
        Stage,
        Boss,
        Defense,
        Dragon,
        Raid,
    }

    public SceneMoves Moves { get; }
    public Refusals Refusals { get; }
    public StageSelect StageSelect { get; }

    public static BattleMenu Create(MainButton menu) =>
        menu.Hud.Add(new BattleMenu(menu, menu.AddSheet(MenuPanel.SelectStage, MenuTerms.Battle)));

    /// <summary>The parent of a tab's content, shown while that tab is.</summary>
    public Node PageOf(Tab tab) => tabs.Page((int)tab);

    public RaisedButton ButtonOf(Tab tab) => tabs.Buttons[(int)tab];

    /// <summary>Where a new player taps to start the first stage once this panel is open: its entry, or the tab that shows it.</summary>
    public Button FirstStageTarget() => StageSelect.FirstEntry is { Node.IsShown: true } stage ? stage : ButtonOf(Tab.Stage);

    public void OpenOn(Tab tab)
    {
        // Closes what is open, then picks the tab before the panel is shown, so that it does not
        // appear with the page of an earlier visit.
        menu.AllClose();
        Select(tab);
        menu.SelectStagePopupOn();
    }

    protected override void OnCreate()
    {
        Game.Timers.Ticked.Listen(Node, CheckBossDefenseAlert);
        // Ticks bring the later changes; this call fills the badges before the first one.
        CheckBossDefenseAlert();
    }

    /// <summary>
    /// Turns top and bottom edges into the centre and height that List takes: with a bottom of -504
    /// the centre is 0 and the height 1008.
    /// </summary>
    private ScrollList ListOn(Tab tab, float bottom) => PageOf(tab).List(0, (PageTop + bottom) / 2, Panel.SheetWidth, PageTop - bottom);

    private void StageBtn() => Select(Tab.Stage);
    private void BossBtn() => Select(Tab.Boss);
    private void DefenseBtn() => Select(Tab.Defense);
    private void DragonBtn() => Select(Tab.Dragon);
    private void BossRaidBtn() => Select(Tab.Raid);

    private void Select(Tab tab)
    {
        tabs.Select((int)tab);
        simplySkipPanel.SetActive(tab is Tab.Boss or Tab.Defense);
    }

    private void OnSimplyBtnClick()
    {
        // Select shows the switch on two tabs, so a tab that is not Boss is Defense here. The
        // calls below only choose the overview's page; Open shows it.
        if (tabs.Selected == (int)Tab.Boss)
        {
            bossDefensePanel.OnBossBtnClick();
        }
        else
        {
            bossDefensePanel.OnDefenseBtnClick();
        }
        menu.AllClose();
        bossDefensePanel.Open();
    }

    private void RefreshDailyTabs()
    {
        ButtonOf(Tab.Dragon).Caption.Text = DailyChallenge.Dragon.Caption(Game);
        ButtonOf(Tab.Raid).Caption.Text = DailyChallenge.Raid.Caption(Game);
    }

    private void CheckBossDefenseAlert()
    {
        var (bossCnt, defenseCnt) = (Game.Timers.BossTime.ReadyCount, Game.Timers.DefenseTime.ReadyCount);
        bossAlert.ShowCount(bossCnt);
        defenseAlert.ShowCount(defenseCnt);
        // The menu's own badge carries the sum, so 2 ready bosses and 3 ready defense levels show
        // as 5 there.
        menu.BadgeOf(MenuPanel.SelectStage).ShowCount(bossCnt + defenseCnt);
    }
}
