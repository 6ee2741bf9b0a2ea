/*
 * Fills the settings sheet with rows, tiles below them and two lines of text at the foot, and
 * fills a separate alert dialog for the low mode. Create adds both to the menu and hands the alert
 * to the component. The switches take their look from stored values through watchers, so the low
 * mode handler has only to change the store and the frame rate and open the alert.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The settings: sound and power switches, language, credits, the maker's pages, account and version.</summary>
public sealed class SettingPanel(MainButton menu, Panel lowModeAlertPanel) : GameComponent
{
    /// <summary>
    /// Set in OnCreate and empty at first; each press of the low mode switch writes it before the
    /// alert opens.
    /// </summary>
    private Label lowModeDescText = null!;

    public static void Create(MainButton menu) =>
        menu.AddSheet(MenuPanel.Setting, MenuTerms.Settings).Body
            .Add(new SettingPanel(menu, menu.AddDialog(MenuPanel.LowModeAlert, SettingTerms.LowMode, 760, 540)));

    protected override void OnCreate()
    {
        AddSwitch(0, "icons/music", SettingTerms.Music, Keys.IsBgm).OnClick(Game.Sound.BGMBtn);
        AddSwitch(1, "icons/sound", SettingTerms.Effects, Keys.IsSfx).OnClick(Game.Sound.SFXBtn);
        AddSwitch(2, "icons/battery", SettingTerms.LowMode, Keys.IsLowMode).OnClick(OnLowModeBtnClick);
        AddRow(3, "icons/sleep", SettingTerms.SleepAbout, Text[MenuTerms.Sleep]).OnClick(menu.OnSleepModeBtnClick);
        AddRow(4, "icons/language", SettingTerms.Language, Text[Game.Language.Row.OwnNameTerm]).OnClick(menu.OnLanguageBtnClick);

        AddTile(0, "icons/review", SettingTerms.Review).OnClick(ReviewBtn);
        AddTile(1, "icons/community", SettingTerms.Social).OnClick(SocialPageBtn);
        AddTile(2, "icons/link", SettingTerms.Homepage).OnClick(HomepageBtn);
        AddTile(3, "icons/games", PromotionTerms.MoreGames).OnClick(menu.MoreGamePopupOn);
        AddTile(4, "icons/credits", SettingTerms.Credits).OnClick(menu.CreditPopupOn);
        AddTile(5, "icons/exit", SettingTerms.Quit, Theme.Ruby).OnClick(menu.ExitPopupOn);

        Node.Label(Game.Marks.Labelled("ID", Game.ShownName(Game.Account.AccountId)), 0, -606, 940, 46, 32).Tinted(Theme.Note);
        Node.Label(Engine.Text.Format(SettingTerms.Version, ("version", Game.Setup.Device.Version)), 0, -654, 940, 46, 32).Tinted(Theme.Note);

        var alert = lowModeAlertPanel.Body;
        alert.Picture("icons/battery", 0, 170, 180);
        lowModeDescText = alert.Label("", 0, -24, 720, 180, 38);
        alert.TextButton(Text[CommonTerms.Ok], 0, -200, 340).OnClick(OnLowModeAlertOkClick);
        lowModeAlertPanel.CloseButton.OnClick(OnLowModeAlertOkClick);
    }

    /// <summary>
    /// Rows step down 162 units from y = 600, so place 0 lies at 600 and place 4 at -48; with a
    /// height of 150 they leave gaps of 12.
    /// </summary>
    private RaisedButton AddRow(int place, string icon, string term, string caption)
    {
        var row = Node.Frame(FrameStyle.Row, 0, 600 - place * 162, 972, 150).Node;
        row.Label(Text[term], -90, 2, 490, 120, 40).Left();
        var button = row.TextButton(caption, 316, 0, 296, 110, Theme.Piece);
        // The picture lies on the row, away from the button, but is handed over as the button's
        // Icon so that AddSwitch can dim it.
        button.Icon = row.Picture(icon, -408, 2, 108);
        return button;
    }

    private RaisedButton AddSwitch(int place, string icon, string term, Key<bool> key)
    {
        // The caption is left empty because the watcher below writes it from the stored value,
        // along with the tint and the icon's colour.
        var button = AddRow(place, icon, term, "");
        button.Node.Add(new SaveWatcher(() =>
        {
            (button.Caption.Text, button.Tint) = Store[key] ? (Text.Of(CommonTerms.On, term), Theme.Go) : (Text.Of(CommonTerms.Off, term), Theme.Dusk);
            button.Icon.Color = Store[key] ? Color.White : Theme.Disabled.WithAlpha(0.6f);
        }));
        return button;
    }

    /// <summary>
    /// Three tiles fill a line: place % 3 gives x = -328, 0 or 328, and the whole-number division
    /// place / 3 gives y = -248 or -460. Place 5, for example, lands at 328, -460.
    /// </summary>
    private RaisedButton AddTile(int place, string icon, string term, Color? color = null) =>
        Node.TileButton(icon, Text[term], (place % 3 - 1) * 328, -248 - place / 3 * 212, 316, 200, color ?? Theme.Dusk);

    // The stored switch only drives the label: the lower rate ends with the scene.
    private void OnLowModeBtnClick()
    {
        // The assignment yields the value just stored, so the frame rate and the alert text follow
        // the new state. The alert opens on switching off as well as on.
        var isLow = Store[Keys.IsLowMode] = !Store[Keys.IsLowMode];
        Engine.TargetFrameRate = isLow ? Engine.LowFrameRate : Engine.FullFrameRate;
        lowModeDescText.Text = Text[isLow ? SettingTerms.LowModeOn : SettingTerms.LowModeOff];
        lowModeAlertPanel.Open();
    }

    private void OnLowModeAlertOkClick() => lowModeAlertPanel.Close();

    private void ReviewBtn() => Game.OpenLink(Links.Store);

    private void SocialPageBtn() => Game.OpenLink(Links.Social);

    private void HomepageBtn() => Game.OpenLink(Links.Homepage);
}
