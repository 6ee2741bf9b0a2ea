/*
 * Counts up a period in Update and, when it is over, calls the work it was given, provided the
 * item is bought and switched on. The two Kind records hold all that differs between the helpers,
 * and the two Add methods pair each with its work and put it on the HUD. The switch lives in the
 * save alone: Switch and SwitchOff write it, and ShowSwitch draws from it. Switching off goes
 * through a dialog, while switching on is immediate.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A bought helper that works on the field once a period, with its switch: auto-create or the magnet.</summary>
public sealed class FieldTimer : GameComponent, IEveryFrame
{
    private static readonly Kind AutoCreate = new(
        "AutoCreate", ItemName.AutoCreate, Keys.AutoCreateOnOff, MenuPanel.AutoCreateOffAlert, MainLayout.AutoCreateTimer,
        "icons/auto-create", ItemTerms.AutoCreate, ShopTerms.AutoCreateOffQuestion, Theme.Go);

    private static readonly Kind Margnet = new(
        "Margnet", ItemName.Margnet, Keys.MargnetOnOff, MenuPanel.MargnetOffAlert, MainLayout.MagnetTimer,
        "icons/magnet", ItemTerms.Magnet, ShopTerms.MagnetOffQuestion, Theme.Piece);

    private readonly Kind kind;
    private readonly MainButton menu;
    private readonly Action work;
    private readonly TimerView view;
    private readonly Node cross;
    /// <summary>
    /// Both are in seconds. The period is 0 until OnStart reads it from the save, and BeginPeriod
    /// sets the two together.
    /// </summary>
    private float period;
    private float elapsed;

    private FieldTimer(Kind kind, MainButton menu, Action work)
    {
        (this.kind, this.menu, this.work) = (kind, menu, work);
        view = new(menu.Hud, kind.Position, kind.Item, kind.Picture, kind.NameTerm, kind.Color);
        view.Button.OnClick(kind.Name + "OnOff", Switch);
        cross = view.Holder.Picture("icons/cross", 26, -22, 46).Node;
        // ShowSwitch is left to the watcher, which is why the methods that change the switch never
        // redraw it themselves.
        view.Button.Node.Add(new SaveWatcher(ShowSwitch));
        AddOffAlert();
    }

    public static void AddAutoCreate(MainButton menu, Action create) => menu.Hud.Add(new FieldTimer(AutoCreate, menu, create));

    public static void AddMargnet(MainButton menu, Action merge) => menu.Hud.Add(new FieldTimer(Margnet, menu, merge));

    // The period runs whether or not the item is bought and switched on; only the work is left out.
    public void Update(float seconds)
    {
        elapsed += seconds;
        if (elapsed >= period)
        {
            // The new period begins before the work, so the bar below is drawn from the fresh
            // values. What ran over is dropped: with a period of 5, an elapsed 5.02 restarts at 0,
            // not at 0.02.
            BeginPeriod();
            if (Store[Keys.ItemLevel(kind.Item)] > 0 && Store[kind.IsOn])
            {
                view.Holder.PopIn(1.3f, 0.3f);
                work();
            }
        }
        view.Bar.Fill = elapsed / period;
    }

    protected override void OnStart() => BeginPeriod();

    /// <summary>
    /// The item's value is read again for each period, so a level bought midway changes the next
    /// period and not the running one.
    /// </summary>
    private void BeginPeriod() => (elapsed, period) = (0, Store.GetItemValue(kind.Item));

    private void Switch()
    {
        if (Store[kind.IsOn])
        {
            // Only the dialog is toggled here; the switch stays on until Yes calls SwitchOff.
            menu.Toggle(kind.OffAlert);
        }
        else
        {
            Store[kind.IsOn] = true;
        }
    }

    private void SwitchOff()
    {
        Store[kind.IsOn] = false;
        // The Yes button does nothing beyond SwitchOff, so the dialog has to be closed here.
        menu.PanelOf(kind.OffAlert).Close();
    }

    private void ShowSwitch()
    {
        var isOn = Store[kind.IsOn];
        cross.SetActive(!isOn);
        view.Icon.Color = isOn ? Color.White : Theme.Disabled;
        view.Bar.Color = isOn ? kind.Color : Theme.Disabled;
        view.BarText.Text = Text.Of(isOn ? CommonTerms.On : CommonTerms.Off, kind.NameTerm);
    }

    private void AddOffAlert()
    {
        var body = menu.AddDialog(kind.OffAlert, kind.NameTerm, 760, 520).Body;
        body.Picture(kind.Picture, 0, 150, 190);
        body.Label(body.Translate(kind.OffQuestionTerm), 0, 0, 720, 100, 40);
        body.Label(body.Translate(ShopTerms.SwitchOnHint), 0, -86, 720, 80, 32).Tinted(Theme.Note);
        body.TextButton(body.Translate(CommonTerms.No), -180, -196, 320, color: Theme.Dusk).OnClick(menu.AllClose);
        body.TextButton(body.Translate(CommonTerms.Yes), 180, -196, 320, color: Theme.Ruby).OnClick(kind.Name + "Off", SwitchOff);
    }

    private sealed record Kind(
        string Name, ItemName Item, Key<bool> IsOn, MenuPanel OffAlert, Vector2 Position,
        string Picture, string NameTerm, string OffQuestionTerm, Color Color);
}
