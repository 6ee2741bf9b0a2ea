using System.Runtime.InteropServices;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Platform.Drawing;

/// <summary>A picture or a text, filling a centred box that <paramref name="Matrix"/> takes to world units.</summary>
public readonly record struct DrawItem(Matrix3x2 Matrix, Vector2 Size, Color Color, Rect Clip)
{
    public string? Picture { get; init; }
    public Label? Label { get; init; }
    public bool FlipX { get; init; }
    public float Fill { get; init; } = 1;
    public float Border { get; init; }

    /// <summary>The sprite or label that it shows, which stays the same from frame to frame; none for what lasts a moment.</summary>
    public Visual? Source { get; init; }
}

/// <summary>Flattens the scene tree into what is in view, back to front. Reused from frame to frame without allocating.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];

    // A subtree shares its order, so items come in runs of one order, which follow each other in the list: sorting the runs by order
    // and then by place puts the items where sorting each of them by order and then by its place in the tree would, at less cost.
    private readonly List<int> runStarts = [];
    private readonly List<long> runKeys = [];
    private readonly List<int> sequence = [];
    private int runOrder;
    private Vector2 shake;

    public static Rect Screen => Rect.Around(Vector2.Zero, new(2 * Camera.HalfWidth, 2 * Camera.HalfHeight));

    public int Count => items.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[sequence[index]];

    public void Build(Engine engine)
    {
        items.Clear();
        runStarts.Clear();
        runKeys.Clear();
        sequence.Clear();
        shake = engine.Camera.Offset;
        Visit(engine.Root, Placement.Screen);
        runKeys.Sort();
        foreach (var key in runKeys)
        {
            var run = (int)(uint)key;
            var end = run + 1 < runStarts.Count ? runStarts[run + 1] : items.Count;
            for (var i = runStarts[run]; i < end; i++)
            {
                sequence.Add(i);
            }
        }
    }

    internal void Add(in DrawItem item, int order)
    {
        if (item.Color.A <= 0 || !item.Clip.Overlaps(Rect.Bounding(item.Size, item.Matrix)))
        {
            return;
        }
        if (runStarts.Count == 0 || order != runOrder)
        {
            runKeys.Add(((long)order << 32) + runStarts.Count);
            runStarts.Add(items.Count);
            runOrder = order;
        }
        items.Add(order < Canvas.FirstOrder && shake != Vector2.Zero
            ? item with { Matrix = item.Matrix * Matrix3x2.CreateTranslation(shake) }
            : item);
    }

    private void Visit(Node node, in Placement above)
    {
        if (!node.IsActive || node.IsDestroyed || node.Opacity <= 0)
        {
            return;
        }
        var placement = above.Enter(node);
        foreach (var visual in node.Visuals)
        {
            if (visual.Enabled)
            {
                visual.Draw(this, placement);
            }
        }
        foreach (var child in node.ChildSpan)
        {
            Visit(child, placement);
        }
    }
}
