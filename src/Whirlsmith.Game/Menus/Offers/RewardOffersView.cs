/*
 * Creates everything the two reward offers show, and exposes the parts that RewardAdsHelper wires
 * and updates. The ruby offer has a HUD button, a shelf and a result popup; the double has a
 * shelf, a HUD indicator and an explaining dialog. Cards go onto the shop panel's body, so that
 * panel must exist before the constructor runs. State such as readiness and remaining time is kept
 * by the helper, not here.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;

namespace Whirlsmith.Game.Menus.Offers;

/// <summary>The objects of the two reward offers: on the main screen, on the shop's shelves and in their popups.</summary>
internal sealed class RewardOffersView
{
    private const string DoublePicture = "icons/double";
    private const string ChestPicture = "gifts/16";
    private const string Forever = "∞";

    public RewardOffersView(MainButton menu, int rubies)
    {
        var (hud, shop, at) = (menu.Hud, menu.PanelOf(MenuPanel.InApp).Body, MainLayout.FreeRubyOffer);
        RubyButton = hud.IconButton("icons/free-ruby", hud.Translate(OfferTerms.Free), at.X, at.Y, captionWidth: MainLayout.WideCaptionWidth);
        RubyBadge = RubyButton.Face.Badge(40, 44).Node;
        // Shelf 0 belongs to InAppPanel; the two offers take shelves 1 and 2.
        RubyCard = new(shop, 1, ChestPicture, Theme.Piece, OfferTerms.ChestTitle, $"+{rubies}");
        AddRubyResult(menu, rubies);

        DoubleCard = new(shop, 2, DoublePicture, Theme.Night, OfferTerms.DoubleTitle, "");
        AddDoubleIndicator(menu);
        // The dialog is built within this list, and its button joins the shelf's so that both get
        // the same mark.
        DoubleButtons = [DoubleCard.Button, AddDoubleAlert(menu)];
        foreach (var button in DoubleButtons)
        {
            // The double is always on, so its buttons can't be pressed; a plate of the button's
            // own size covers the caption with the mark.
            button.Interactable = false;
            var mark = button.Node.Frame(FrameStyle.Plate, 0, 0, button.Size.X, button.Size.Y, Theme.Night).Node;
            // Measured from the left edge, so the check sits alike on both widths: x is -238 on
            // the 600 wide shelf button and -218 on the 560 wide one in the dialog.
            mark.Picture("icons/check", 62 - button.Size.X / 2, 0, 68);
            // The width left for the text follows the button too: 430 of 600, or 390 of 560.
            mark.Label($"{hud.Translate(OfferTerms.AlwaysOn)} {Forever}", 20, 0, button.Size.X - 170, 80, 44).Tinted(Theme.Gold);
        }
    }

    public RaisedButton RubyButton { get; }
    public Node RubyBadge { get; }
    public OfferCard RubyCard { get; }
    public OfferCard DoubleCard { get; }
    public ImmutableArray<RaisedButton> DoubleButtons { get; }

    private static void AddDoubleIndicator(MainButton menu)
    {
        var (at, size) = (MainLayout.Double, MainLayout.BuffSize);
        // The indicator is itself a button, which asks the menu for the popup that explains the
        // double.
        var face = menu.Hud.PlainButton(at.X, at.Y, size.X, size.Y, Theme.Dusk).OnClick(menu.PieceDoublePopupOn).Face;
        face.Picture(DoublePicture, -114, 5, 84);
        face.Label(face.Translate(OfferTerms.DoubleTitle), 46, 28, 236, 44, Ui.SmallestBodySize).Outlined();
        face.Label(Forever, 48, -12, 210, 120, 88).Outlined().Tinted(Theme.Gold);
    }

    private static RaisedButton AddDoubleAlert(MainButton menu)
    {
        var body = menu.AddDialog(MenuPanel.PieceDoubleAlert, OfferTerms.DoubleTitle, 800, 680).Body;
        body.Showcase(DoublePicture, 0, 160, 340);
        body.Picture(Art.PileOf(Currency.Coin), -260, 130, 190);
        body.Picture(Art.PileOf(Currency.Piece), 260, 130, 190);
        body.Label(body.Translate(OfferTerms.DoubleExplained), 0, -100, 740, 170, 38);
        // Returned without an action; the constructor marks it and the helper attaches the
        // handler.
        return body.TextButton(body.Translate(OfferTerms.Free), 0, -266, 560);
    }

    /// <summary>
    /// The popup isn't kept here: RewardAdsHelper finds it again under MenuPanel.RubyResult.
    /// </summary>
    private static void AddRubyResult(MainButton menu, int rubies)
    {
        var popup = menu.AddDialog(MenuPanel.RubyResult, CommonTerms.Reward, 720, 720);
        var body = popup.Body;
        body.Showcase(ChestPicture, 0, 160, 380);
        body.Amount(Currency.Ruby, $"+{rubies}", 20, -60, 290, 110);
        body.Label(body.Translate(OfferTerms.ComeBack), 0, -168, 680, 90).Tinted(Theme.Note);
        // It opens over the shop's shelf, so closing it goes back to the shop, as the pouch beside it never leaves.
        body.TextButton(body.Translate(CommonTerms.Ok), 0, -288, 380).OnClick(popup.Close);
        popup.CloseButton.OnClick(popup.Close);
    }
}
