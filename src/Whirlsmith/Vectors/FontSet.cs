using SkiaSharp;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Vectors;

/// <summary>The fonts in one language's order of fallback, which gives each region its own forms of Han characters.</summary>
public sealed class FontSet : ITextMetrics
{
    private readonly ImmutableArray<Lazy<SKFont>> fonts;
    private readonly Dictionary<int, Glyph> glyphs = [];

    /// <summary>Nunito, then the language's own font, then those of the other languages in the order of their rows.</summary>
    public FontSet(string fontFolder, string language)
    {
        var files = Languages.All.Where(row => row.Font is not null).OrderBy(row => row.File != language).Select(row => row.Font!)
            .Prepend("nunito.ttf");
        fonts = [.. files.Select(file => new Lazy<SKFont>(() => Open(Path.Combine(fontFolder, file))))];
    }

    /// <summary>A character that no font has is shown as an empty box.</summary>
    public Glyph this[int code]
    {
        get
        {
            if (!glyphs.TryGetValue(code, out var glyph))
            {
                glyphs[code] = glyph = FontWith(code) is { } font ? new Glyph(font, font.GetGlyph(code)) : Glyph.Missing;
            }
            return glyph;
        }
    }

    public bool Has(int code) => FontWith(code) is not null;

    public float Advance(int code) => this[code].Advance;

    private static SKFont Open(string path) =>
        new(SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read."), Glyph.Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private SKFont? FontWith(int code) => fonts.FirstOrDefault(font => font.Value.ContainsGlyph(code))?.Value;
}
