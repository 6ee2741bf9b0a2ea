namespace Whirlsmith.Platform.Scenes;

/// <summary>
/// A <see cref="Pool{T}"/> for each kind of one sort of object, such as a creature for each of its pictures: an object is only ever
/// spawned again as the kind that it was made for.
/// </summary>
/// <param name="home">The parent of all the pools' objects.</param>
/// <param name="build">Fills a new, still hidden object of that kind and returns the component that stands for it.</param>
public sealed class KeyedPool<TKey, T>(Node home, Func<Node, TKey, T> build) where TKey : notnull where T : Component
{
    private readonly Dictionary<TKey, Pool<T>> pools = [];
    private readonly Dictionary<T, Pool<T>> owners = [];

    /// <summary>Shows an object of that kind at a world position, as <see cref="Pool{T}.Spawn"/> does.</summary>
    public T Spawn(TKey key, Vector2 position)
    {
        if (!pools.TryGetValue(key, out var pool))
        {
            pools[key] = pool = new(home, node => build(node, key));
        }
        var item = pool.Spawn(position);
        owners[item] = pool;
        return item;
    }

    /// <summary>Hides the object for reuse as its own kind. Harmless for one that is back already or has been destroyed.</summary>
    public void Despawn(T item)
    {
        if (owners.TryGetValue(item, out var pool))
        {
            pool.Despawn(item);
        }
    }
}
