/*
 * Builds the two quit dialogs once, in the constructor, and wires their buttons. Quitting from
 * either dialog ends in the same request to the engine, while the picture strip of the first leads
 * on to the second. Only the second panel is kept in a field, because it is the one opened from
 * here. Create makes the component and hangs it on the menu's HUD.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The question before quitting, and behind it a last look at the maker's new game.</summary>
public sealed class ExitPopups : GameComponent
{
    private readonly Panel exitUi2;

    private ExitPopups(MainButton menu)
    {
        var body = menu.AddDialog(MenuPanel.Exit, SettingTerms.Quit, 780, 800).Body;
        body.Picture("props/ninja-sad", 0, 210, 360).Node.Add(new Motion { Squash = 0.02f, Period = 2.2f });
        body.Label(body.Translate(SettingTerms.QuitQuestion), 0, -44, 740, 140, 40);
        // Staying closes through the menu rather than through this dialog, so no reference to the
        // first panel is needed.
        body.TextButton(body.Translate(SettingTerms.Stay), -192, -196, 364, 124).OnClick(menu.AllClose);
        body.TextButton(body.Translate(SettingTerms.Quit), 192, -196, 364, 124, Theme.Ruby).OnClick(GameExitButton);
        body.PictureButton("icons/promo-2", body.Translate(SettingTerms.BeforeYouGo), 0, -332, 748, 110, Theme.Dusk).OnClick(ExitPopup2On);

        exitUi2 = menu.AddDialog(MenuPanel.Exit2, PromotionTerms.NewGame, 780, 800);
        // From here on the same variable means the second dialog's body.
        body = exitUi2.Body;
        body.Showcase("icons/promo-2", 0, 180, 420);
        body.Label(body.Translate(PromotionTerms.SequelPitch), 0, -140, 740, 190, 38);
        body.TextButton(body.Translate(PromotionTerms.Visit), -192, -324, 364, 124).OnClick(MainExitBtnClick);
        body.TextButton(body.Translate(SettingTerms.Quit), 192, -324, 364, 124, Theme.Ruby).OnClick(GameExitButton);
    }

    public static void Create(MainButton menu) => menu.Hud.Add(new ExitPopups(menu));

    private void ExitPopup2On() => exitUi2.Open();

    private void GameExitButton() => Engine.RequestQuit();

    private void MainExitBtnClick() => Game.OpenLink(Links.Vornhalde2Korean);
}
