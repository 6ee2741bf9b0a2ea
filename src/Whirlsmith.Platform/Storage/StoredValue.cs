using System.Globalization;
using System.Runtime.CompilerServices;

namespace Whirlsmith.Platform.Storage;

/// <summary>The types a store can hold. The numbers are written to the save and must not change.</summary>
public enum StoredType : byte
{
    Int = 0,
    Long = 1,
    Float = 2,
    Bool = 3,
    String = 4,
}

/// <summary>A value of any stored type, held without boxing.</summary>
public readonly record struct StoredValue
{
    internal StoredValue(StoredType type, long bits, string? text = null)
    {
        Type = type;
        Bits = bits;
        Text = text;
    }

    public StoredType Type { get; }

    internal long Bits { get; }

    internal string? Text { get; }

    private float Real => Type == StoredType.Float ? BitConverter.Int32BitsToSingle((int)Bits) : Bits;

    private long Whole => Type == StoredType.Float ? (long)Real : Bits;

    private bool IsNumber => Type is StoredType.Int or StoredType.Long or StoredType.Float && !float.IsNaN(Real);

    // Unsafe.As stands in for a cast through object, which would allocate until the method is optimised.
    public static StoredValue Of<T>(T value) =>
        typeof(T) == typeof(int) ? new(StoredType.Int, Unsafe.As<T, int>(ref value))
        : typeof(T) == typeof(long) ? new(StoredType.Long, Unsafe.As<T, long>(ref value))
        : typeof(T) == typeof(float) ? new(StoredType.Float, BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref value)))
        : typeof(T) == typeof(bool) ? new(StoredType.Bool, Unsafe.As<T, bool>(ref value) ? 1 : 0)
        : typeof(T) == typeof(string) ? new(StoredType.String, 0, value as string ?? "")
        : throw new NotSupportedException($"A store cannot hold a {typeof(T).Name}.");

    /// <summary>Numbers convert to each other, stopping at the type's limits; any other mismatch, and NaN, gives the fallback.</summary>
    public T As<T>(T fallback) => Type switch
    {
        StoredType.String when typeof(T) == typeof(string) => Cast<string, T>(Text!),
        StoredType.Bool when typeof(T) == typeof(bool) => Cast<bool, T>(Bits != 0),
        _ when !IsNumber => fallback,
        _ when typeof(T) == typeof(int) => Cast<int, T>(int.CreateSaturating(Whole)),
        _ when typeof(T) == typeof(long) => Cast<long, T>(Whole),
        _ when typeof(T) == typeof(float) => Cast<float, T>(Real),
        _ => fallback,
    };

    /// <summary>Reads what <see cref="ToString"/> writes.</summary>
    public static bool TryParse(StoredType type, string text, out StoredValue value)
    {
        var culture = CultureInfo.InvariantCulture;
        StoredValue? parsed = type switch
        {
            StoredType.Int when int.TryParse(text, culture, out var number) => Of(number),
            StoredType.Long when long.TryParse(text, culture, out var number) => Of(number),
            StoredType.Float when float.TryParse(text, NumberStyles.Float, culture, out var number) => Of(number),
            StoredType.Bool when bool.TryParse(text, out var flag) => Of(flag),
            StoredType.String => Of(text),
            _ => null,
        };
        value = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }

    /// <summary>The value in the invariant culture.</summary>
    public override string ToString() => Type switch
    {
        StoredType.String => Text!,
        StoredType.Bool => Bits != 0 ? "true" : "false",
        StoredType.Float => Real.ToString(CultureInfo.InvariantCulture),
        _ => Bits.ToString(CultureInfo.InvariantCulture),
    };

    private static TTo Cast<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
}
