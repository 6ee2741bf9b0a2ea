using Microsoft.Xna.Framework.Graphics;
using Whirlsmith.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Tint = Microsoft.Xna.Framework.Color;

namespace Whirlsmith.Rendering;

/// <summary>
/// Draws a frame in three layers: what stands still under everything that moves, what moves, and what stands still over it. The two
/// still layers are kept as pictures, so that a frame mostly copies them: with OpenGL in software every corner and every pixel drawn
/// costs time, and most of a screen stands still. An item goes into a still layer only where that does not change its place among
/// the items that it overlaps, so the frame looks as it would if each were drawn in its turn (give or take a step of rounding where
/// the picture over what moves blends items over each other before it is blended over the frame).
/// </summary>
internal sealed class FrameLayers : IDisposable
{
    /// <summary>How long the pictures are used as they are, while new items settle beside them.</summary>
    private const int FreshFrames = 120;

    private readonly GraphicsDevice device;
    private readonly DrawTape tape;
    private readonly Sightings sightings = new();
    private readonly TileMask mask = new();
    private readonly List<LayerItem> entries = new(capacity: 2048);
    // What each part of a frame draws, gathered when it is planned.
    private readonly QuadBatch moving, underQuads, overQuads, underCopy, overCopies;
    private readonly StillPicture underPicture, overPicture;
    private RenderTarget2D? sheet;
    private long settledArea;
    private long frame;
    private bool isUnderReady, isOverReady, paintsUnder, paintsOver;

    public FrameLayers(GraphicsDevice device, DrawTape tape)
    {
        (this.device, this.tape) = (device, tape);
        (moving, underQuads, overQuads) = (new(device, tape), new(device, tape), new(device, tape));
        (underCopy, overCopies) = (new(device, tape), new(device, tape));
        (underPicture, overPicture) = (new(device, tape), new(device, tape));
    }

    public void BeginFrame()
    {
        frame++;
        sightings.BeginFrame();
    }

    /// <summary>Starts a composition of the frame, of which there may be several while it waits for its pictures.</summary>
    public void BeginComposing()
    {
        entries.Clear();
        settledArea = 0;
    }

    /// <summary>Notes an item whose quads <paramref name="quads"/> has from <paramref name="start"/> on.</summary>
    /// <param name="text">The layout of its text, if it is one.</param>
    /// <param name="clip">In pixels.</param>
    /// <param name="isExact">Whether it was drawn from its own pictures at their right sizes.</param>
    public void Add(in DrawItem item, TextLayout? text, QuadBatch quads, int start, Rectangle clip, bool isExact)
    {
        var area = Rectangle.Intersect(quads.BoundsOf(start, quads.End), clip);
        var (isSettled, reach, seenSince) = sightings.See(item, text, area, isExact);
        var since = isSettled ? seenSince : 0;
        var mayGoOver = isSettled && !quads.HasOpaque(start, quads.End);
        settledArea += isSettled ? (long)area.Width * area.Height : 0;
        entries.Add(new(item.Source, since, start, quads.End, area, Rectangle.Intersect(reach, clip), mayGoOver, isSettled));
    }

    /// <summary>
    /// Sorts the items noted since <see cref="BeginComposing"/> into their layers, and gathers what each part of the frame draws, with
    /// nothing drawn yet.
    /// </summary>
    /// <param name="quads">The items' quads, in their order, which stay as they are until the frame is drawn.</param>
    /// <param name="viewport">The window's, or the picture's that is taken.</param>
    public void Plan(QuadBatch quads, Rectangle viewport)
    {
        // Copying a whole window costs more than drawing less than a window's worth of pixels, such as when the ground shakes. The
        // picture over what moves is only used after the one under it: OpenGL in software finishes what it has been given before it
        // first reads a texture drawn on.
        var window = (long)viewport.Width * viewport.Height;
        (paintsUnder, paintsOver) = (false, false);
        isUnderReady = settledArea >= window && IsUnderReady(quads, viewport);
        isOverReady = isUnderReady && IsReady(overPicture, Layer.Over, quads, viewport, out paintsOver);
        if (!isUnderReady)
        {
            return;
        }

        underCopy.Clear();
        Copy(underCopy, viewport, 0, viewport, isOpaque: true);
        Gather(moving, quads, Layer.Moving, isOverReady ? Layer.Moving : Layer.Over);
        if (isOverReady)
        {
            overCopies.Clear();
            mask.Reset(viewport);
            foreach (var entry in entries)
            {
                if (entry.Layer == Layer.Over)
                {
                    mask.Add(entry.Area);
                }
            }
            mask.ForEachRun((Layers: this, Viewport: viewport), static (state, tiles) => state.Layers.Copy(
                state.Layers.overCopies, Rectangle.Intersect(tiles, state.Viewport), state.Viewport.Width, state.Viewport, isOpaque: false));
        }
    }

