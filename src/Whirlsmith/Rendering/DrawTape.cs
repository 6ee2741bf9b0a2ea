using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Tint = Microsoft.Xna.Framework.Color;

namespace Whirlsmith.Rendering;

/// <summary>
/// Keeps, while it records, every call that the renderer makes to the driver, so that the same frames can be drawn again with none
/// of the game's own work: what is left is the driver's share of a frame, against which the game's can be told.
/// </summary>
public sealed class DrawTape : IDisposable
{
    // Big enough for a few seconds of a busy fight; more comes in blocks of the same size, whose bytes the tape owns up to. Blocks
    // are kept when the tape is cleared, so that recording again leaves no garbage to be collected in the frames that it times.
    private const int BlockCorners = 1 << 20;

    private readonly List<Call> calls = [];
    private readonly List<(QuadStyle Style, int First, int Corners)> runs = [];
    private readonly List<VertexPositionColorTexture[]> blocks = [];
    private readonly Dictionary<Texture2D, Texture2D> standIns = [];
    private QuadBatch? player;
    private int block = -1, used = BlockCorners;

    public bool IsRecording { get; private set; }

    /// <summary>What the tape has allocated since it began, which is not the game's.</summary>
    public long AllocatedBytes { get; private set; }

    public int Frames { get; private set; }

    /// <summary>The time spent keeping the frames' corners since it began, which is the tape's and not the game's either.</summary>
    public long RecordingTicks { get; private set; }

    public void Record()
    {
        (calls.Capacity, runs.Capacity, IsRecording) = (Math.Max(calls.Capacity, 1 << 16), Math.Max(runs.Capacity, 1 << 16), true);
        blocks.Capacity = Math.Max(blocks.Capacity, 256);
        (AllocatedBytes, RecordingTicks) = (0, 0);
    }

    public void Stop() => IsRecording = false;

    public void Clear()
    {
        (IsRecording, Frames, block, used) = (false, 0, -1, BlockCorners);
        calls.Clear();
        runs.Clear();
    }

    public void Dispose() => player?.Dispose();

    internal void Target(RenderTarget2D? target) => Add(new(Kind.Target) { Texture = target });

    internal void Viewport(Viewport viewport) => Add(new(Kind.Viewport) { Clip = viewport.Bounds });

    internal void Clear(Tint colour) => Add(new(Kind.Clear) { Colour = colour });

    internal void Present()
    {
        Add(new(Kind.Present));
        Frames += IsRecording ? 1 : 0;
    }

    /// <summary>Keeps a batch's corners and the runs of them that share a style.</summary>
    /// <param name="left">Where the viewport begins in the target.</param>
    internal void Draw(ReadOnlySpan<VertexPositionColorTexture> corners, List<(QuadStyle Style, int First)> styles, int left)
    {
        if (!IsRecording)
        {
            return;
        }
        var began = Stopwatch.GetTimestamp();
        if (used + corners.Length > (block < 0 ? 0 : blocks[block].Length))
        {
            NextBlock(corners.Length);
        }
        corners.CopyTo(blocks[block].AsSpan(used));
        var firstRun = runs.Count;
        for (var i = 0; i < styles.Count; i++)
        {
            var end = i + 1 < styles.Count ? styles[i + 1].First : corners.Length;
            Keep(runs, (styles[i].Style, used + styles[i].First, end - styles[i].First));
        }
        Add(new(Kind.Draw) { Block = block, First = firstRun, Count = runs.Count - firstRun, Left = left });
        used += corners.Length;
        RecordingTicks += Stopwatch.GetTimestamp() - began;
    }

    /// <summary>Draws the recorded frames again, one at a time.</summary>
    /// <param name="present">Shows a frame, as the window does.</param>
    /// <param name="started">Called once the stand-ins are made, just before the first frame is drawn.</param>
    /// <returns>The number of runs drawn from a stand-in, because their texture had gone since.</returns>
    public int Play(GraphicsDevice device, Action present, Action started)
    {
        var batch = player ??= new QuadBatch(device, tape: null);
        // A picture let go of since is drawn from a blank texture of its size, which costs the driver as much; made before playing.
        foreach (var (style, _, _) in runs)
        {
            if (style.Texture.IsDisposed && !standIns.ContainsKey(style.Texture))
            {
                standIns[style.Texture] = new Texture2D(device, style.Texture.Width, style.Texture.Height);
            }
        }
        var replaced = 0;
        started();
        foreach (var call in calls)
        {
            switch (call.Kind)
            {
                case Kind.Target:
                    device.SetRenderTarget(call.Texture);
                    break;
                case Kind.Viewport:
                    device.Viewport = new(call.Clip);
                    break;
                case Kind.Clear:
                    device.Clear(call.Colour);
                    break;
                case Kind.Draw:
                    batch.Clear();
                    foreach (var (style, first, corners) in CollectionsMarshal.AsSpan(runs).Slice(call.First, call.Count))
                    {
                        var standIn = standIns.GetValueOrDefault(style.Texture);
                        replaced += standIn is null ? 0 : 1;
                        batch.Append(standIn is null ? style : style with { Texture = standIn }, blocks[call.Block].AsSpan(first, corners));
                    }
                    batch.Draw(call.Left);
                    break;
                case Kind.Present:
                    present();
                    break;
            }
        }
        foreach (var standIn in standIns.Values)
        {
            standIn.Dispose();
        }
        standIns.Clear();
        return replaced;
    }

    private void NextBlock(int corners)
    {
        (block, used) = (block + 1, 0);
        if (block < blocks.Count && blocks[block].Length >= corners)
        {
            return;
        }
        var added = new VertexPositionColorTexture[Math.Max(BlockCorners, corners)];
        AllocatedBytes += (long)added.Length * VertexPositionColorTexture.VertexDeclaration.VertexStride;
        if (block < blocks.Count)
        {
            blocks[block] = added;
        }
        else
        {
            blocks.Add(added);
        }
    }

    private void Add(Call call)
    {
        if (IsRecording)
        {
            Keep(calls, call);
        }
    }

    private void Keep<T>(List<T> list, T item)
    {
        var capacity = list.Capacity;
        list.Add(item);
        if (list.Capacity != capacity)
        {
            AllocatedBytes += (long)list.Capacity * Unsafe.SizeOf<T>();
        }
    }

    private enum Kind : byte { Target, Viewport, Clear, Draw, Present }

    private readonly record struct Call(Kind Kind)
    {
        public RenderTarget2D? Texture { get; init; }
        public Rectangle Clip { get; init; }
        public Tint Colour { get; init; }
        public int Block { get; init; }
        public int First { get; init; }
        public int Count { get; init; }
        public int Left { get; init; }
    }
}
