using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whirlsmith.Vectors;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>An artwork at one size in pixels: wished for, being painted, or in a texture.</summary>
internal sealed class Raster(Artwork artwork, int width, int height) : IThreadPoolWorkItem
{
    private const int Idle = 0;
    private const int Busy = 1;
    private const int Done = 2;

    private int state;
    private SKBitmap? painted;
    private Exception? fault;
    private ManualResetEventSlim? delivered;

    public int Width => width;
    public int Height => height;

    /// <summary>Handed to a painter and not yet collected.</summary>
    public bool IsPainting => Volatile.Read(ref state) != Idle;

    /// <summary>Painted, or failed, and waiting to be collected.</summary>
    public bool IsPainted => Volatile.Read(ref state) == Done;
    public Texture2D? Texture { get; set; }

    /// <summary>Where it lies in its texture.</summary>
    public Rectangle Area { get; set; }

    public bool IsOpaque { get; private set; }
    public bool HasFailed { get; set; }

    /// <summary>The last frame in which it was wanted or drawn.</summary>
    public long LastUsed { get; set; }

    /// <summary>The first frame of the unbroken run in which it has been wanted.</summary>
    public long WantedSince { get; set; }

    /// <summary>Has a painter paint it. It is its own work item, so that a painting leaves no garbage on the frame's thread.</summary>
    /// <param name="painted">Set once it is painted.</param>
    public void StartPainting(ManualResetEventSlim painted)
    {
        delivered = painted;
        Volatile.Write(ref state, Busy);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Takes what the painter made, once it <see cref="IsPainted"/>: the bitmap, or null and what went wrong.</summary>
    public SKBitmap? Collect(out Exception? failure)
    {
        var bitmap = painted;
        (failure, painted, fault) = (fault, null, null);
        Volatile.Write(ref state, Idle);
        return bitmap;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            painted = Paint();
        }
        catch (Exception failure)
        {
            fault = failure;
        }
        finally
        {
            Volatile.Write(ref state, Done);
            delivered!.Set();
        }
    }

    /// <summary>The edge pixels are repeated one pixel outwards, so that filtering never reaches a neighbour in the atlas.</summary>
    public SKBitmap Paint()
    {
        var bitmap = artwork.Rasterise(width, height, margin: 1);
        var pixels = Pixels.Of(bitmap);
        var stride = width + 2;
        var alpha = uint.MaxValue;
        for (var y = 1; y <= height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            (row[0], row[^1]) = (row[1], row[^2]);
            for (var x = 0; x < stride && alpha >= Pixels.NearlyOpaque; x++)
            {
                alpha = Math.Min(alpha, row[x]);
            }
        }
        pixels.Slice(stride, stride).CopyTo(pixels);
        pixels.Slice(height * stride, stride).CopyTo(pixels[^stride..]);
        IsOpaque = alpha >= Pixels.NearlyOpaque;
        return bitmap;
    }
}