    /// <summary>Draws the frame as it was planned.</summary>
    /// <param name="quads">The items' quads, as they were planned.</param>
    /// <param name="viewport">As it was planned.</param>
    /// <param name="background">What lies under everything, premultiplied.</param>
    public void Draw(QuadBatch quads, Rectangle viewport, Tint background, RenderTarget2D? target)
    {
        // The pictures are painted before the frame, since changing the target may wipe it.
        if (paintsUnder)
        {
            underPicture.Paint(underQuads, sheet!, 0, viewport, background, frame);
        }
        if (paintsOver)
        {
            overPicture.Paint(overQuads, sheet!, viewport.Width, viewport, Tint.Transparent, frame);
        }
        if (paintsUnder || paintsOver)
        {
            device.SetRenderTarget(target);
            tape.Target(target);
        }
        if (!isUnderReady)
        {
            // In its own order, as if there were no layers: a frame in which the still items have no pictures costs no more.
            device.Clear(background);
            tape.Clear(background);
            quads.Draw();
            return;
        }
        underCopy.Draw();
        moving.Draw();
        if (isOverReady)
        {
            overCopies.Draw();
        }
    }

    public void Dispose()
    {
        foreach (var batch in (ReadOnlySpan<QuadBatch>)[moving, underQuads, overQuads, underCopy, overCopies])
        {
            batch.Dispose();
        }
        underPicture.Dispose();
        overPicture.Dispose();
        sheet?.Dispose();
    }

    // One clip for all, so that the copies take one draw call.
    private void Copy(QuadBatch copies, Rectangle area, int left, Rectangle viewport, bool isOpaque)
    {
        var box = new Rect(new(area.Left, area.Top), new(area.Right, area.Bottom));
        var texels = new Rect(box.Min + new Vector2(left, 0), box.Max + new Vector2(left, 0));
        copies.Add(new(sheet!, viewport, isOpaque, IsPixelForPixel: true), Matrix3x2.Identity, box, texels, Tint.White);
    }

    // Items that settled since the pictures were painted are drawn with what moves for a while, and join them when the pictures
    // have to be painted again anyway, or once in a while: painting costs a frame about twice its time.
    private bool IsUnderReady(QuadBatch quads, Rectangle viewport)
    {
        var window = (long)viewport.Width * viewport.Height;
        var isHeld = false;
        if (sheet is { } painted && underPicture.IsOn(painted))
        {
            isHeld = Split(viewport, held: true) >= window && underPicture.IsCurrent(painted);
            if (isHeld && frame - underPicture.PaintedAt < FreshFrames)
            {
                return true;
            }
        }
        if (Split(viewport, held: false) >= window && IsReady(underPicture, Layer.Under, quads, viewport, out paintsUnder))
        {
            return true;
        }
        return isHeld && Split(viewport, held: true) >= window;
    }

    /// <returns>The pixels that the items under what moves cover, with overlaps counted twice.</returns>
    private long Split(Rectangle viewport, bool held)
    {
        var underArea = held
            ? LayerSplit.Assign(entries, mask, viewport, underPicture, overPicture)
            : LayerSplit.Assign(entries, mask, viewport);
        Sort();
        return underArea;
    }

    private void Sort()
    {
        underPicture.Clear();
        overPicture.Clear();
        foreach (var entry in entries)
        {
            if (entry.Layer == Layer.Under)
            {
                underPicture.Add(entry.Source!, entry.Since);
            }
            else if (entry.Layer == Layer.Over)
            {
                overPicture.Add(entry.Source!, entry.Since);
            }
        }
    }

    /// <param name="isPainted">Whether the picture is to be painted in this frame, from its items' quads gathered now.</param>
    private bool IsReady(StillPicture picture, Layer layer, QuadBatch quads, Rectangle viewport, out bool isPainted)
    {
        var sheet = SheetFor(viewport);
        // A picture is first used in the frame after it is painted, so that the painting goes on while this frame is drawn.
        (var isThere, isPainted) = picture.Look(sheet);
        if (isPainted)
        {
            Gather(layer == Layer.Under ? underQuads : overQuads, quads, layer, layer);
        }
        return isThere;
    }

    /// <summary>The quads of the items in either layer, in their order.</summary>
    private void Gather(QuadBatch gathered, QuadBatch quads, Layer one, Layer other)
    {
        gathered.Clear();
        foreach (var entry in entries)
        {
            if (entry.Layer == one || entry.Layer == other)
            {
                quads.CopyTo(entry.Start, entry.End, gathered);
            }
        }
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
