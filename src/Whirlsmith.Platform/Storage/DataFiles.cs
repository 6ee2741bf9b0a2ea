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

    private static readonly string[] Own = [Save, Key, Preferences, Settings, Log, OldLog, Lock, DeviceId];

    /// <summary>The own file that a path in the data folder names, with its backup, temporary and set-aside copies; or null.</summary>
    public static string? OwnFileNamed(string path, string dataFolder)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full) is { LinkTarget: not null } link && link.ResolveLinkTarget(returnFinalTarget: true) is { } target)
        {
            full = target.FullName;
        }
        if (!string.Equals(Path.GetDirectoryName(full), Path.GetFullPath(dataFolder).TrimEnd(Path.DirectorySeparatorChar),
                StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var name = Path.GetFileName(full);
        return Array.Find(Own, own => name.Equals(own, StringComparison.OrdinalIgnoreCase)
            || name.StartsWith(own + ".", StringComparison.OrdinalIgnoreCase));
    }
}
