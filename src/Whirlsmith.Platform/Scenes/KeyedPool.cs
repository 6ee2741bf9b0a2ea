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
    public T Spawn(TKey key, Vector2 position) => PoolOf(key).Spawn(position);

    /// <summary>Makes idle objects of that kind up to that many in all, as <see cref="Pool{T}.Prewarm"/> does.</summary>
    public void Prewarm(TKey key, int count) => PoolOf(key).Prewarm(count);

    /// <summary>Hides the object for reuse as its own kind. Harmless for one that is back already or has been destroyed.</summary>
    public void Despawn(T item)
    {
        if (owners.TryGetValue(item, out var pool))
        {
            pool.Despawn(item);
        }
    }

    private Pool<T> PoolOf(TKey key) => pools.TryGetValue(key, out var pool) ? pool : pools[key] = Make(key);

    // Apart from the look-up, whose every call would otherwise make the closure over the key.
    private Pool<T> Make(TKey key)
    {
        // An object's pool is noted where the object is made, which for a prewarmed one is before play.
        Pool<T>? made = null;
        made = new(home, node =>
        {
            var item = build(node, key);
            owners[item] = made!;
            return item;
        });
        return made;
    }
}
