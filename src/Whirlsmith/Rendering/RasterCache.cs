using System.Diagnostics;
using System.Runtime.InteropServices;
using Whirlsmith.Platform.Services;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>Hands out each artwork at the size asked for, or at the nearest it has while other threads paint that size.</summary>
internal sealed class RasterCache(TextureStore textures, ILog log)
{
    /// <summary>A size that is only passed through by a tween is not worth painting.</summary>
    private const int SettlingFrames = 6;

    private const int ForgottenFrames = 600;

    /// <summary>As far apart as the sizes that things are painted at: a picture this much too large or small looks the same.</summary>
    private const float StepApart = 1.415f;

    // Room for the pictures and glyphs of a busy scene and its labels from the start, so that growing leaves no garbage in play.
    private readonly Dictionary<Artwork, List<Raster>> sizes = new(capacity: 2048);
    private readonly List<Raster> painting = [];
    private readonly List<Raster> awaited = [];
    private readonly ManualResetEventSlim delivered = new();
    private long frame = ForgottenFrames;

    /// <summary>Accepts no other size in place of the right one, as for a screenshot.</summary>
    public bool IsExact { get; set; }

    /// <summary>Counts the times that a picture was given at another size than the one asked for, or not at all.</summary>
    public long Misses { get; private set; }

    /// <summary>Something that was asked for since the last <see cref="Collect"/> could not be given.</summary>
    public bool IsLacking => awaited.Count > 0;

    /// <summary>This frame's number.</summary>
    public long Frame => frame;

    public void BeginFrame()
    {
        textures.Evict(++frame);
        Collect();
    }

    public Raster? Get(Artwork artwork, (int Width, int Height) size)
    {
        var rasters = SizesOf(artwork);
        var wanted = Find(rasters, artwork, size);
        if (wanted.LastUsed < frame - 1)
        {
            wanted.WantedSince = frame;
        }
        wanted.LastUsed = frame;
        if (wanted.Texture is not null || wanted.HasFailed)
        {
            return wanted.HasFailed ? null : wanted;
        }

        var standIn = IsExact ? null : Nearest(rasters, size, within: float.MaxValue);
        if (standIn is null || standIn.Width * 2 < wanted.Width || frame - wanted.WantedSince >= SettlingFrames)
        {
            Paint(wanted);
        }
        if (standIn is null)
        {
            awaited.Add(wanted);
        }
        standIn?.LastUsed = frame;
        Misses++;
        return standIn;
    }

    /// <summary>Gives the artwork at that size if it is in a texture, or has it painted and gives none, without holding up the frame.</summary>
    public Raster? Ready(Artwork artwork, (int Width, int Height) size)
    {
        var raster = Want(SizesOf(artwork), artwork, size);
        return raster.Texture is null ? null : raster;
    }

    /// <summary>
    /// Gives the artwork at that size if it is in a texture, or else at a painted size within a step of it, which looks the same, as
    /// for a label that pops: none if there is no such size. Has that size painted, without holding up the frame, if it may.
    /// </summary>
    public Raster? Near(Artwork artwork, (int Width, int Height) size, bool mayPaint)
    {
        var rasters = SizesOf(artwork);
        // A settled label is there at its size in nearly every frame, and that needs no logarithms.
        foreach (var raster in rasters)
        {
            if (raster.Texture is not null && (raster.Width, raster.Height) == size)
            {
                raster.LastUsed = frame;
                return raster;
            }
        }
        var near = Nearest(rasters, size, within: MathF.Log(StepApart));
        if (mayPaint)
        {
            Want(rasters, artwork, size);
        }
        if (IsExact || near is null)
        {
            return null;
        }
        near.LastUsed = frame;
        Misses++;
        return near;
    }

    /// <summary>Lets go of every size of an artwork that will not be asked for again.</summary>
    public void Forget(Artwork artwork) => sizes.Remove(artwork);

    /// <summary>Paints the artwork at that size ahead of its first showing, unless it is there or large, and so let go soon when unused.</summary>
    public void Foresee(Artwork artwork, (int Width, int Height) size)
    {
        if (size.Width * size.Height > TextureStore.LargePixels)
        {
            return;
        }
        Want(SizesOf(artwork), artwork, size);
    }

    /// <summary>Gives the painters that long to deliver what is lacking.</summary>
    public void Await(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        // Cleared before looking, so that a painting delivered between the look and the wait still ends the wait.
        for (delivered.Reset(); !IsAllPainted() && patience - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left; delivered.Reset())
        {
            delivered.Wait(left);
        }
        Collect();
    }

    private bool IsAllPainted()
    {
        foreach (var raster in awaited)
        {
            if (!raster.IsPainted)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The painted size nearest to <paramref name="size"/>, none further than <paramref name="within"/> along either axis.</summary>
    /// <param name="within">As a logarithm of the ratio of sizes.</param>
    private static Raster? Nearest(List<Raster> rasters, (int Width, int Height) size, float within)
    {
        var (nearest, distance) = ((Raster?)null, float.MaxValue);
        foreach (var raster in rasters)
        {
            var across = MathF.Abs(MathF.Log((float)raster.Width / size.Width));
            var down = MathF.Abs(MathF.Log((float)raster.Height / size.Height));
            if (raster.Texture is not null && across <= within && down <= within && across + down < distance)
            {
                (nearest, distance) = (raster, across + down);
            }
        }
        return nearest;
    }

    private List<Raster> SizesOf(Artwork artwork) => CollectionsMarshal.GetValueRefOrAddDefault(sizes, artwork, out _) ??= [];

    // Marks the size as wanted in this frame and has it painted if it is not in a texture, without holding up the frame.
    private Raster Want(List<Raster> rasters, Artwork artwork, (int Width, int Height) size)
    {
        var raster = Find(rasters, artwork, size);
        raster.LastUsed = frame;
        if (raster.Texture is null && !raster.HasFailed)
        {
            Paint(raster);
        }
        return raster;
    }

    private Raster Find(List<Raster> rasters, Artwork artwork, (int Width, int Height) size)
    {
        foreach (var raster in rasters)
        {
            if ((raster.Width, raster.Height) == size)
            {
                return raster;
            }
        }
        Forget(rasters);
        rasters.Add(new(artwork, size.Width, size.Height));
        return rasters[^1];
    }

    // A loop, not a predicate: this runs whenever a picture is first wanted at a size, and a lambda over the frame would be new each time.
    private void Forget(List<Raster> rasters)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i] is { Texture: null, IsPainting: false } raster && raster.LastUsed < frame - ForgottenFrames)
            {
                rasters.RemoveAt(i);
            }
        }
    }

    private void Paint(Raster raster)
    {
        if (!raster.IsPainting)
        {
            raster.StartPainting(delivered);
            painting.Add(raster);
        }
    }

    private void Collect()
    {
        awaited.Clear();
        for (var i = painting.Count - 1; i >= 0; i--)
        {
            var raster = painting[i];
            if (!raster.IsPainted)
            {
                continue;
            }
            painting.RemoveAt(i);
            var bitmap = raster.Collect(out var fault);
            if (fault is not null || bitmap is null)
            {
                bitmap?.Dispose();
                raster.HasFailed = true;
                log.Error("Painting a picture", fault ?? new InvalidOperationException("The painter gave nothing."));
                continue;
            }
            textures.Add(raster, bitmap, frame);
        }
    }
}
