/*
 * Keeps the top bar in step with the save by polling: each update compares the store's revision
 * with the last one drawn, and only on a difference reads the balances and the field count again.
 * EnterScene must run on a scene change, as it decides whether the bar and its shop button show
 * and drops the last scene's override. The sleep handlers switch the frame rate together with the
 * panel.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>The top bar of every played scene: name, balances and field count. It follows the save by itself.</summary>
public sealed class UpPanelManager : GameComponent, IEveryFrame
{
    private readonly UpPanelView view;
    private readonly SleepModePanel sleepModePanel;
    /// <summary>
    /// Indexed by the number of the currency. The -1 means not drawn yet, so that even a balance of
    /// 0 is written the first time.
    /// </summary>
    private readonly long[] shownBalances = [-1, -1, -1, -1];
    private (int Count, int Limit) shownField = (-1, -1);
    private long seenRevision = -1;

    private UpPanelManager(Node canvas)
    {
        view = new(canvas);
        view.Shop.OnClick(InappUiOn);
        sleepModePanel = SleepModePanel.Create(canvas);
        sleepModePanel.WakeButton.OnClick(OnSleepModeEndBtnClick);
    }

    /// <summary>Raised by the bar's shop button, which only the main scene shows.</summary>
    public Signal ShopRequested { get; } = new();

    public Label ShurikenCountText => view.FieldCount;

    /// <summary>Shown in place of the number of shurikens owned, for the rest of the scene.</summary>
    public int? FieldCountOverride
    {
        get;
        // An override changes the count without touching the store, so the seen revision is
        // forgotten to make the next Update redraw.
        set => (field, seenRevision) = (value, -1);
    }

    public bool IsAsleep => sleepModePanel.Node.IsActive;

    public static UpPanelManager Create(Node parent)
    {
        var canvas = parent.AddCanvas("TopBar", Orders.TopBar);
        canvas.Hide();
        return canvas.Add(new UpPanelManager(canvas));
    }

    /// <summary>Where the icons of a reward fly to.</summary>
    public Vector2 PositionOf(Currency currency) => view.Icons[(int)currency].Position;

    public void Pulse(Currency currency)
    {
        var icon = view.Icons[(int)currency];
        // A pulse may arrive while the last one still runs; without the stop and the reset to full
        // size, it would start from a half-grown icon.
        icon.KillTweens();
        icon.Scale = Vector2.One;
        icon.ScaleTo(1.5f, 0.2f).BackAndForth(2);
    }

    public void SkipFailText() => Game.Alert.Show(CommonTerms.ClearOnceToSkip);

    public void OnSleepModeBtnClick()
    {
        Engine.TargetFrameRate = Engine.LowFrameRate;
        sleepModePanel.Node.Show();
    }

    public void OnSleepModeEndBtnClick()
    {
        Engine.TargetFrameRate = Engine.FullFrameRate;
        sleepModePanel.Node.Hide();
    }

    public void Update(float seconds)
    {
        if (seenRevision != Store.Revision)
        {
            UpdateText();
        }
    }

    internal void EnterScene(string scene)
    {
        Node.SetActive(SceneNames.IsPlayed(scene));
        sleepModePanel.Node.Hide();
        view.Shop.Node.SetActive(scene == SceneNames.Main);
        view.Name.Text = Game.ShownName(Game.Account.UserName);
        view.FieldCount.Color = Color.White;
        // The setter forgets the seen revision, but the UpdateText that follows takes it up again,
        // so the next Update need not repeat the work.
        FieldCountOverride = null;
        UpdateText();
    }

    private void InappUiOn() => ShopRequested.Raise();

    private void UpdateText()
    {
        seenRevision = Store.Revision;
        for (var i = 0; i < shownBalances.Length; i++)
        {
            var balance = Game.Wallet[(Currency)i];
            if (balance != shownBalances[i])
            {
                shownBalances[i] = balance;
                view.Balances[i].Text = Game.Grouped(balance);
            }
        }

        var field = (Count: FieldCountOverride ?? Store.GetFieldCount(), Limit: Store.GetFieldLimit());
        // Count and limit are compared as a pair, so a raised limit redraws the text too, as from
        // 12 / 20 to 12 / 25.
        if (field != shownField)
        {
            shownField = field;
            view.FieldCount.Text = Game.Marks.OutOf(field.Count, field.Limit, " / ", Game.Culture);
        }
    }
}
