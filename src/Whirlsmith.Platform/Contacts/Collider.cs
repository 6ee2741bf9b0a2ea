using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Contacts;

/// <summary>A circle or box that reports contacts to its object's <see cref="IContactListener"/>s. It follows scale and rotation.</summary>
public sealed class Collider : Component
{
    private readonly Vector2 halfSize;
    private readonly bool isBox;

    private Collider(Vector2 halfSize, Vector2 offset, bool isBox) => (this.halfSize, Offset, this.isBox) = (halfSize, offset, isBox);

    /// <summary>From its object's origin, in the object's units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>New each time the collider is switched on, which makes every overlap it then has an enter.</summary>
    internal int Serial { get; set; }

    public static Collider Circle(float radius, Vector2 offset = default) => new(new(radius), offset, false);

    public static Collider Box(Vector2 size, Vector2 offset = default) => new(size / 2, offset, true);

    internal Shape Measure()
    {
        var world = Node.WorldMatrix;
        var centre = Vector2.Transform(Offset, world);
        var axis = new Vector2(world.M11, world.M12);
        var scale = new Vector2(axis.Length(), new Vector2(world.M21, world.M22).Length());
        return isBox
            ? Shape.Box(centre, halfSize * scale, scale.X > 0 ? axis / scale.X : Vector2.UnitX)
            : Shape.Circle(centre, halfSize.X * MathF.Max(scale.X, scale.Y));
    }

    protected override void OnShow() => Engine.Contacts.Add(this);

    protected override void OnHide() => Engine.Contacts.Remove(this);
}

/// <summary>A component that hears when another collider enters one of its object's.</summary>
public interface IContactListener
{
    /// <summary>Also called when an earlier handler of the same step has already hidden this object.</summary>
    void OnContact(Collider other);
}
