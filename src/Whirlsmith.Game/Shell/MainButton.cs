using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shell;

/// <summary>The main scene's menu: it opens one panel at a time and answers the back key. Each feature fills its own panels.</summary>
public sealed class MainButton : GameComponent, IEveryFrame
{
    // With nothing but these open, the back key goes straight to the question about quitting, which closes them.
    private static readonly ImmutableArray<MenuPanel> PassedByBackKey =
    [
        MenuPanel.AttendanceCheck, MenuPanel.Burning, MenuPanel.PieceDoubleAlert, MenuPanel.AutoCreateOffAlert, MenuPanel.MargnetOffAlert,
    ];

    private readonly Dictionary<MenuPanel, Panel> panels = [];
    private readonly Queue<Action> waitingForClearScreen = new();
    private readonly MainButtonView view;

    private MainButton(Node hud)
    {
        Hud = hud;
        view = new(hud, this);
    }

    /// <summary>The main screen's canvas, for the controls that <see cref="MainLayout"/> places and for further dialogs.</summary>
    public Node Hud { get; }

    public IReadOnlyDictionary<MenuPanel, Panel> Panels => panels;

    /// <summary>Whether any panel or dialog covers the field.</summary>
    public bool IsPanel => TopPanel is not null;

    /// <summary>Of the open panels and dialogs, the one that lies over the others.</summary>
    public Panel? TopPanel
    {
        get
        {
            Panel? top = null;
            for (var i = 0; i < Hud.Children.Count; i++)
            {
                if (Hud.Children[i].Get<Panel>() is { IsOpen: true } panel && (top is null || panel.Node.Order >= top.Node.Order))
                {
                    top = panel;
                }
            }
            return top;
        }
    }

    public static MainButton Create(Node scene)
    {
        var hud = scene.AddCanvas("Hud", Orders.Hud);
        return hud.Add(new MainButton(hud));
    }

    /// <summary>Makes the full-size panel that an opener shows.</summary>
    public Panel AddSheet(MenuPanel id, string titleTerm) => Register(id, Panel.Sheet(Hud, Hud.Translate(titleTerm)));

    public Panel AddDialog(MenuPanel id, string titleTerm, float width, float height) =>
        Register(id, Panel.Dialog(Hud, Hud.Translate(titleTerm), width, height));

    public Panel PanelOf(MenuPanel id) => panels[id];

    /// <summary>The tab or side button that opens a panel.</summary>
    public RaisedButton OpenerOf(MenuPanel id) => view.OpenerOf(id);

    /// <summary>The attention mark on a panel's tab or side button.</summary>
    public Label BadgeOf(MenuPanel id) => view.BadgeOf(id);

    public void AllClose()
    {
        foreach (var node in Hud.Children.ToList())
        {
            node.Get<Panel>()?.Close();
        }
    }

    /// <summary>Closes everything, then opens the panel unless it was the one open.</summary>
    public void Toggle(MenuPanel id)
    {
        var wasOpen = panels[id].IsOpen;
        AllClose();
        if (!wasOpen)
        {
            panels[id].Open();
        }
    }

