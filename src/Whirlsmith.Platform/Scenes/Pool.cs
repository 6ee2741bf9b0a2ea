using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Platform.Scenes;

/// <summary>Reuses objects of one kind: each is created once and shown at every spawn.</summary>
/// <param name="home">The parent of the pool's objects.</param>
/// <param name="build">Fills a new, still hidden object and returns the component that stands for it.</param>
public sealed class Pool<T>(Node home, Func<Node, T> build) where T : Component
{
    private readonly Stack<T> idle = new();

    /// <summary>The parent of the pool's objects.</summary>
    public Node Home => home;
    private readonly Dictionary<T, BuiltLook> built = [];
    private readonly HashSet<T> outside = [];

    /// <summary>
    /// Shows an object at a world position, upright, at the scale and opacity it was made with, with its tweens gone, its colliders
    /// on and its own tag back.
    /// </summary>
    public T Spawn(Vector2 position)
    {
        var item = TakeIdle() ?? Create();
        var node = item.Node;
        node.Hide();
        if (node.Parent != home)
        {
            node.SetParent(home);
        }
        Refurbish(node);
        var look = built[item];
        node.Tag = look.Tag;
        node.Position = position;
        node.Rotation = 0;
        node.Scale = look.Scale;
        node.Opacity = look.Opacity;
        outside.Add(item);
        node.Show();
        return item;
    }

    /// <summary>Makes idle objects up to that many in all, so that they are made while a scene is built rather than at its busiest.</summary>
    public void Prewarm(int count)
    {
        while (idle.Count + outside.Count < count)
        {
            idle.Push(Create());
        }
        // Or its set of those that are out would grow, and leave its old tables behind, just as they are first all out together.
        outside.EnsureCapacity(count);
    }

    /// <summary>Hides the object for reuse. Harmless for one that is back already or has been destroyed.</summary>
    public void Despawn(T item)
    {
        if (outside.Remove(item))
        {
            item.Node.Hide();
            idle.Push(item);
        }
    }

    private static void Refurbish(Node node)
    {
        node.Engine.Tweens.Kill(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            node.Engine.Tweens.Kill(node.Components[i]);
            if (node.Components[i] is Collider collider)
            {
                collider.Enabled = true;
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            Refurbish(node.Children[i]);
        }
    }

    private T? TakeIdle()
    {
        while (idle.TryPop(out var item))
        {
            if (!item.Node.IsDestroyed)
            {
                return item;
            }
            built.Remove(item);
        }
        return null;
    }

    private T Create()
    {
        var item = build(home.AddChild(typeof(T).Name, active: false));
        built[item] = new(item.Node.Tag, item.Node.Scale, item.Node.Opacity);
        return item;
    }

    private readonly record struct BuiltLook(string Tag, Vector2 Scale, float Opacity);
}
