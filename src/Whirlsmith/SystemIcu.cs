using System.Runtime.InteropServices;

namespace Whirlsmith;

/// <summary>
/// On Linux the runtime writes numbers and dates with the system's ICU library, and without one it ends the process the first time
/// anything asks for a culture, with no word to a player who started the game from a launcher. So the game looks for the library
/// as the runtime does, before anything can ask. Nothing here may touch a culture, not even to format a number.
/// </summary>
internal static class SystemIcu
{
    // The runtime's own names for a version of the library to try first and for running without one.
    private const string VersionOverride = "DOTNET_ICU_VERSION_OVERRIDE";
    private const string Invariant = "DOTNET_SYSTEM_GLOBALIZATION_INVARIANT";

    /// <summary>What to tell the player when the library is missing, or null where it is there or not needed.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Invariant) is "1" or "true")
        {
            return null;
        }
        foreach (var name in Candidates())
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                NativeLibrary.Free(library);
                return null;
            }
        }
        // The caller still writes to the log, which formats a time: with no library, only the invariant culture can.
        AppContext.SetSwitch("System.Globalization.Invariant", true);
        return "Whirlsmith cannot start: it needs the system's ICU library (libicuuc), with which it writes numbers and dates as "
            + "each language does, and there is none. " + WhatToInstall(OsRelease()) + " Then start the game again.";
    }

    /// <summary>The file names that the runtime tries: a version asked for, then any, newest first.</summary>
    private static IEnumerable<string> Candidates()
    {
        if (Environment.GetEnvironmentVariable(VersionOverride) is { Length: > 0 } chosen)
        {
            yield return "libicuuc.so." + chosen;
        }
        yield return "libicuuc.so";
        for (var major = 100; major >= 50; major--)
        {
            yield return "libicuuc.so." + Digits(major);
        }
    }

    // Formatting a number would look for a culture.
    private static string Digits(int value) => value < 10 ? ((char)('0' + value)).ToString() : Digits(value / 10) + (char)('0' + value % 10);

    /// <summary>The ID and ID_LIKE words of the system's os-release, which name its distribution and those it follows.</summary>
    internal static IReadOnlyList<string> OsRelease()
    {
        foreach (var path in (ReadOnlySpan<string>)["/etc/os-release", "/usr/lib/os-release"])
        {
            try
            {
                return [.. File.ReadAllLines(path)
                    .Where(line => line.StartsWith("ID=", StringComparison.Ordinal) || line.StartsWith("ID_LIKE=", StringComparison.Ordinal))
                    .SelectMany(line => line[(line.IndexOf('=', StringComparison.Ordinal) + 1)..].Trim('"', '\'').Split(' '))];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The other place, or no name at all.
            }
        }
        return [];
    }

    /// <summary>The package that holds the library on the distribution that os-release names.</summary>
    internal static string WhatToInstall(IReadOnlyList<string> distribution) => distribution switch
    {
        _ when distribution.Contains("debian") || distribution.Contains("ubuntu") =>
            "Install your release's libicu package (such as libicu72 on Debian 12, libicu70 on Ubuntu 22.04 or libicu74 on Ubuntu "
            + "24.04; apt-cache search --names-only '^libicu[0-9]+$' names it).",
        _ when distribution.Contains("fedora") || distribution.Contains("rhel") => "Install the libicu package: sudo dnf install libicu.",
        _ when distribution.Contains("arch") => "Install the icu package: sudo pacman -S icu.",
        _ when distribution.Contains("suse") => "Install your release's libicu package (zypper search libicu names it).",
        _ => "Install your distribution's ICU package (libicu, or icu).",
    };
}
