using SkiaSharp;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>A whole label as one picture: its outlines, then its letters, each where and in the colour that its glyph is drawn.</summary>
internal sealed class LabelArtwork : WholeArtwork
{
    public static readonly Color Ink = Color.Hex(0x231a2e);

    private readonly (Artwork Shape, SKRect Box, SKColor Tint)[] strokes;
    private readonly PlacedCharacter[] characters;

    public LabelArtwork(in Look look, ReadOnlySpan<PlacedCharacter> characters, int hash)
    {
        (Look, Hash, this.characters) = (look, hash, characters.ToArray());
        var outlines = look.IsOutlined ? characters.Length : 0;
        strokes = new (Artwork, SKRect, SKColor)[outlines + characters.Length];
        var bounds = SKRect.Empty;
        for (var i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            var glyph = look.Fonts[character.Code];
            var color = ColorOf(character, look.Color);
            if (look.IsOutlined)
            {
                // Outlines overlap and show through a fading letter, so they fade sooner.
                strokes[i] = (glyph.Outline, BoxOf(glyph.Outline, character), Tint(Ink.WithAlpha(color.A * color.A)));
                bounds = Join(bounds, strokes[i].Box);
            }
            strokes[outlines + i] = (glyph.Letter, BoxOf(glyph.Letter, character), Tint(color));
            bounds = Join(bounds, strokes[outlines + i].Box);
        }
        Bounds = bounds;
    }

    /// <summary>What, beside its characters, makes a label look as it does.</summary>
    public Look Look { get; }

    public int Hash { get; }

    public ReadOnlySpan<PlacedCharacter> Characters => characters;

    /// <summary>The colour of a character of a label in that colour.</summary>
    public static Color ColorOf(in PlacedCharacter character, Color label) => character.Color?.Faded(label.A) ?? label;

    /// <summary>Where a shape of a character lies in the label's box, y down from its middle.</summary>
    public static SKRect BoxOf(Artwork shape, in PlacedCharacter character)
    {
        var (bounds, scale) = (shape.Bounds, character.Size / Glyph.Em);
        var pen = new Vector2(character.Pen.X, -character.Pen.Y);
        return new(pen.X + bounds.Left * scale, pen.Y + bounds.Top * scale, pen.X + bounds.Right * scale, pen.Y + bounds.Bottom * scale);
    }

    public bool Shows(in Look look, ReadOnlySpan<PlacedCharacter> characters, int hash) =>
        hash == Hash && look == Look && characters.SequenceEqual(this.characters);

    // Each run of shapes in one solid colour is painted white in a layer of its own, which is then tinted, as a tinted texture would
    // be. Where two see-through shapes overlap, each shows through the other, so those have a layer each.
    protected override void Paint(SKCanvas canvas)
    {
        for (var start = 0; start < strokes.Length;)
        {
            var end = start + 1;
            while (end < strokes.Length && strokes[end].Tint == strokes[start].Tint && strokes[start].Tint.Alpha == byte.MaxValue)
            {
                end++;
            }
            using var tinting = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(strokes[start].Tint, SKBlendMode.SrcIn) };
            canvas.SaveLayer(tinting);
            for (var i = start; i < end; i++)
            {
                strokes[i].Shape.Paint(canvas, strokes[i].Box);
            }
            canvas.Restore();
            start = end;
        }
    }

    private static SKColor Tint(Color color)
    {
        static byte Byte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);
        return new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
    }

    private static SKRect Join(SKRect one, SKRect other) => one.IsEmpty ? other : SKRect.Union(one, other);
}

/// <summary>What, beside its characters, makes a label look as it does at any scale.</summary>
internal readonly record struct Look(FontSet Fonts, Color Color, bool IsOutlined);
