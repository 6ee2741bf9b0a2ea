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
        Letter = new Shape(path, 0);
        Outline = new Shape(path, OutlineWidth);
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
        private readonly SKPath path;
        private readonly float spread;

        public Shape(SKPath path, float spread)
        {
            this.path = path;
            this.spread = spread;
            Bounds = SKRect.Inflate(path.Bounds, spread + Margin, spread + Margin);
        }

        protected override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawPath(path, paint);
            if (spread > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.StrokeWidth = 2 * spread;
                canvas.DrawPath(path, paint);
            }
        }
    }
}
