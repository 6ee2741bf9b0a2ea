using System.Runtime.InteropServices;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Platform.Scenes;

/// <summary>An object of the scene tree: a place in the world that carries components and children.</summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    // Apart from the other components, so that drawing reads only what it draws.
    private Visual[] visuals = [];
    private int visualCount;
    private Vector2 localPosition;
    private Vector2 scale = Vector2.One;
    private float rotation;

    // Kept until this object or one above it moves. A stale object has only stale objects under it, so marking stops at the first.
    private Matrix3x2 worldMatrix;
    private bool isWorldStale = true;

    internal Node(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        IsShown = true;
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The contact layer of this object's colliders.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    // For the walks of every frame, which change nothing in the tree, without a call through the lists' interface for each item.
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The components that are drawn, in the order they were added.</summary>
    internal ReadOnlySpan<Visual> Visuals => visuals.AsSpan(0, visualCount);

    /// <summary>The component whose box clips what this object and those under it show and take.</summary>
    internal IClipping? Clipping { get; set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector2 Scale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation
    {
        get => rotation;
        set => Change(ref rotation, value);
    }

    /// <summary>Fades this object and everything under it. At zero its widgets take no presses.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Higher orders are drawn later and pressed first; null takes the parent's. Ties follow the tree.</summary>
    public int? Order { get; set; }

    /// <summary>This object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, under active parents only.</summary>
    public bool IsShown { get; private set; }

    /// <summary>True from the request on, although the object is only taken apart at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value);
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (isWorldStale)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                isWorldStale = false;
            }
            return worldMatrix;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(rotation));
            return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, localPosition.X, localPosition.Y);
        }
    }

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Node AddChild(string name, Vector2 localPosition = default, bool active = true)
    {
        var child = new Node(Engine, name)
        {
            Parent = this,
            LocalPosition = localPosition,
            IsActive = active,
            IsShown = active && IsShown,
        };
        children.Add(child);
        if (IsDestroyed)
        {
            child.Destroy();
        }
        return child;
    }

    /// <summary>Attaches a component. On a shown object it is created at once, unless the scene is still being built.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        if (component is Visual visual)
        {
            if (visualCount == visuals.Length)
            {
                Array.Resize(ref visuals, Math.Max(2, 2 * visualCount));
            }
            visuals[visualCount++] = visual;
        }
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>This object and everything under it, hidden objects included, in tree order.</summary>
    public SubtreeWalk Subtree() => new(this);

    /// <summary>Every such component on this object or under it. A search of the whole subtree, so not for every frame.</summary>
    public ComponentSearch<T> FindAll<T>() where T : class => new(this);

    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            RefreshShown();
        }
    }

    /// <summary>Moves the object under another parent, as its last child, keeping its world position.</summary>
    public void SetParent(Node parent)
    {
        var position = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        MarkWorldStale();
        Position = position;
        if (parent.IsDestroyed)
        {
            Destroy();
        }
        RefreshShown();
    }

    /// <summary>Removes the object and its children at the end of the frame. May be asked twice.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            Engine.Lifecycle.Condemn(this);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void TakeApart()
    {
        SetActive(false);
        NotifyDestroyed();
        Parent?.children.Remove(this);
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkWorldStale();
        }
    }

    private void MarkWorldStale()
    {
        if (!isWorldStale)
        {
            isWorldStale = true;
            foreach (var child in children)
            {
                child.MarkWorldStale();
            }
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    private void NotifyDestroyed()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].NotifyDestroyed();
        }
        for (var i = 0; i < children.Count; i++)
        {
            children[i].NotifyDestroyed();
        }
    }

    private void RefreshShown()
    {
        // The whole subtree knows its new state before any handler runs, so a handler never sees it half shown.
        if (MarkShown())
        {
            RefreshComponents();
        }
    }

    private bool MarkShown()
    {
        var shown = IsActive && Parent?.IsShown != false;
        if (shown == IsShown)
        {
            return false;
        }
        IsShown = shown;
        foreach (var child in children)
        {
            child.MarkShown();
        }
        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Refresh();
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshComponents();
            if (child.Parent != this)
            {
                i--; // A handler moved it elsewhere, and its next sibling has taken this place.
            }
        }
    }
}
