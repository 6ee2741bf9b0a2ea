namespace Whirlsmith.Platform.Services.Database;

/// <summary>Finds which other program has a file open, where the system tells: so that a locked file can be blamed on someone.</summary>
internal static class FileHolders
{
    private const string Processes = "/proc";

    /// <summary>
    /// The name and number of a process other than the one given that has the file or its journal open, or null if none is found or
    /// the system does not tell. It may take a moment, so it is for when something is already wrong.
    /// </summary>
    public static string? OtherThan(int ignored, string path)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Processes))
        {
            return null;
        }
        var full = Path.GetFullPath(path);
        string[] files = [full, full + "-journal", full + "-wal"];
        foreach (var process in Directory.EnumerateDirectories(Processes))
        {
            if (int.TryParse(Path.GetFileName(process), out var id) && id != ignored && Holds(process, files))
            {
                return $"{NameOf(process)} ({id})";
            }
        }
        return null;
    }

    private static bool Holds(string process, string[] files)
    {
        try
        {
            return Directory.EnumerateFileSystemEntries(Path.Combine(process, "fd"))
                .Any(descriptor => new FileInfo(descriptor).LinkTarget is { } target && files.Contains(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another user's process, or one that has just ended.
            return false;
        }
    }

    private static string NameOf(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "comm")).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "?";
        }
    }
}
