using SkiaSharp;

namespace Whirlsmith.Vectors;

/// <summary>Vector art that can be painted at any size, on any thread.</summary>
public abstract class Artwork
{
    /// <summary>The box that it fills, in its own units, y down.</summary>
    public SKRect Bounds { get; protected init; }

    /// <summary>Stretches it over a new bitmap of premultiplied RGBA, inside a transparent margin.</summary>
    public SKBitmap Rasterise(int width, int height, int margin = 0)
    {
        var bitmap = new SKBitmap(width + 2 * margin, height + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(margin, margin);
        canvas.Scale(width / Bounds.Width, height / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        Paint(canvas);
        return bitmap;
    }

    /// <summary>Paints it over a box of a canvas.</summary>
    public void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Bounds.Width, box.Height / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        Paint(canvas);
        canvas.Restore();
    }

    /// <summary>Does now the work that its first painting would otherwise do first.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Lets go of that work until it is painted or prepared again.</summary>
    public virtual void Release()
    {
    }

    protected abstract void Paint(SKCanvas canvas);
}
