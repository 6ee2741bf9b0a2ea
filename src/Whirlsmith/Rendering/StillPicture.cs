using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Whirlsmith.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Tint = Microsoft.Xna.Framework.Color;

namespace Whirlsmith.Rendering;

/// <summary>
/// Items that have stood still, painted once into a picture of the whole window that later frames copy while the same items stay
/// still. A set of items that keeps changing is drawn as it is instead, so that changes in quick turns cost nothing extra.
/// </summary>
internal sealed class StillPicture(GraphicsDevice device, DrawTape tape) : IHolder, IDisposable
{
    /// <summary>The frames for which the same items must stay still before they are painted.</summary>
    private const int SteadyFrames = 10;

    private const int Room = 1024;

    // Room for a busy screen from the start, so that growing leaves no garbage in play.
    private readonly List<(Visual Source, long Since)> items = new(Room);
    private readonly List<(Visual Source, long Since)> lastItems = new(Room);
    private readonly List<(Visual Source, long Since)> painted = new(Room);
    private readonly HashSet<(Visual Source, long Since)> held = new(Room);
    private readonly QuadBatch fill = new(device, tape);
    private readonly Texture2D blank = White(device);
    private RenderTarget2D? paintedOn;
    private int steadyFrames;

    /// <summary>The frame in which it was last painted.</summary>
    public long PaintedAt { get; private set; }

    public bool Holds(Visual source, long since) => held.Contains((source, since));

    /// <summary>Whether it is painted in <paramref name="sheet"/>.</summary>
    public bool IsOn(RenderTarget2D sheet) => paintedOn == sheet && painted.Count > 0;

    /// <summary>Whether it is painted in <paramref name="sheet"/> and holds just this frame's items.</summary>
    public bool IsCurrent(RenderTarget2D? sheet) => items.Count > 0 && paintedOn == sheet && Same(items, painted);

    public void Clear() => items.Clear();

    /// <param name="source">A still item.</param>
    /// <param name="since">When it began to look as it does.</param>
    public void Add(Visual source, long since) => items.Add((source, since));

    /// <summary>Whether the picture of this frame's items is in <paramref name="sheet"/>, or should be painted there now.</summary>
    public (bool IsThere, bool IsWanted) Look(RenderTarget2D sheet)
    {
        steadyFrames = Same(items, lastItems) ? steadyFrames + 1 : 0;
        if (steadyFrames == 0)
        {
            lastItems.Clear();
            lastItems.AddRange(items);
        }
        var isThere = IsCurrent(sheet);
        return (isThere, !isThere && items.Count > 0 && steadyFrames >= SteadyFrames);
    }

    /// <summary>Paints this frame's items, whose picture was wanted.</summary>
    /// <param name="quads">The items' quads.</param>
    /// <param name="sheet">Holds the picture, as wide as the window, from <paramref name="left"/> on.</param>
    /// <param name="background">What lies under them, premultiplied.</param>
    /// <param name="frame">This frame's number.</param>
    public void Paint(QuadBatch quads, RenderTarget2D sheet, int left, Rectangle viewport, Tint background, long frame)
    {
        // Filled rather than cleared, since a clear would wipe the other picture on the sheet too.
        device.SetRenderTarget(sheet);
        device.Viewport = new(left, 0, viewport.Width, viewport.Height);
        tape.Target(sheet);
        tape.Viewport(device.Viewport);
        var whole = new Rect(Vector2.Zero, new(viewport.Width, viewport.Height));
        fill.Clear();
        fill.Add(new(blank, viewport, IsOpaque: true), Matrix3x2.Identity, whole, new(Vector2.Zero, Vector2.One), background);
        fill.Draw(left);
        quads.Draw(left);
        paintedOn = sheet;
        painted.Clear();
        painted.AddRange(items);
        held.Clear();
        foreach (var item in painted)
        {
            held.Add(item);
        }
        PaintedAt = frame;
    }

    public void Dispose()
    {
        fill.Dispose();
        blank.Dispose();
    }

    private static Texture2D White(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([uint.MaxValue]);
        return texture;
    }

    private static bool Same(List<(Visual, long)> one, List<(Visual, long)> other) =>
        CollectionsMarshal.AsSpan(one).SequenceEqual(CollectionsMarshal.AsSpan(other));
}
