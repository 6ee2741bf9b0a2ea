namespace Whirlsmith.Game.Online;

/// <summary>A key of the save as a copy of the game carries it: with the value that the copy takes while the key is unwritten.</summary>
public sealed record CopiedKey(Key Key, Func<Store, StoredValue> ReadFrom)
{
    public StoredType Type => Key.RawDefault.Type;

    public static implicit operator CopiedKey(Key<int> key) => Of(key, key.Default);

    public static implicit operator CopiedKey(Key<long> key) => Of(key, key.Default);

    public static implicit operator CopiedKey(Key<float> key) => Of(key, key.Default);

    public static implicit operator CopiedKey(Key<bool> key) => Of(key, key.Default);

    public static CopiedKey Of<T>(Key<T> key, T fallback) => new(key, store => StoredValue.Of(store.Get(key, fallback)));

    /// <summary>The members of a numbered family, up to but not including <paramref name="end"/>.</summary>
    public static CopiedKey[] Family(int end, Func<int, CopiedKey> keyOf, int first = 0) =>
        [.. Enumerable.Range(first, end - first).Select(keyOf)];

    public string TextIn(Store store) => Type == StoredType.Bool ? ReadFrom(store).As(false).ToString() : ReadFrom(store).ToString();
}
