using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>All bosses and defense levels at a glance. Outside the main scene it is also the popup that follows a win.</summary>
public sealed class BossDefensePanel : GameComponent, IDefenseClear
{
    /// <summary>For <see cref="SetInfo"/>: the defense level that is being played.</summary>
    public const int SelectedDefense = -1;

    private const int FirstDefenseId = 1000;
    private const int BossTab = 0, DefenseTab = 1;
    private const float ListHeight = 1040;

    private readonly Panel panel;
    private readonly ClearBanner clearObj;
    private readonly Tabs tabs;
    private readonly ImmutableArray<Page> pages;

    private BossDefensePanel(Panel panel, bool isClearPopup)
    {
        this.panel = panel;
        clearObj = new(panel.Body, ListHeight / 2);
        clearObj.Node.SetActive(isClearPopup);

        var list = panel.Body.Group(0, isClearPopup ? -ClearBanner.Height / 2 : 0);
        tabs = new(list, 466, Panel.SheetWidth, list.Translate(ChallengeTerms.Boss), list.Translate(ChallengeTerms.Defense));
        tabs.Buttons[BossTab].OnClick(OnBossBtnClick);
        tabs.Buttons[DefenseTab].OnClick(OnDefenseBtnClick);
        pages = [BuildPage(BossTab, new BossSeries(list.Game), 0), BuildPage(DefenseTab, new DefenseSeries(list.Game), FirstDefenseId)];

        // After a win the panel leads back to the courtyard, which is what closing it shows in the main scene: one word for both.
        Action exit = isClearPopup ? OnExitBtnClick : OnCloseBtnClick;
        ModeSwitch.Create(list, -462).AddButton("icons/home", ChallengeTerms.Close, Theme.Ruby).OnClick(exit);
        panel.CloseButton.OnClick(exit);
    }

    public bool IsOpen => panel.IsOpen;

    /// <summary>Builds the panel, hidden, under the canvas of the scene's other dialogs.</summary>
    public static BossDefensePanel Create(Node canvas)
    {
        var isClearPopup = canvas.Engine.Scene.Name != SceneNames.Main;
        var panel = Panel.Dialog(canvas, "", Panel.SheetWidth, ListHeight + (isClearPopup ? ClearBanner.Height : 0));
        return panel.Node.Add(new BossDefensePanel(panel, isClearPopup));
    }

    /// <summary>Celebrates a win: the icons of its rewards fly from the clear popup to the top bar. They pay nothing.</summary>
    public void FlyRewards()
    {
        Game.Sound.Play(Sounds.Win);
        foreach (var currency in (ReadOnlySpan<Currency>)[Currency.Ruby, Currency.Coin, Currency.Piece])
        {
            Game.Rewards.Fly(currency, clearObj.PositionOf(currency));
        }
    }

    public void Open() => panel.Open();

    public void ShowDefenseClear()
    {
        FlyRewards();
        SetInfo(SelectedDefense);
    }

    /// <summary>Shows the clear popup of a boss index or of <see cref="SelectedDefense"/>. The caller pays the rewards.</summary>
    public void SetInfo(int id)
    {
        if (id == SelectedDefense)
        {
            var level = DefenseTable.Get(Store[Keys.SelectDefense]);
            clearObj.Show(Text.Format(ChallengeTerms.DefenseClear, ("name", $"{Text[ChallengeTerms.Defense]} {level.Index + 1}")), level.Reward);
            OnDefenseBtnClick();
        }
        else
        {
            clearObj.Show(Text.Named(ChallengeTerms.Clear, BossTable.All[id].NameTerm), Challenges.Reward(id));
            OnBossBtnClick();
        }
        Open();
        Game.Effects.Celebrate(clearObj.Node.Position);
    }

    public void OnBossBtnClick() => Select(BossTab);

    public void OnDefenseBtnClick() => Select(DefenseTab);

    public void OnCloseBtnClick() => panel.Close();

    public void OnExitBtnClick()
    {
        Game.MoveTo(SceneNames.Main);
        panel.Close();
    }

    protected override void OnCreate() => Game.Timers.Ticked.Listen(Node, UpdateText);

    protected override void OnShow() => UpdateText();

    private Page BuildPage(int tab, ChallengeSeries series, int firstId)
    {
        var grid = tabs.Page(tab).Group(0, 36);
        var slots = Enumerable.Range(0, Challenges.Count).Select(index => new ChallengeBtn(grid, series, index)).ToImmutableArray();
        for (var index = 0; index < slots.Length; index++)
        {
            slots[index].Button.OnClick(OnChallengeBtnClick, firstId + index);
        }
        return new(series, slots, tabs.Buttons[tab].Face.Badge(196, 6));
    }

    private void Select(int tab)
    {
        tabs.Select(tab);
        panel.Title.Text = tabs.Buttons[tab].Caption.Text;
    }

    private void OnChallengeBtnClick(int id)
    {
        if (pages[id < FirstDefenseId ? BossTab : DefenseTab].Series.Enter(id % FirstDefenseId))
        {
            panel.Close();
        }
    }

    private void UpdateText()
    {
        if (!IsRunning)
        {
            return;
        }
        foreach (var (_, slots, badge) in pages)
        {
            foreach (var slot in slots)
            {
                slot.Refresh();
            }
            badge.ShowCount(slots.Count(slot => slot.Button.Interactable));
        }
    }

    private sealed record Page(ChallengeSeries Series, ImmutableArray<ChallengeBtn> Slots, Label Badge);
}
