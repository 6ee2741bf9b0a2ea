namespace Whirlsmith.Game.Look;

/// <summary>Builders for buttons, placed like those of <see cref="Ui"/>. Bind each with <c>OnClick</c>.</summary>
public static class Buttons
{
    // The plate's lower edge is its shadow, so what stands on it sits a little high.
    private const float Lift = 5;

    /// <summary>An empty raised plate, at least 76 wide and high.</summary>
    public static RaisedButton PlainButton(this Node parent, float x, float y, float width, float height, Color? color = null) =>
        RaisedButton.Create(parent, new(x, y), new(width, height), FrameStyle.Button.Sprite(new(width, height), color ?? Theme.Go));

    public static RaisedButton TextButton(
        this Node parent, string text, float x, float y, float width, float height = 110, Color? color = null)
    {
        var button = parent.PlainButton(x, y, width, height, color);
        button.Caption = button.Face.Label(text, 0, Lift, width - 32, height - 24, MathF.Min(44, height * 0.4f)).Outlined();
        return button;
    }

    /// <summary>A wide button with a picture before its text.</summary>
    public static RaisedButton PictureButton(
        this Node parent, string picture, string text, float x, float y, float width, float height = 110, Color? color = null)
    {
        var button = parent.PlainButton(x, y, width, height, color);
        var icon = MathF.Min(height * 0.68f, 96);
        button.Icon = button.Face.Picture(picture, (icon - width) / 2 + 18, Lift, icon);
        button.Caption = button.Face.Label(text, icon / 2 + 2, Lift, width - icon - 44, height - 24, MathF.Min(40, height * 0.38f))
            .Outlined();
        return button;
    }

    /// <summary>A button with a picture over its caption.</summary>
    public static RaisedButton TileButton(
        this Node parent, string picture, string caption, float x, float y, float width, float height, Color? color = null)
    {
        var button = parent.PlainButton(x, y, width, height, color);
        button.Icon = button.Face.Picture(picture, 0, 28, MathF.Min(width - 24, height - 72));
        button.Caption = button.Face.Label(caption, 0, 40 - height / 2, width - 4, 46, 34).Outlined();
        return button;
    }

    /// <summary>A button with a currency's icon before its amount.</summary>
    public static RaisedButton PriceButton(
        this Node parent, Currency currency, float x, float y, float width, float height = 110, Color? color = null)
    {
        const float icon = 54;
        var button = parent.PlainButton(x, y, width, height, color);
        button.Icon = button.Face.Picture(Art.Of(currency), (icon - width) / 2 + 16, Lift, icon);
        button.Caption = button.Face.Label("", icon / 2, Lift, width - icon - 38, 48, 36).Outlined();
        return button;
    }

    /// <summary>A round button with a picture, and a caption across its lower edge.</summary>
    /// <param name="captionWidth">By default a little wider than the button.</param>
    public static RaisedButton IconButton(
        this Node parent, string picture, string caption, float x, float y, float size = 116, Color? color = null, float? captionWidth = null)
    {
        var button = RaisedButton.Create(parent, new(x, y), new(size), new Sprite("ui/disc", size) { Color = color ?? Theme.Dusk });
        button.Icon = button.Face.Picture(picture, 0, size * 0.04f, size * (caption.Length > 0 ? 0.8f : 0.58f));
        // Room for a second line, which may lie over the lower edge of the picture.
        const float captionHeight = 72;
        var captionY = -size * 0.53f - 6;
        var box = captionWidth ?? size + 32;
        button.Caption = button.Face.Label(caption, 0, captionY, box, captionHeight, Ui.SmallestBodySize).Outlined();
        if (caption.Length > 0)
        {
            // The caption reads as part of the button, so a press on it is one on the button. A wide caption box is there for a
            // long word to keep its size; the button takes in no more than a caption usually needs, so that it takes no press
            // from the field beside it, and buttons of one size stay alike.
            var width = MathF.Min(box, size + 32);
            var bottom = captionY - captionHeight / 2;
            (button.Size, button.BoxOffset) = (new(width, size / 2 - bottom), new(0, (size / 2 + bottom) / 2));
        }
        return button;
    }
}
