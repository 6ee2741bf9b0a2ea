using Microsoft.Xna.Framework.Graphics;
using Whirlsmith.Platform.Drawing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Tint = Microsoft.Xna.Framework.Color;

namespace Whirlsmith.Rendering;

/// <summary>What a run of quads has in common. Each change costs a draw call.</summary>
internal readonly record struct QuadStyle(Texture2D Texture, Rectangle Clip, bool IsOpaque = false, bool IsPixelForPixel = false);

/// <summary>Gathers a frame's textured quads and draws them in as few calls as their order allows.</summary>
/// <param name="tape">Keeps what is drawn, while it records.</param>
internal sealed class QuadBatch(GraphicsDevice device, DrawTape? tape) : IDisposable
{
    private const int QuadsPerCall = 4096;

    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly IndexBuffer corners = Corners(device);
    private readonly List<(QuadStyle Style, int First)> runs = [];
    // Room for a busy frame from the start, so that growing leaves no garbage in play.
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private DynamicVertexBuffer? buffer;
    private int count;

    /// <summary>Where the next quad will begin.</summary>
    public int End => count;

    public void Clear()
    {
        runs.Clear();
        count = 0;
    }

    /// <summary>The pixels that the quads from <paramref name="start"/> to <paramref name="end"/> may touch.</summary>
    public Rectangle BoundsOf(int start, int end)
    {
        if (start == end)
        {
            return Rectangle.Empty;
        }
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = start; i < end; i++)
        {
            var point = new Vector2(vertices[i].Position.X, vertices[i].Position.Y);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        var (left, top) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y));
        return new(left, top, (int)MathF.Ceiling(max.X) - left, (int)MathF.Ceiling(max.Y) - top);
    }

    /// <summary>Whether any of the quads from <paramref name="start"/> to <paramref name="end"/> is drawn without blending.</summary>
    public bool HasOpaque(int start, int end)
    {
        for (var i = RunAt(start); start < end && i < runs.Count && runs[i].First < end; i++)
        {
            if (runs[i].Style.IsOpaque)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Adds the quads from <paramref name="start"/> to <paramref name="end"/> to the end of another batch.</summary>
    public void CopyTo(int start, int end, QuadBatch other)
    {
        for (var i = RunAt(start); i < runs.Count && runs[i].First < end; i++)
        {
            var (from, to) = (Math.Max(runs[i].First, start), Math.Min(RunEnd(i), end));
            if (from < to)
            {
                other.Append(runs[i].Style, vertices.AsSpan(from..to));
            }
        }
    }

    /// <param name="style">How to draw it.</param>
    /// <param name="matrix">Takes the box to pixels.</param>
    /// <param name="box">Its <see cref="Rect.Min"/> corner shows that of <paramref name="texels"/>.</param>
    /// <param name="texels">The part of the texture.</param>
    /// <param name="tint">Premultiplied.</param>
    public void Add(in QuadStyle style, in Matrix3x2 matrix, Rect box, Rect texels, Tint tint)
    {
        Reserve(style, 4);

        var textureSize = new Vector2(style.Texture.Width, style.Texture.Height);
        var (from, to) = (texels.Min / textureSize, texels.Max / textureSize);
        Corner(Vector2.Transform(box.Min, matrix), from.X, from.Y, tint);
        Corner(Vector2.Transform(new(box.Max.X, box.Min.Y), matrix), to.X, from.Y, tint);
        Corner(Vector2.Transform(new(box.Min.X, box.Max.Y), matrix), from.X, to.Y, tint);
        Corner(Vector2.Transform(box.Max, matrix), to.X, to.Y, tint);
    }

    /// <param name="left">Where the viewport begins in the target, which the clips do not know.</param>
    public void Draw(int left = 0)
    {
        device.RasterizerState = clipping;
        device.DepthStencilState = DepthStencilState.None;
        effect.CurrentTechnique.Passes[0].Apply();
        if (count == 0)
        {
            return;
        }
        // The corners go to the driver once a batch, in a buffer of its own, rather than copied out of the array at every call.
        if (buffer is null || buffer.VertexCount < count)
        {
            buffer?.Dispose();
            buffer = new(device, VertexPositionColorTexture.VertexDeclaration, vertices.Length, BufferUsage.WriteOnly);
        }
        tape?.Draw(vertices.AsSpan(0, count), runs, left);
        buffer.SetData(vertices, 0, count, SetDataOptions.Discard);
        device.SetVertexBuffer(buffer);
        device.Indices = corners;
        for (var i = 0; i < runs.Count; i++)
        {
            var (style, first) = runs[i];
            var length = RunEnd(i) - first;
            device.Textures[0] = style.Texture;
            device.ScissorRectangle = style.Clip with { X = style.Clip.X + left };
            device.BlendState = style.IsOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
            device.SamplerStates[0] = style.IsPixelForPixel ? SamplerState.PointClamp : SamplerState.LinearClamp;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, first, 0, length / 2);
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
        corners.Dispose();
        buffer?.Dispose();
    }

    /// <summary>The two triangles of each quad of a call, whose corners follow on from the first one of its run.</summary>
    private static IndexBuffer Corners(GraphicsDevice device)
    {
        var corners = new IndexBuffer(device, IndexElementSize.SixteenBits, QuadsPerCall * 6, BufferUsage.WriteOnly);
        corners.SetData(Enumerable.Range(0, QuadsPerCall * 6).Select(i => (short)(i / 6 * 4 + i % 6 / 3 + i % 3)).ToArray());
        return corners;
    }

    private int RunEnd(int run) => run + 1 < runs.Count ? runs[run + 1].First : count;

    // Each item's quads are looked up in every frame, and a busy frame has hundreds of runs: the runs begin in order.
    private int RunAt(int corner)
    {
        var (low, high) = (0, runs.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = runs[middle].First <= corner ? (middle, high) : (low, middle - 1);
        }
        return low;
    }

    /// <summary>Adds quads whose corners are in pixels already.</summary>
    public void Append(in QuadStyle style, ReadOnlySpan<VertexPositionColorTexture> quads)
    {
        for (var i = 0; i < quads.Length; i += 4)
        {
            Reserve(style, 4);
            quads.Slice(i, 4).CopyTo(vertices.AsSpan(count));
            count += 4;
        }
    }

    private void Reserve(in QuadStyle style, int corners)
    {
        if (runs.Count == 0 || runs[^1].Style != style || count - runs[^1].First == QuadsPerCall * 4)
        {
            runs.Add((style, count));
        }
        if (count + corners > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }
    }

    private void Corner(Vector2 point, float u, float v, Tint tint) => vertices[count++] = new(new(point.X, point.Y, 0), tint, new(u, v));
}