    public void ShurikenLevelUpUiOn() => Toggle(MenuPanel.ShurikenLevelUp);
    public void ItemUiOn() => Toggle(MenuPanel.Item);
    public void WarUiOn() => Toggle(MenuPanel.War);
    public void SkillUiOn() => Toggle(MenuPanel.Skill);
    public void ArtifactPopupOn() => Toggle(MenuPanel.Artifact);
    public void InAppUiOn() => Toggle(MenuPanel.InApp);
    public void ShurikenDogamUiOn() => Toggle(MenuPanel.ShurikenDogam);
    public void MonsterDogamUiOn() => Toggle(MenuPanel.MonsterDogam);
    public void GiftPopupOn() => Toggle(MenuPanel.Gift);
    public void QuestPopupOn() => Toggle(MenuPanel.Quest);
    public void SettingPopupOn() => Toggle(MenuPanel.Setting);
    public void MiniGamePopupOn() => Toggle(MenuPanel.MiniGame);
    public void SelectStagePopupOn() => Toggle(MenuPanel.SelectStage);
    public void CreditPopupOn() => Toggle(MenuPanel.Credit);
    public void RubyResultPopupOn() => Toggle(MenuPanel.RubyResult);
    public void LanguagePopupOn() => Toggle(MenuPanel.Language);
    public void CloudPopupOn() => Toggle(MenuPanel.Cloud);
    public void MoreGamePopupOn() => Toggle(MenuPanel.MoreGame);
    public void BurningPopupOn() => Toggle(MenuPanel.Burning);
    public void ReviewPopupOn() => Toggle(MenuPanel.Review);
    public void PieceDoublePopupOn() => Toggle(MenuPanel.PieceDoubleAlert);
    public void AutoCreatePopupOn() => Toggle(MenuPanel.AutoCreateOffAlert);
    public void MargnetPopupOn() => Toggle(MenuPanel.MargnetOffAlert);
    public void ExitPopupOn() => Toggle(MenuPanel.Exit);

    public void OnAttendanceCheckBtnClick() => panels[MenuPanel.AttendanceCheck].Open();

    public void OnLanguageBtnClick() => panels[MenuPanel.Language].Open();

    public void OnSleepModeBtnClick() => Game.TopBar.OnSleepModeBtnClick();

    /// <summary>Shows or hides the double's popup. Unlike an opener, it closes only the timers' alerts.</summary>
    public void PieceDoubleBtnClick()
    {
        panels[MenuPanel.MargnetOffAlert].Close();
        panels[MenuPanel.AutoCreateOffAlert].Close();
        var popup = panels[MenuPanel.PieceDoubleAlert];
        popup.Node.SetActive(!popup.IsOpen);
    }

    /// <summary>For what comes unasked: it opens once the player has closed whatever is open, one at a time, and never in place
    /// of the panel in use.</summary>
    public void WhenClear(Action open) => waitingForClearScreen.Enqueue(open);

    public void UpPanelInAppUiOn()
    {
        AllClose();
        InAppUiOn();
    }

    public void Update(float seconds)
    {
        if (waitingForClearScreen.Count > 0 && !IsPanel && !Game.TopBar.IsAsleep)
        {
            waitingForClearScreen.Dequeue()();
        }
        if (!Engine.Input.BackPressed)
        {
            return;
        }
        Game.Sound.Play(Sounds.Click);
        if (Game.TopBar.IsAsleep)
        {
            Game.TopBar.OnSleepModeEndBtnClick();
        }
        else if (Hud.Children.Any(node => node.Get<Panel>() is { IsOpen: true } panel && StopsBackKey(panel)))
        {
            AllClose();
        }
        else
        {
            ExitPopupOn();
        }
    }

    protected override void OnCreate() => Game.TopBar.ShopRequested.Listen(Node, UpPanelInAppUiOn);

    private bool StopsBackKey(Panel panel) => !PassedByBackKey.Any(id => panels[id] == panel);

    private Panel Register(MenuPanel id, Panel panel)
    {
        panels.Add(id, panel);
        panel.CloseButton.OnClick(AllClose);
        panel.Opened.Listen(Hud, MarkShown);
        panel.Closed.Listen(Hud, MarkShown);
        return panel;
    }

    // The tab bar marks the opener of the panel in view: the highest open one that has an opener, unless a sheet lies over it.
    private void MarkShown()
    {
        (MenuPanel? Id, int Order) marked = (null, int.MinValue);
        var topSheet = int.MinValue;
        foreach (var (id, panel) in panels)
        {
            if (!panel.IsOpen)
            {
                continue;
            }
            var order = panel.Node.Order ?? 0;
            topSheet = panel.IsSheet ? Math.Max(topSheet, order) : topSheet;
            if (view.HasOpener(id) && order > marked.Order)
            {
                marked = (id, order);
            }
        }
        view.Mark(marked.Order >= topSheet ? marked.Id : null);
    }
}
