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

    public string Text { get; set; } = text;
    public Vector2 Size { get; set; } = size;
    public float FontSize { get; set; } = fontSize;
    public Align Align { get; set; }
    public bool IsOutlined { get; set; }

    public TextLayout LayOut(ITextMetrics metrics)
    {
        layout ??= new();
        layout.Update(this, metrics);
        return layout;
    }

    internal override void Draw(DrawList list, in Placement placement)
    {
        if (Text.Length > 0)
        {
            list.Add(new(placement.Matrix, Size, Color.Faded(placement.Opacity), placement.Clip) { Label = this }, placement.Order);
        }
    }
}
