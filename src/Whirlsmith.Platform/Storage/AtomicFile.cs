using System.Runtime.InteropServices;

namespace Whirlsmith.Platform.Storage;

/// <summary>Writes files so that a crash or a power cut at any moment leaves a whole one, old or new.</summary>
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

        FlushFolderOf(path);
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
        FlushFolderOf(path);
    }

    // A rename lives in the folder, not in the file: until the folder reaches the disk, a power cut can undo it. Windows
    // writes renames through by itself and has no way to flush a folder.
    private static void FlushFolderOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var handle = Open(folder, 0);
        if (handle < 0)
        {
            throw new IOException($"The folder {folder} cannot be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        }

        try
        {
            if (Fsync(handle) != 0)
            {
                throw new IOException($"The folder {folder} cannot be flushed (error {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
