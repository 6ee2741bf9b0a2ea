using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Platform.Services;

/// <summary>The real machine.</summary>
public sealed class DesktopDevice(string dataFolder, Settings settings) : IDevice
{
    private const int MaxIdFileBytes = 1024;

    private readonly string? databaseFolder = Path.GetDirectoryName(settings.DatabasePath(dataFolder));

    public static string GameVersion { get; } = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    private static readonly TimeSpan OpenerPatience = TimeSpan.FromMilliseconds(400);

    public string Id { get; } = ReadOrMakeId(Path.Combine(dataFolder, DataFiles.DeviceId));

    public CultureInfo Language { get; } = CultureInfo.CurrentUICulture;

    public CultureInfo Culture { get; } = CultureInfo.CurrentCulture;

    public string Version => GameVersion;

    /// <summary>The database is all that the game needs of a network, and its file may be on a share or a stick.</summary>
    public bool IsNetworkReachable => Directory.Exists(databaseFolder);

    public PageOpening OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            return PageOpening.NoPage;
        }

        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            using var opener = Process.Start(start);
            // An opener that finds no browser says so at once by its status; one that found one hands over or keeps running.
            return opener is null || (opener.WaitForExit(OpenerPatience) && opener.ExitCode != 0) ? PageOpening.NoProgram : PageOpening.Opened;
        }
        catch (Win32Exception)
        {
            return PageOpening.NoProgram;
        }
    }

    private static string ReadOrMakeId(string path)
    {
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path))
            {
                // An id is a few dozen letters: a huge file is read no further, and set aside as a damaged one is.
                if (SmallFile.TryRead(path, MaxIdFileBytes, out var content) && content is not null
                    && Guid.TryParse(Encoding.UTF8.GetString(content), out var kept))
                {
                    return kept.ToString("N");
                }
                AtomicFile.MoveAside(path);
            }

            AtomicFile.Write(path, Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception e) when (AtomicFile.IsDiskError(e))
        {
            // An id for this run alone is better than no game.
        }

        return fresh;
    }
}
