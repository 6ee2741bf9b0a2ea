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
internal sealed class StillPicture(GraphicsDevice device) : IDisposable
{
    /// <summary>The frames for which the same items must stay still before they are painted.</summary>
    private const int SteadyFrames = 10;

    private readonly List<(Visual Source, long Since)> items = [];
    private readonly List<(Visual Source, long Since)> lastItems = [];
    private readonly List<(Visual Source, long Since)> painted = [];
    private RenderTarget2D? picture;
    private int steadyFrames;

    /// <summary>How many times it has been painted.</summary>
    public long Paintings { get; private set; }

    public void Clear() => items.Clear();

    /// <param name="source">A still item.</param>
    /// <param name="since">When it began to look as it does.</param>
    public void Add(Visual source, long since) => items.Add((source, since));

    /// <summary>The picture of this frame's items, painted from their quads if need be; none while they keep changing.</summary>
    /// <param name="quads">The items' quads.</param>
    /// <param name="viewport">The window's.</param>
    /// <param name="background">What lies under them, premultiplied.</param>
    public Texture2D? Picture(QuadBatch quads, Rectangle viewport, Tint background)
    {
        steadyFrames = Same(items, lastItems) ? steadyFrames + 1 : 0;
        lastItems.Clear();
        lastItems.AddRange(items);
        if (items.Count == 0)
        {
            return null;
        }
        if (picture is { } current && (current.Width, current.Height) == (viewport.Width, viewport.Height) && Same(items, painted))
        {
            return current;
        }
        if (steadyFrames < SteadyFrames)
        {
            return null;
        }

        if (picture is null || (picture.Width, picture.Height) != (viewport.Width, viewport.Height))
        {
            picture?.Dispose();
            picture = new(device, viewport.Width, viewport.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(picture);
        device.Clear(background);
        quads.Draw();
        painted.Clear();
        painted.AddRange(items);
        Paintings++;
        return picture;
    }

    public void Dispose() => picture?.Dispose();

    private static bool Same(List<(Visual, long)> one, List<(Visual, long)> other) =>
        CollectionsMarshal.AsSpan(one).SequenceEqual(CollectionsMarshal.AsSpan(other));
}
