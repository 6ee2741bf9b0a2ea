/*
 * Lays out one shelf in its constructor and hands out the parts that change. The caption starts
 * empty and the button has no action yet; both are left to the owner of the card.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Menus.Offers;

/// <summary>One shelf of the shop panel: a picture on turning rays, a title, a caption and a button.</summary>
internal sealed class OfferCard
{
    public OfferCard(Node shop, int shelf, string picture, Color ground, string titleTerm, string amount)
    {
        // Shelves are 344 high and 358 apart, so shelves 0, 1 and 2 stand at 218, -140 and -498.
        Node = shop.Frame(FrameStyle.Row, 0, 218 - 358 * shelf, Panel.SheetWidth, 344).Node;
        var window = Node.Frame(FrameStyle.Round, -318, 0, 308, 308, ground).Node;
        Picture = window.Showcase(picture, 0, 0, 306, spin: -50).Node;
        window.Label(amount, 52, -108, 180, 80, 68).Right().Outlined();
        Node.Label(Node.Translate(titleTerm), 164, 118, 600, 64, 50).Left();
        Caption = Node.Label("", 170, 26, 640, 112).Left().Tinted(Theme.Note);
        Button = Node.TextButton(Node.Translate(OfferTerms.Free), 164, -98, 600, 112);
    }

    public Node Node { get; }
    public Node Picture { get; }
    public Label Caption { get; }
    public RaisedButton Button { get; }
}
