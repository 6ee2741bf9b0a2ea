using System.Globalization;

namespace Whirlsmith.Platform.Storage;

/// <summary>Where a running game goes on when its data folder has been replaced: a new folder beside it, that nothing else uses.</summary>
internal static class KeptFolder
{
    /// <summary>Makes "NAME-kept-YYYYMMDD-HHMMSS" beside the folder, in universal time, with "-2", "-3"... if that is taken.</summary>
    public static string Make(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var stem = $"{full}-kept-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var kept = stem;
        // A clock that stands still, or two replacements in a second, must not put two games in one folder.
        for (var number = 2; Path.Exists(kept) || new FileInfo(kept).LinkTarget is not null; number++)
        {
            kept = $"{stem}-{number}";
        }

        Directory.CreateDirectory(kept);
        return kept;
    }
}
