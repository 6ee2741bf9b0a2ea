using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>A column of rows that scrolls by drag and by wheel and is clipped to its box. Hidden rows take no room.</summary>
public sealed class ScrollList : Cover, IEveryFrame, IClipping
{
    private const float BarWidth = 12;
    private const float ShortestBar = 60;
    private const float GlideFriction = 4;
    private const float WheelPixels = 170;

    private readonly List<(Node Slot, Node Row, float Height)> rows = [];
    private readonly float spacing;
    private readonly Node content;
    private readonly Sprite bar;
    private float contentHeight;
    private float dragged;
    private float speed;
    private bool isHeld;

    private ScrollList(Node node, Vector2 size, float spacing, Sprite bar) : base(size)
    {
        this.spacing = spacing;
        content = node.AddChild("Rows");
        this.bar = node.AddChild("Bar").Add(bar);
    }

    /// <summary>How far the list has been scrolled from its top.</summary>
    public float Offset { get; private set; }

    private float LongestOffset => MathF.Max(0, contentHeight - Size.Y);

    public static ScrollList Create(Node parent, Vector2 position, Vector2 size, float spacing, Sprite bar)
    {
        var node = parent.AddChild("List", position);
        var list = node.Add(new ScrollList(node, size, spacing, bar));
        node.Clipping = list;
        return list;
    }

    /// <summary>Appends a row and returns its object, whose origin is the middle of the row.</summary>
    public Node AddRow(float height)
    {
        var slot = content.AddChild("Slot", new(0, -contentHeight - height / 2));
        var row = slot.AddChild("Row");
        rows.Add((slot, row, height));
        contentHeight += height + spacing;
        return row;
    }

    public void Clear()
    {
        rows.ForEach(row => row.Slot.Destroy());
        rows.Clear();
        ScrollTo(0);
    }

    public void ScrollTo(float offset)
    {
        speed = 0;
        Offset = offset;
        Arrange();
    }

    /// <summary>Scrolls until an object in one of the rows is as near the middle as it can be.</summary>
    public void Reveal(Node target)
    {
        Arrange();
        ScrollTo(Offset - Node.ToLocal(target.Position).Y);
    }

    public void Update(float seconds)
    {
        if (isHeld)
        {
            speed = seconds > 0 ? float.Lerp(speed, dragged / seconds, 0.4f) : 0;
            dragged = 0;
        }
        else
        {
            Offset += speed * seconds;
            speed = MathF.Abs(speed) < 5 ? 0 : speed * MathF.Exp(-GlideFriction * seconds);
        }
        Arrange();
    }

    internal bool CanScroll => LongestOffset > 0;

    internal void Grab() => (isHeld, speed, dragged) = (true, 0, 0);

    internal void Drag(float pixels)
    {
        Offset += pixels;
        dragged += pixels;
    }

    internal void LetGo() => isHeld = false;

    internal void Wheel(float notches) => ScrollTo(Offset - notches * WheelPixels);

    protected override void OnShow() => ScrollTo(Offset);

    private void Arrange()
    {
        var top = spacing / 2;
        foreach (var (slot, row, height) in rows)
        {
            if (row.IsActive)
            {
                slot.LocalPosition = new(0, -top - height / 2);
                top += height + spacing;
            }
        }
        contentHeight = top - spacing / 2;
        Offset = Math.Clamp(Offset, 0, LongestOffset);
        content.LocalPosition = new(0, Size.Y / 2 + Offset);

        // Rows out of view are faded out rather than hidden: they are neither drawn nor searched, but their routines go on.
        foreach (var (slot, _, height) in rows)
        {
            slot.Opacity = MathF.Abs(slot.LocalPosition.Y + content.LocalPosition.Y) < (Size.Y + height) / 2 + spacing ? 1 : 0;
        }

        bar.Enabled = CanScroll;
        if (CanScroll)
        {
            bar.Size = new(BarWidth, MathF.Max(ShortestBar, Size.Y * Size.Y / contentHeight));
            bar.Node.LocalPosition = new((Size.X - BarWidth) / 2, (Size.Y - bar.Size.Y) * (0.5f - Offset / LongestOffset));
        }
    }
}
