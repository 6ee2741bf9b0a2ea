using System.Globalization;

namespace Whirlsmith.Platform.Services;

/// <summary>A device for tests and tools: English, invariant numbers, online, and no browser but a list, or none at all.</summary>
public sealed class FakeDevice : IDevice
{
    public string Id { get; set; } = "0123456789abcdef0123456789abcdef";

    public CultureInfo Language { get; set; } = CultureInfo.GetCultureInfo("en");

    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    public string Version { get; set; } = DesktopDevice.GameVersion;

    public bool IsNetworkReachable { get; set; } = true;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False for a machine without any program that opens web pages.</summary>
    public bool HasBrowser { get; set; } = true;

    public PageOpening OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out _))
        {
            return PageOpening.NoPage;
        }
        if (!HasBrowser)
        {
            return PageOpening.NoProgram;
        }

        OpenedUrls.Add(url);
        return PageOpening.Opened;
    }
}
