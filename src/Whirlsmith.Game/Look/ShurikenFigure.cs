namespace Whirlsmith.Game.Look;

/// <summary>How a shuriken looks wherever it is seen: its picture, the aura of its beyond level and, if wanted, its number.</summary>
public sealed class ShurikenFigure
{
    /// <summary>The width in world units of a shuriken on a field: just over the grid's 0.4, so that neighbours barely touch.</summary>
    public const float FieldSize = 0.5f;

    // Numbers keep one size wherever a figure stands, and sit this far down its width, on its lowest points.
    private const float NumberScale = 0.006f;
    private const float NumberDrop = 0.36f;
    private const float NumberSize = 32;

    // Round the digits, their outline.
    private const float NumberOutline = 0.03f;

    // The figure is laid out this wide and then scaled, so that its number has a sensible font size in any parent's units.
    private const float Width = 100;
    private const int LevelsPerColor = 20;

    private static readonly ImmutableArray<Color> AuraColors =
        [Color.White, new(1, 0.92156863f, 0.015686275f), new(0, 1, 0), new(0, 0, 1), new(1, 0, 0), new(1, 0, 1)];

    private static readonly ImmutableArray<string> Numbers = [.. Enumerable.Range(1, Shurikens.TypeCount).Select(number => $"{number}")];

    private readonly Label? number;

    /// <param name="parent">The figure is centred on it.</param>
    /// <param name="type">What it shows at first, without an aura.</param>
    /// <param name="size">Its width in the parent's units.</param>
    /// <param name="isNumbered">Whether it wears its type's number.</param>
    public ShurikenFigure(Node parent, int type, float size = FieldSize, bool isNumbered = false)
    {
        Node = parent.AddChild("Figure");
        var layout = Node.Group();
        layout.Scale = new(size / Width);
        Aura = layout.Group(active: false).Add(new Sprite("effects/aura-1", 1.36f * Width));
        Aura.Node.Opacity = 0.6f;
        Aura.Node.Add(new Motion { Spin = 40, Pulse = 0.04f, Period = 1.7f });
        Blade = layout.Picture(Art.Shuriken(type), 0, 0, Width);
        number = isNumbered ? AddNumber(Node, NumberDrop * size) : null;
        Show(type);
    }

    /// <summary>The whole figure, at scale 1 when at rest.</summary>
    public Node Node { get; }

    /// <summary>The picture alone: turn its object to spin the shuriken under an upright number.</summary>
    public Sprite Blade { get; }

    public Sprite Aura { get; }

    public int Type { get; private set; }

    /// <summary>The number's own object, so that it can be drawn above every neighbour.</summary>
    public Node? Number => number?.Node.Parent;

    /// <summary>Turns the figure into another type, with the aura of that beyond level.</summary>
    public void Show(int type, int beyondLevel = 0)
    {
        Type = type;
        Blade.Picture = Art.Shuriken(type);
        number?.Text = Numbers[type];
        ShowAura(beyondLevel);
    }

    /// <summary>What the number of a figure on a field covers, with its outline, in world units.</summary>
    /// <param name="type">The figure's type.</param>
    /// <param name="at">The middle of the figure at rest.</param>
    public static Rect NumberArea(int type, Vector2 at) => Rect.Around(
        at - new Vector2(0, NumberDrop * FieldSize), DigitText.Size(Numbers[type].Length, NumberSize) * NumberScale + new Vector2(2 * NumberOutline));

    /// <summary>The number that a type wears, made once.</summary>
    public static string NumberOf(int type) => Numbers[type];

    /// <summary>A type's number in its usual size, that far below the parent's origin in world units.</summary>
    public static Label AddNumber(Node parent, float drop)
    {
        var group = parent.Group(0, -drop);
        group.Scale = new(NumberScale);
        // Shurikens are pooled and numbered only when shown: the layout is made with the figure, not in play.
        return group.Label("", 0, 0, 64, 44, NumberSize).Outlined().Reserve(2);
    }

    /// <summary>The colours run through the first hundred levels, and again on a wheel of flame through the second.</summary>
    public void ShowAura(int beyondLevel)
    {
        Aura.Node.SetActive(beyondLevel > 0);
        var isSecondRange = beyondLevel > ShurikenLevel.FirstBeyondCap;
        var levelInRange = isSecondRange ? beyondLevel - ShurikenLevel.FirstBeyondCap : beyondLevel;
        Aura.Picture = isSecondRange ? "effects/aura-2" : "effects/aura-1";
        Aura.Color = AuraColors[Math.Clamp(levelInRange / LevelsPerColor, 0, AuraColors.Length - 1)];
    }
}
