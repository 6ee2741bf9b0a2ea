namespace Whirlsmith.Game.Look;

/// <summary>A button that lightens under the pointer, sinks when pressed and goes grey when disabled.</summary>
public sealed class RaisedButton : Button, IEveryFrame
{
    private readonly Sprite plate;

    private RaisedButton(Node node, Vector2 size, Sprite plate) : base(size)
    {
        Tint = plate.Color;
        Face = node.AddChild("Face");
        this.plate = Face.Add(plate);
    }

    /// <summary>The part that sinks. What the button shows goes under it.</summary>
    public Node Face { get; }

    public Color Tint { get; set; }

    public Color DisabledTint { get; set; } = Theme.Disabled;

    /// <summary>The text of a text or icon button, or a price button's amount.</summary>
    public Label Caption { get; set; } = null!;

    /// <summary>The picture of an icon button, or a price button's currency.</summary>
    public Sprite Icon { get; set; } = null!;

    public static RaisedButton Create(Node parent, Vector2 position, Vector2 size, Sprite plate)
    {
        var node = parent.AddChild("Button", position);
        return node.Add(new RaisedButton(node, size, plate));
    }

    /// <summary>Where it and its caption lie, in world units.</summary>
    public Rect WorldBounds()
    {
        var face = BoundsUnder(Node.WorldMatrix);
        return Caption is { } caption && Rect.Bounding(caption.Size, caption.Node.WorldMatrix) is var text
            ? new(Vector2.Min(face.Min, text.Min), Vector2.Max(face.Max, text.Max))
            : face;
    }

    public void Update(float seconds)
    {
        plate.Color = !Interactable ? DisabledTint : IsHovered && !IsPressed ? Color.Lerp(Tint, Color.White, 0.2f) : Tint;
        Face.LocalPosition = new(0, IsPressed ? -5 : 0);
        Face.Scale = new(IsPressed ? 0.96f : 1);
    }

    protected override void OnShow() => Update(0);
}
