namespace Whirlsmith.Platform.Storage;

/// <summary>The name of a stored value. Two keys of one name are the same key.</summary>
public abstract class Key
{
    private protected Key(string name, StoredValue defaultValue)
    {
        Name = name;
        RawDefault = defaultValue;
    }

    public string Name { get; }

    /// <summary>The default, and with it the key's type, for code that handles keys of every type alike.</summary>
    public StoredValue RawDefault { get; }

    public static bool operator ==(Key? left, Key? right) => left?.Name == right?.Name;

    public static bool operator !=(Key? left, Key? right) => left?.Name != right?.Name;

    public override bool Equals(object? obj) => obj is Key other && other.Name == Name;

    public override int GetHashCode() => Name.GetHashCode();

    public override string ToString() => Name;
}

/// <summary>A key of an int, long, float, bool or string, with the value it has until it is first written.</summary>
public sealed class Key<T> : Key
{
    private readonly (T Min, T Max)? range;

    public Key(string name, T defaultValue = default!)
        : base(name, StoredValue.Of(defaultValue))
    {
        Default = RawDefault.As(defaultValue);
    }

    /// <summary>A key that always reads within a range, so that a damaged record cannot index past a table.</summary>
    public Key(string name, T defaultValue, T min, T max)
        : this(name, defaultValue)
    {
        range = (min, max);
    }

    public T Default { get; }

    internal T Clamp(T value) => range switch
    {
        var (min, _) when Comparer<T>.Default.Compare(value, min) < 0 => min,
        var (_, max) when Comparer<T>.Default.Compare(value, max) > 0 => max,
        _ => value,
    };
}
