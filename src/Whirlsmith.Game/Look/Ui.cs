namespace Whirlsmith.Game.Look;

/// <summary>
/// Builders for what screens show. Each adds one child, centred on x and y in its parent's units: design pixels under a canvas, y up.
/// </summary>
public static class Ui
{
    public const float BodySize = 34;
    public const float HeadingSize = 42;

    /// <summary>Words are never set smaller: captions, stat lines and fine print.</summary>
    public const float SmallestBodySize = 32;

    /// <summary>The text of a term in the player's language.</summary>
    public static string Translate(this Node node, string term) => node.Engine.Text[term];

    public static Node Group(this Node parent, float x = 0, float y = 0, bool active = true) => parent.AddChild("Group", new(x, y), active);

    public static Sprite Picture(this Node parent, string picture, float x, float y, float size) =>
        parent.Picture(picture, x, y, size, size);

    public static Sprite Picture(this Node parent, string picture, float x, float y, float width, float height) =>
        parent.AddChild(picture, new(x, y)).Add(new Sprite(picture, new Vector2(width, height)));

    /// <summary>A full-screen picture behind everything else, under an object that is measured in world units.</summary>
    public static Sprite Backdrop(this Node parent, string picture)
    {
        var sprite = parent.Picture(picture, 0, 0, DrawList.Screen.Size.X, DrawList.Screen.Size.Y);
        sprite.Node.Order = Orders.Background;
        return sprite;
    }

    public static Sprite Frame(this Node parent, FrameStyle style, float x, float y, float width, float height, Color? color = null) =>
        parent.AddChild(style.Picture, new(x, y)).Add(style.Sprite(new(width, height), color ?? Color.White));

    /// <summary>
    /// Ink on paper. For text over art or on a colour, add <see cref="Outlined"/>. On a control, it keeps to the size of the same
    /// text on its neighbours.
    /// </summary>
    public static Label Label(this Node parent, string text, float x, float y, float width, float height, float size = BodySize)
    {
        var label = parent.AddChild("Label", new(x, y)).Add(new Label(text, new(width, height), size) { Color = Theme.Ink });
        return parent.GetAbove<Button>() is { } control ? Neighbours.Join(label, control) : label;
    }

    /// <summary>White with an ink outline.</summary>
    public static Label Outlined(this Label label)
    {
        label.IsOutlined = true;
        return label.Tinted(Color.White);
    }

    public static Label Left(this Label label) => label.Aligned(Align.Left);

    /// <summary>On one line at its size, ended by an ellipsis where it is too long: for names, which players choose.</summary>
    public static Label OneLine(this Label label)
    {
        label.IsCut = true;
        return label;
    }

    public static Label Right(this Label label) => label.Aligned(Align.Right);

    public static T Tinted<T>(this T visual, Color color) where T : Visual
    {
        visual.Color = color;
        return visual;
    }

    /// <summary>A currency's icon with a left-aligned text after it. Returns the text; its parent holds both.</summary>
    public static Label Amount(this Node parent, Currency currency, string text, float x, float y, float width, float height = 56)
    {
        var group = parent.Group(x, y);
        group.Picture(Art.Of(currency), (height - width) / 2, 0, height);
        return group.Label(text, height / 2 + 4, 0, width - height - 8, height, height * 0.64f).Left();
    }

    /// <summary>A picture that bobs before turning golden rays of that size.</summary>
    public static Sprite Showcase(this Node parent, string picture, float x, float y, float size, float spin = 20)
    {
        parent.Picture("effects/rays", x, y, size).Tinted(Theme.Gold).Node.Add(new Motion { Spin = spin });
        var sprite = parent.Picture(picture, x, y, size * 0.68f);
        sprite.Node.Add(new Motion { Bob = size / 60, Period = 2 });
        return sprite;
    }

    /// <summary>A whirling shuriken, for while an answer is awaited.</summary>
    public static Node Spinner(this Node parent, float x, float y, float size) =>
        parent.Picture(Art.Shuriken(1), x, y, size).Node.Add(new Motion { Spin = -400 }).Node;

    /// <summary>A progress bar in a dark track. Returns the bar, whose fill shows the progress; its parent holds both.</summary>
    public static Sprite Bar(this Node parent, float x, float y, float width, float height, Color color)
    {
        var track = parent.Frame(height < 48 ? FrameStyle.Slim : FrameStyle.Round, x, y, width, height, Theme.Ink);
        return track.Node.Frame(height < 56 ? FrameStyle.Slim : FrameStyle.Round, 0, 0, width - 8, height - 8, color);
    }

    /// <summary>
    /// A red mark that asks for attention, hidden at first. Returns its text, whose object is the whole mark. It covers no letter
    /// of its control in any language: a label of the control whose box it would meet, made before it, gives up that side.
    /// </summary>
    public static Label Badge(this Node parent, float x, float y)
    {
        var node = parent.Group(x, y, active: false);
        node.Add(new Sprite("ui/disc", Badges.Size) { Color = Theme.Ruby });
        node.Add(new Motion { Pulse = Badges.Pulse, Period = 1.1f });
        node.Add(new Badges());
        Badges.KeepLettersOff(parent, node);
        return node.Add(new Label("!", new(46, 46), 32)).Outlined();
    }

    /// <summary>Shows a badge with a count, or hides it at none.</summary>
    public static void ShowCount(this Label badge, int count)
    {
        badge.Node.SetActive(count > 0);
        badge.Text = count.ToString();
    }

    /// <summary>A dark cover that swallows presses, as over something locked. Give it a handler to make it answer them.</summary>
    public static Button Shade(this Node parent, float x, float y, float width, float height)
    {
        var shade = parent.Frame(FrameStyle.Round, x, y, width, height, Theme.Night.WithAlpha(0.8f));
        return shade.Node.Add(new Button(shade.Size) { IsSilent = true });
    }

    public static ScrollList List(this Node parent, float x, float y, float width, float height, float spacing = 14) =>
        ScrollList.Create(parent, new(x, y), new(width, height), spacing, FrameStyle.Slim.Sprite(default, Theme.Wood.WithAlpha(0.7f)));

    /// <summary>A row on a slip of paper, 36 narrower than the list so that it clears the scroll bar.</summary>
    public static Node PaperRow(this ScrollList list, float height)
    {
        var row = list.AddRow(height);
        row.Add(FrameStyle.Row.Sprite(new(list.Size.X - 36, height), Color.White));
        return row;
    }

    /// <summary>Makes an object appear with a short springy pop.</summary>
    public static void PopIn(this Node node, float from = 0.88f, float seconds = 0.18f)
    {
        node.KillTweens();
        node.Scale = new(from);
        node.ScaleTo(1, seconds).Eased(Ease.OutBack);
    }

    /// <summary>Blinks a white text red twice, to say that this number is why something was refused.</summary>
    public static void Flash(this Label label)
    {
        label.StopRoutines();
        label.StartRoutine(Blink());

        IEnumerator<Wait> Blink()
        {
            for (var step = 0; step < 4; step++)
            {
                label.Color = step % 2 == 0 ? new(1, 0, 0) : Color.White;
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    /// <summary>Minutes and seconds, as in "02:05".</summary>
    public static string Clock(float seconds) => $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";

    private static Label Aligned(this Label label, Align align)
    {
        label.Align = align;
        return label;
    }
}
