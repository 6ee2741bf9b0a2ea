/*
 * Lays the bar out once in two rows: name, coins and field count above, the other three balances
 * and the shop button below. It only places the objects and hands them out; UpPanelManager fills
 * in the texts and animates the icons.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>The objects of the top bar.</summary>
internal sealed class UpPanelView
{
    private const float Upper = 912;
    private const float Lower = 830;

    public UpPanelView(Node canvas)
    {
        var bar = canvas.Picture(Sprite.Solid, 0, 870, Camera.DesignWidth, 180).Tinted(Theme.Night);
        bar.Node.Add(new Cover(bar.Size));
        canvas.Picture(Sprite.Solid, 0, 778, Camera.DesignWidth, 8).Tinted(Theme.Ink);

        canvas.Picture("icons/player", -490, Upper, 70);
        Name = canvas.Label("", -326, Upper, 244, 60, 36).Left().Outlined().OneLine();
        (_, FieldCount) = Counter(canvas, "icons/field", 410, Upper, 224);
        (Node Icon, Label Text)[] counters =
        [
            Counter(canvas, Art.Of(Currency.Coin), 50, Upper, 450),
            Counter(canvas, Art.Of(Currency.Ruby), -346, Lower, 336),
            Counter(canvas, Art.Of(Currency.Piece), 20, Lower, 346),
            Counter(canvas, Art.Of(Currency.Dragon), 370, Lower, 304),
        ];
        // Both arrays keep the order of the counters above and are read with the currency's number
        // as index, so that order has to match the enum's values.
        Icons = [.. counters.Select(counter => counter.Icon)];
        Balances = [.. counters.Select(counter => counter.Text)];

        var rubies = Balances[(int)Currency.Ruby];
        // Taking 44 off the width and moving the centre 22 left keeps the left edge and brings the
        // right one from -196 to -240, just clear of the plus button, which begins at -238.
        rubies.Size -= new Vector2(44, 0);
        rubies.Node.LocalPosition -= new Vector2(22, 0);
        Shop = canvas.IconButton("icons/plus", "", -206, Lower, 64, Theme.Go);
    }

    public Label Name { get; }
    public Label FieldCount { get; }
    public RaisedButton Shop { get; }

    /// <summary>By currency.</summary>
    public ImmutableArray<Node> Icons { get; }

    /// <summary>By currency.</summary>
    public ImmutableArray<Label> Balances { get; }

    private static (Node Icon, Label Text) Counter(Node canvas, string icon, float x, float y, float width)
    {
        // The icon's right edge and the text's left edge both fall 58 inside the well's left edge,
        // whatever the width.
        var well = canvas.Frame(FrameStyle.Round, x, y, width, 60, Theme.Ink).Node;
        var text = well.Label("", 20, 0, width - 76, 52, 36).Right().Tinted(Color.White);
        return (well.Picture(icon, 22 - width / 2, 0, 72).Node, text);
    }
}
