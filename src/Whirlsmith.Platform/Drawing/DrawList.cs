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
    private readonly List<long> sequence = [];
    private Vector2 shake;

    public static Rect Screen => Rect.Around(Vector2.Zero, new(2 * Camera.HalfWidth, 2 * Camera.HalfHeight));

    public int Count => items.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[(int)sequence[index]];

    public void Build(Engine engine)
    {
        items.Clear();
        sequence.Clear();
        shake = engine.Camera.Offset;
        Visit(engine.Root, Placement.Screen);
        sequence.Sort();
    }

    internal void Add(DrawItem item, int order)
    {
        if (item.Color.A <= 0 || !item.Clip.Overlaps(Rect.Bounding(item.Size, item.Matrix)))
        {
            return;
        }
        if (order < Canvas.FirstOrder && shake != Vector2.Zero)
        {
            item = item with { Matrix = item.Matrix * Matrix3x2.CreateTranslation(shake) };
        }
        sequence.Add(((long)order << 32) + items.Count);
        items.Add(item);
    }

    private void Visit(Node node, in Placement above)
    {
        if (!node.IsActive || node.IsDestroyed || node.Opacity <= 0)
        {
            return;
        }
        var placement = above.Enter(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual { Enabled: true } visual)
            {
                visual.Draw(this, placement);
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            Visit(node.Children[i], placement);
        }
    }
}
