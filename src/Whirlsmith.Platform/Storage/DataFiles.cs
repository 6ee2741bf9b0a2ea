namespace Whirlsmith.Platform.Storage;

/// <summary>The names of the files that the game keeps in its data folder, beside which the cloud's file may lie.</summary>
internal static class DataFiles
{
    public const string Save = "save.dat";
    public const string Key = "save.key";
    public const string Preferences = "preferences.json";
    public const string Settings = "settings.json";
    public const string Log = "log.txt";
    public const string OldLog = "log.old.txt";
    public const string Lock = "lock";
    public const string DeviceId = "device-id";

    // As many links as the systems follow in one path before they call it a loop.
    private const int MostLinks = 40;

    private static readonly string[] Own = [Save, Key, Preferences, Settings, Log, OldLog, Lock, DeviceId];

    /// <summary>
    /// The own file that a path in the data folder names, with its backup, temporary and set-aside copies; or null. A link
    /// anywhere along either path is followed, and a hard link to an own file is that file too.
    /// </summary>
    public static string? OwnFileNamed(string path, string dataFolder)
    {
        var full = Resolved(path, MostLinks);
        var folder = Resolved(dataFolder, MostLinks).TrimEnd(Path.DirectorySeparatorChar);
        if (string.Equals(Path.GetDirectoryName(full), folder, StringComparison.OrdinalIgnoreCase)
            && OwnName(Path.GetFileName(full)) is { } named)
        {
            return named;
        }

        // Another name for the same file, which no path shows.
        return FileIdentity.Of(full) is { } file && Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Select(own => (Own: OwnName(Path.GetFileName(own)), Path: own))
                .FirstOrDefault(own => own.Own is not null && FileIdentity.Of(own.Path) == file).Own
            : null;
    }

    // The name as the game writes it: "save.key.bak" for "SAVE.KEY.bak", null for a name that is not the game's.
    private static string? OwnName(string name) =>
        Array.Find(Own, own => name.Equals(own, StringComparison.OrdinalIgnoreCase)
            || name.StartsWith(own + ".", StringComparison.OrdinalIgnoreCase)) is { } own
            ? own + name[own.Length..]
            : null;

    // A folder on the way may be a link to the data folder as well as the file itself to one of its files. What does not exist
    // yet is taken as written, and a loop of links as it stands when they run out.
    private static string Resolved(string path, int linksLeft)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is not { } parent)
        {
            return full;
        }
        var here = Path.Combine(Resolved(parent, linksLeft), Path.GetFileName(full));
        return linksLeft > 0 && new FileInfo(here).LinkTarget is { } target
            ? Resolved(Path.Combine(Path.GetDirectoryName(here)!, target), linksLeft - 1)
            : here;
    }
}
