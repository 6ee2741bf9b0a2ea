namespace Whirlsmith.Platform.Storage;

/// <summary>Writes files so that a crash at any moment leaves a whole one, old or new.</summary>
internal static class AtomicFile
{
    public static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file, readable by its owner only. The file it replaces becomes the backup, if one is named.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
        {
            File.Replace(temporary, path, backupPath);
        }
        else
        {
            File.Move(temporary, path, overwrite: true);
        }
    }

    /// <summary>Renames a damaged file to a name that nothing will write over.</summary>
    public static void MoveAside(string path)
    {
        var number = 1;
        while (Path.Exists($"{path}.damaged-{number}"))
        {
            number++;
        }

        File.Move(path, $"{path}.damaged-{number}");
    }
}
