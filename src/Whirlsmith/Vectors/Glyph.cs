using SkiaSharp;

namespace Whirlsmith.Vectors;

/// <summary>One character of one font, as two white shapes to be tinted: the letter and the outline that goes under it.</summary>
public sealed class Glyph
{
    /// <summary>The font size in the shapes' own units, whose origin is the pen.</summary>
    public const float Em = 100;

    private const float OutlineWidth = 0.1f * Em;

    // Clear pixels round the shape, in which its edge can fade out.
    private const float Margin = 0.06f * Em;

    internal Glyph(SKFont font, ushort id)
        : this(font.GetGlyphPath(id) ?? new SKPath(), font.GetGlyphWidths([id])[0] / Em)
    {
    }

    private Glyph(SKPath path, float advance)
    {
        Advance = advance;
        Letter = new Shape(path, isOutline: false);
        Outline = new Shape(path, isOutline: true);
    }

    /// <summary>An empty box the height of a capital, for a character that no font has, so that it is seen to be missing.</summary>
    public static Glyph Missing { get; } = new(BoxPath(), 0.62f);

    // The inner square runs the other way round, which leaves it hollow.
    private static SKPath BoxPath() => SKPath.ParseSvgPathData("M8 -72H54V0H8Z M16 -64V-8H46V-64Z");

    /// <summary>As a share of the font size.</summary>
    public float Advance { get; }

    public Artwork Letter { get; }
    public Artwork Outline { get; }

    private sealed class Shape : Artwork
    {
        // Made once and never changed, so that painters may share them: a paint made for each shape was most of the garbage of
        // painting a label, which has two shapes a character.
        private static readonly SKPaint Fill = new() { Color = SKColors.White, IsAntialias = true };
        private static readonly SKPaint Stroke = new()
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * OutlineWidth,
        };

        private readonly SKPath path;
        private readonly bool isOutline;

        public Shape(SKPath path, bool isOutline)
        {
            this.path = path;
            this.isOutline = isOutline;
            var spread = isOutline ? OutlineWidth : 0;
            Bounds = SKRect.Inflate(path.Bounds, spread + Margin, spread + Margin);
        }

        protected override void Paint(SKCanvas canvas)
        {
            canvas.DrawPath(path, Fill);
            if (isOutline)
            {
                canvas.DrawPath(path, Stroke);
            }
        }
    }
}
