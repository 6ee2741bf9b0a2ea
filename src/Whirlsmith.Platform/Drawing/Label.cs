namespace Whirlsmith.Platform.Drawing;

/// <summary>Where the lines of a text stand in its box.</summary>
public enum Align
{
    Centre,
    Left,
    Right,
}

/// <summary>
/// A text in a box centred on its object, and centred in that box from top to bottom. It wraps, shrinks to fit, and knows
/// <c>&lt;size=N&gt;</c> and <c>&lt;color=#RRGGBBAA&gt;</c>. Sizes are design pixels, so labels belong under a canvas.
/// </summary>
public sealed class Label(string text, Vector2 size, float fontSize) : Visual
{
    private TextLayout? layout;
    private TextLayout? ownLayout;

    public string Text { get; set; } = text;
    public Vector2 Size { get; set; } = size;
    public float FontSize { get; set; } = fontSize;
    public Align Align { get; set; }
    public bool IsOutlined { get; set; }

    /// <summary>Cuts a text too long for one line of the box at its size, such as a name that a player chose, with an ellipsis.</summary>
    public bool IsCut { get; set; }

    /// <summary>
    /// The widest of the texts that it shows in turn, as a count at its highest: its lines break where that one's would, so that
    /// they do not move as its number changes.
    /// </summary>
    public string? Widest { get; set; }

    /// <summary>The neighbours whose size this text keeps to. Join one with <see cref="SizeGroup.Add"/>.</summary>
    public SizeGroup? SizeGroup { get; internal set; }

    /// <summary>
    /// Makes its layout now, with room for that many characters, for a label of a pool: it is shown first in play, where the layout
    /// would otherwise be garbage made at its busiest.
    /// </summary>
    public Label Reserve(int characters)
    {
        layout ??= new(characters);
        return this;
    }

    public TextLayout LayOut(ITextMetrics metrics, WholeWords? words = null)
    {
        words ??= WholeWords.None;
        layout ??= new();
        layout.Update(this, metrics, words, SizeGroup?.ScaleFor(this, metrics, words) ?? 1);
        return layout;
    }

    /// <summary>As the text would be laid out without its neighbours.</summary>
    internal TextLayout LayOutAlone(ITextMetrics metrics, WholeWords words)
    {
        ownLayout ??= new();
        ownLayout.Update(this, metrics, words, 1);
        return ownLayout;
    }

    internal override void Draw(DrawList list, in Placement placement)
    {
        if (Text.Length > 0)
        {
            list.Add(new(placement.Matrix, Size, Color.Faded(placement.Opacity), placement.Clip) { Label = this, Source = this }, placement.Order);
        }
    }
}
