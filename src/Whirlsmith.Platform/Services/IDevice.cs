using System.Globalization;

namespace Whirlsmith.Platform.Services;

/// <summary>What the game knows of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>A random id that stays the same for one data folder.</summary>
    string Id { get; }

    /// <summary>The system's language.</summary>
    CultureInfo Language { get; }

    /// <summary>The culture in which numbers are shown.</summary>
    CultureInfo Culture { get; }

    /// <summary>The game's version, such as "1.0.0".</summary>
    string Version { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens an http or https address in the browser, and says why not where it cannot.</summary>
    PageOpening OpenUrl(string url);
}

/// <summary>How an attempt to open a web page ended.</summary>
public enum PageOpening
{
    Opened,

    /// <summary>What was given is not an http or https address, or nothing was.</summary>
    NoPage,

    /// <summary>The address is good, but no program on the machine would open it.</summary>
    NoProgram,
}
