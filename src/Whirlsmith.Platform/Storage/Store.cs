namespace Whirlsmith.Platform.Storage;

/// <summary>Named values in memory, for the game's thread. There is no save call: a save folder writes whatever changed.</summary>
public sealed class Store
{
    /// <summary>Raised after a write or a deletion that changed something.</summary>
    public event Action<Key>? Changed;

    /// <summary>Raised after <see cref="DeleteAll"/>, which raises no <see cref="Changed"/>.</summary>
    public event Action? Cleared;

    /// <summary>Goes up with every change.</summary>
    public long Revision { get; private set; }

    /// <summary>Everything that has been written, by name and unclamped.</summary>
    public IReadOnlyDictionary<string, StoredValue> Raw => Entries;

    internal Dictionary<string, StoredValue> Entries { get; } = [];

    public int this[Key<int> key] { get => Get(key); set => Set(key, value); }

    public long this[Key<long> key] { get => Get(key); set => Set(key, value); }

    public float this[Key<float> key] { get => Get(key); set => Set(key, value); }

    public bool this[Key<bool> key] { get => Get(key); set => Set(key, value); }

    public string this[Key<string> key] { get => Get(key); set => Set(key, value); }

    public T Get<T>(Key<T> key) => Get(key, key.Default);

    public T Get<T>(Key<T> key, T fallback) => Entries.TryGetValue(key.Name, out var value) ? key.Clamp(value.As(fallback)) : fallback;

    public void Set<T>(Key<T> key, T value) => SetRaw(key, StoredValue.Of(value));

    public bool Has(Key key) => Entries.ContainsKey(key.Name);

    public void SetRaw(Key key, StoredValue value)
    {
        if (Entries.TryGetValue(key.Name, out var old) && old == value)
        {
            return;
        }

        Entries[key.Name] = value;
        Revision++;
        Changed?.Invoke(key);
    }

    /// <summary>Writes by name, for tools that have no key at hand.</summary>
    public void SetRaw(string name, StoredValue value) => SetRaw(new NamedKey(name, value), value);

    public void Delete(Key key)
    {
        if (Entries.Remove(key.Name))
        {
            Revision++;
            Changed?.Invoke(key);
        }
    }

    public void DeleteAll()
    {
        Entries.Clear();
        Revision++;
        Cleared?.Invoke();
    }

    internal void DropListeners() => (Changed, Cleared) = (null, null);

    private sealed class NamedKey(string name, StoredValue value) : Key(name, value);
}
