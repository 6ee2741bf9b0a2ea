using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>
/// The textures: one atlas for sprites and glyphs alike, so that a frame takes few draw calls, and one each for large pictures.
/// A full atlas is emptied and fills again with what is in use. A picture is placed as soon as it is painted and copied into its
/// texture only when the frame is drawn: a driver still drawing the frame before from that texture would make the copy wait for it.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const int AtlasWidth = 2048;
    private const int FirstAtlasHeight = 2048;
    private const int LastAtlasHeight = 8192;
    /// <summary>Pictures larger than this have textures of their own.</summary>
    public const int LargePixels = 400 * 400;
    private const int SolidSide = 4;

    /// <summary>An atlas that fills up again this soon is too small for the window.</summary>
    private const int CrowdedFrames = 120;

    private const int UnusedFrames = 300;
    private const int MostUnused = 3;

    private readonly GraphicsDevice device;
    private readonly List<Raster> packed = [];
    private readonly List<Raster> large = [];
    private readonly uint[] strip = new uint[64 * 1024];
    private readonly List<(SKBitmap Bitmap, Texture2D Texture, int X, int Y)> placed = new(capacity: 256);
    private ShelfPacker packer;
    private long emptiedAt = -CrowdedFrames;

    public TextureStore(GraphicsDevice device)
    {
        this.device = device;
        Atlas = new(device, AtlasWidth, FirstAtlasHeight);
        packer = StartPacking();
    }

    public Texture2D Atlas { get; private set; }

    /// <summary>A spot of plain white in the atlas.</summary>
    public static Rectangle Solid => new(1, 1, SolidSide - 2, SolidSide - 2);

    /// <summary>Whether a picture of that size in texels goes into the atlas rather than a texture of its own.</summary>
    public static bool FitsAtlas(int width, int height) => width * height <= LargePixels && Math.Max(width, height) + 2 <= AtlasWidth / 2;

    /// <summary>Places a painted picture, whose pixels go into its texture at the next <see cref="Upload"/>.</summary>
    /// <param name="bitmap">Its pixels, which are the store's from now on.</param>
    public void Add(Raster raster, SKBitmap bitmap, long frame)
    {
        if (!FitsAtlas(raster.Width, raster.Height))
        {
            Place(raster, bitmap, new(device, bitmap.Width, bitmap.Height), 0, 0);
            large.Add(raster);
            return;
        }

        var place = packer.Place(bitmap.Width, bitmap.Height);
        if (place is null)
        {
            EmptyAtlas(frame);
            place = packer.Place(bitmap.Width, bitmap.Height);
        }
        Place(raster, bitmap, Atlas, place!.Value.X, place.Value.Y);
        packed.Add(raster);
    }

    /// <summary>Copies the pictures placed since the last time into their textures.</summary>
    public void Upload()
    {
        try
        {
            // A large picture let go of before its frame was drawn, as when a frame fails, has no texture to go to.
            foreach (var (bitmap, texture, x, y) in placed)
            {
                using (bitmap)
                {
                    if (!texture.IsDisposed)
                    {
                        Copy(bitmap, texture, x, y);
                    }
                }
            }
        }
        finally
        {
            placed.Clear();
        }
    }

    /// <summary>Frees the large pictures that have been out of view for a while, and at once all but a few.</summary>
    public void Evict(long frame)
    {
        var unused = 0;
        for (var i = large.Count - 1; i >= 0; i--)
        {
            var idleFrames = frame - large[i].LastUsed;
            if (idleFrames > UnusedFrames || (idleFrames > 1 && ++unused > MostUnused))
            {
                large[i].Texture!.Dispose();
                large[i].Texture = null;
                large.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        placed.ForEach(picture => picture.Bitmap.Dispose());
        Atlas.Dispose();
        large.ForEach(raster => raster.Texture!.Dispose());
    }

    private void EmptyAtlas(long frame)
    {
        packed.ForEach(raster => raster.Texture = null);
        packed.Clear();
        // What was placed in it is no longer there, and its pixels would land on pictures placed after.
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (placed[i].Texture == Atlas)
            {
                placed[i].Bitmap.Dispose();
                placed.RemoveAt(i);
            }
        }
        if (frame - emptiedAt < CrowdedFrames && Atlas.Height < LastAtlasHeight)
        {
            Atlas.Dispose();
            Atlas = new(device, AtlasWidth, Atlas.Height * 2);
        }
        emptiedAt = frame;
        packer = StartPacking();
    }

    private ShelfPacker StartPacking()
    {
        var fresh = new ShelfPacker(Atlas.Width, Atlas.Height);
        fresh.Place(SolidSide, SolidSide);
        Array.Fill(strip, uint.MaxValue, 0, SolidSide * SolidSide);
        Atlas.SetData(0, new Rectangle(0, 0, SolidSide, SolidSide), strip, 0, SolidSide * SolidSide);
        return fresh;
    }

    private void Place(Raster raster, SKBitmap bitmap, Texture2D texture, int x, int y)
    {
        placed.Add((bitmap, texture, x, y));
        raster.Texture = texture;
        raster.Area = new(x + 1, y + 1, raster.Width, raster.Height);
    }

    // In strips through one buffer, so that a background leaves no megabytes of garbage.
    private void Copy(SKBitmap bitmap, Texture2D texture, int x, int y)
    {
        var pixels = Pixels.Of(bitmap);
        for (int top = 0, rows; top < bitmap.Height; top += rows)
        {
            rows = Math.Min(strip.Length / bitmap.Width, bitmap.Height - top);
            pixels.Slice(top * bitmap.Width, rows * bitmap.Width).CopyTo(strip);
            texture.SetData(0, new Rectangle(x, y + top, bitmap.Width, rows), strip, 0, rows * bitmap.Width);
        }
    }
}
