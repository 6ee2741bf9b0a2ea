using Microsoft.Xna.Framework.Graphics;
using Whirlsmith.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Tint = Microsoft.Xna.Framework.Color;

namespace Whirlsmith.Rendering;

/// <summary>
/// Draws a frame in three layers: what stands still under everything that moves, what moves, and what stands still over it. The two
/// still layers are kept as pictures, so that a frame mostly copies them: with OpenGL in software every corner and every pixel drawn
/// costs time, and most of a screen stands still. An item goes into a still layer only where that does not change its place among
/// the items that it overlaps, so the frame looks as it would if each were drawn in its turn.
/// </summary>
internal sealed class FrameLayers : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Sightings sightings = new();
    private readonly TileMask mask = new();
    private readonly List<LayerItem> entries = [];
    private readonly QuadBatch under, moving, over, copies;
    private readonly StillPicture underPicture, overPicture;
    private RenderTarget2D? sheet;
    private long underArea;

    public FrameLayers(GraphicsDevice device)
    {
        this.device = device;
        (under, moving, over, copies) = (new(device), new(device), new(device), new(device));
        (underPicture, overPicture) = (new(device), new(device));
    }

    /// <summary>How many times a still layer has been painted.</summary>
    public long Paintings => underPicture.Paintings + overPicture.Paintings;

    public void BeginFrame() => sightings.BeginFrame();

    /// <summary>Starts a composition of the frame, of which there may be several while it waits for its pictures.</summary>
    public void BeginComposing() => entries.Clear();

    /// <summary>Notes an item whose quads <paramref name="quads"/> has from <paramref name="start"/> on.</summary>
    /// <param name="text">The layout of its text, if it is one.</param>
    /// <param name="clip">In pixels.</param>
    /// <param name="isExact">Whether it was drawn from its own pictures at their right sizes.</param>
    public void Add(in DrawItem item, TextLayout? text, QuadBatch quads, int start, Rectangle clip, bool isExact)
    {
        var area = Rectangle.Intersect(quads.BoundsOf(start, quads.End), clip);
        var (isSettled, reach) = sightings.See(item, text, area, isExact);
        var since = isSettled ? sightings.Since(item) : 0;
        entries.Add(new(item.Source, since, start, quads.End, area, Rectangle.Intersect(reach, clip), isSettled && !quads.HasOpaque(start, quads.End), isSettled));
    }

    /// <summary>Draws the frame from the quads of the items noted since <see cref="BeginComposing"/>.</summary>
    /// <param name="quads">Those quads, in the items' order.</param>
    /// <param name="viewport">The window's, or the picture's that is taken.</param>
    /// <param name="background">What lies under everything, premultiplied.</param>
    public void Draw(QuadBatch quads, Rectangle viewport, Tint background, RenderTarget2D? target)
    {
        underArea = LayerSplit.Assign(entries, mask, viewport);
        under.Clear();
        moving.Clear();
        over.Clear();
        underPicture.Clear();
        overPicture.Clear();
        foreach (var entry in entries)
        {
            quads.CopyTo(entry.Start, entry.End, entry.Layer switch { Layer.Under => under, Layer.Over => over, _ => moving });
            if (entry.Layer == Layer.Under)
            {
                underPicture.Add(entry.Source!, entry.Since);
            }
            else if (entry.Layer == Layer.Over)
            {
                overPicture.Add(entry.Source!, entry.Since);
            }
        }

        // The pictures are painted before the frame, since changing the target may wipe it. Copying a whole window costs more than
        // drawing less than a window's worth of pixels. The picture over what moves is only used after the one under it: OpenGL in
        // software finishes what it has been given before it first reads a texture that has been drawn on.
        var sheet = SheetFor(viewport);
        var isUnderReady = underArea >= (long)viewport.Width * viewport.Height
            && underPicture.IsReady(under, sheet, 0, viewport, background);
        var isOverReady = isUnderReady && overPicture.IsReady(over, sheet, viewport.Width, viewport, Tint.Transparent);
        device.SetRenderTarget(target);
        if (isUnderReady)
        {
            copies.Clear();
            Copy(viewport, 0, viewport, isOpaque: true);
            copies.Draw();
        }
        else
        {
            device.Clear(background);
            under.Draw();
        }
        moving.Draw();
        if (isOverReady)
        {
            copies.Clear();
            mask.Reset(viewport);
            foreach (var entry in entries)
            {
                if (entry.Layer == Layer.Over)
                {
                    mask.Add(entry.Area);
                }
            }
            mask.ForEachRun((Layers: this, Viewport: viewport), static (state, tiles) =>
                state.Layers.Copy(Rectangle.Intersect(tiles, state.Viewport), state.Viewport.Width, state.Viewport, isOpaque: false));
            copies.Draw();
        }
        else
        {
            over.Draw();
        }
    }

    public void Dispose()
    {
        under.Dispose();
        moving.Dispose();
        over.Dispose();
        copies.Dispose();
        underPicture.Dispose();
        overPicture.Dispose();
        sheet?.Dispose();
    }

    // One clip for all, so that the copies take one draw call.
    private void Copy(Rectangle area, int left, Rectangle viewport, bool isOpaque)
    {
        var box = new Rect(new(area.Left, area.Top), new(area.Right, area.Bottom));
        var texels = new Rect(box.Min + new Vector2(left, 0), box.Max + new Vector2(left, 0));
        copies.Add(new(sheet!, viewport, isOpaque, IsPixelForPixel: true), Matrix3x2.Identity, box, texels, Tint.White);
    }

    // Both pictures on one texture, side by side, so that reading the second costs no wait.
    private RenderTarget2D SheetFor(Rectangle viewport)
    {
        if (sheet is null || (sheet.Width, sheet.Height) != (2 * viewport.Width, viewport.Height))
        {
            sheet?.Dispose();
            sheet = new(device, 2 * viewport.Width, viewport.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        return sheet;
    }

}
