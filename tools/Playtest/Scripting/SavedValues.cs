/*
 * Reads, writes and compares saved values by key name on behalf of scripts. Both reading and
 * writing pick their store through StoreOf, which sends the names in Preferences to
 * save.Preferences and other names to save.Store. Holds reads a value through the indexer, lets
 * Compare order it against the script's text, and applies the operator to that order.
 */
using System.Globalization;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Playtest.Scripting;

/// <summary>The save as scripts see it: keys by name, values as text.</summary>
internal sealed class SavedValues(ISaveFolder save)
{
    /// <summary>A fraction that the game has worked out may differ from the written one in its last digit.</summary>
    private const double FloatTolerance = 1e-6;

    private static readonly ImmutableArray<Key> Preferences = [PreferenceKeys.FirstConnect, PreferenceKeys.Language];

    /// <summary>
    /// A stored value is returned even if no key is declared under its name. The default is looked
    /// up only when the store has nothing, and a name without either throws.
    /// </summary>
    public StoredValue this[string name] => StoreOf(name).Raw.TryGetValue(name, out var value)
        ? value
        : (Keys.Find(name) ?? PreferenceNamed(name))?.RawDefault ?? throw new PlaytestException($"There is no key {name}.");

    public void Set(string name, string typeName, string text)
    {
        // Enum.TryParse would also accept a number such as 2, so a name must begin with a letter.
        // An empty name yields the null character and is refused too.
        if (!char.IsLetter(typeName.FirstOrDefault()) || !Enum.TryParse<StoredType>(typeName, ignoreCase: true, out var type))
        {
            throw new PlaytestException($"{typeName} is not int, long, float, bool or string.");
        }
        if (!StoredValue.TryParse(type, text, out var value))
        {
            throw new PlaytestException($"{text} is no {typeName}.");
        }
        StoreOf(name).SetRaw(name, value);
    }

    public bool Holds(string name, string comparison, string expected) => (comparison, Compare(this[name], expected)) switch
    {
        ("=", var order) => order == 0,
        ("!=", var order) => order != 0,
        ("<", var order) => order < 0,
        ("<=", var order) => order <= 0,
        (">", var order) => order > 0,
        (">=", var order) => order >= 0,
        _ => throw new PlaytestException($"{comparison} is not =, !=, <, <=, > or >=."),
    };

    private static Key? PreferenceNamed(string name) => Preferences.FirstOrDefault(key => key.Name == name);

    /// <summary>
    /// Whole numbers are compared as decimals, which hold a long exactly and still allow an
    /// expected 2.5 or 1e3.
    /// </summary>
    private static int Compare(StoredValue found, string expected) => found.Type switch
    {
        StoredType.String => string.CompareOrdinal(found.ToString(), expected),
        StoredType.Bool when bool.TryParse(expected, out var flag) => found.As(false).CompareTo(flag),
        StoredType.Float when double.TryParse(expected, CultureInfo.InvariantCulture, out var number) =>
            CompareRoughly(found.As(float.NaN), number),
        StoredType.Int or StoredType.Long
            when decimal.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) =>
            decimal.Compare(found.As(0L), number),
        _ => throw new PlaytestException($"found {found}, which cannot be compared with {expected}"),
    };

    /// <summary>
    /// The tolerance scales with the expected value: against 1000 it is 0.001, so 1000.0005 counts
    /// as equal, while against 0 only 0 does.
    /// </summary>
    private static int CompareRoughly(double found, double expected) =>
        Math.Abs(found - expected) <= Math.Abs(expected) * FloatTolerance ? 0 : found.CompareTo(expected);

    private Store StoreOf(string name) => PreferenceNamed(name) is null ? save.Store : save.Preferences;
}
