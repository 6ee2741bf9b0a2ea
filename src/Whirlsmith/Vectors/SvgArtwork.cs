using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Whirlsmith.Vectors;

/// <summary>
/// A picture file. Its size is known at once; it is parsed when it is prepared or by whichever thread paints it first, and can be let
/// go again: what has been painted lives on in textures.
/// </summary>
internal sealed class SvgArtwork : Artwork
{
    private const string ViewBox = "viewBox=\"";

    private readonly Lock gate = new();
    private readonly string markup;
    private SKPicture? picture;

    /// <exception cref="FormatException">The file has no view box.</exception>
    public SvgArtwork(string path)
    {
        markup = File.ReadAllText(path);
        if (markup.Split(ViewBox, 2) is not [_, var rest] || rest.Split('"', 2)[0].Split(' ') is not [_, _, var width, var height])
        {
            throw new FormatException($"{path} has no view box.");
        }
        Bounds = SKRect.Create(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
    }

    public override void Prepare()
    {
        lock (gate)
        {
            picture ??= Parse();
        }
    }

    public override void Release()
    {
        lock (gate)
        {
            picture?.Dispose();
            picture = null;
        }
    }

    protected override void Paint(SKCanvas canvas)
    {
        lock (gate)
        {
            canvas.DrawPicture(picture ??= Parse());
        }
    }

    private SKPicture Parse()
    {
        // Recorded anew so that the parser's document, many times the size of the drawing, can be let go.
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(markup) ?? throw new FormatException("The picture is empty.");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Bounds);
        canvas.Scale(Bounds.Width / parsed.CullRect.Width, Bounds.Height / parsed.CullRect.Height);
        canvas.DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
