using System.Globalization;

namespace Whirlsmith.Game.Online;

/// <summary>Compares version texts such as "1.0.5".</summary>
public static class Versions
{
    /// <summary>Whether a version is the required one or newer; null if either is not made of whole numbers.</summary>
    public static bool? VersionCompare(string required, string version)
    {
        if (Parse(required) is not { } lowest || Parse(version) is not { } own)
        {
            return null;
        }
        return Enumerable.Range(0, Math.Max(lowest.Count, own.Count))
            .Select(i => own.ElementAtOrDefault(i) - lowest.ElementAtOrDefault(i))
            .FirstOrDefault(lead => lead != 0) >= 0;
    }

    private static List<int>? Parse(string version)
    {
        List<int> components = [];
        foreach (var text in version.Split('.'))
        {
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var component))
            {
                return null;
            }
            components.Add(component);
        }
        return components;
    }
}
