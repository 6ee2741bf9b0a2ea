using System.Globalization;

namespace Whirlsmith.Platform.Services;

/// <summary>A device for tests and tools: English, invariant numbers, online, and no browser but a list.</summary>
public sealed class FakeDevice : IDevice
{
    public string Id { get; set; } = "0123456789abcdef0123456789abcdef";

    public CultureInfo Language { get; set; } = CultureInfo.GetCultureInfo("en");

    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    public string Version { get; set; } = DesktopDevice.GameVersion;

    public bool IsNetworkReachable { get; set; } = true;

    public List<string> OpenedUrls { get; } = [];

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out _))
        {
            return false;
        }

        OpenedUrls.Add(url);
        return true;
    }
}
