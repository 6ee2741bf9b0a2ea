using System.Runtime.InteropServices;

namespace Whirlsmith.Platform.Storage;

/// <summary>Writes files so that a crash or a power cut at any moment leaves a whole one, old or new.</summary>
internal static class AtomicFile
{
    // Made once: the save is written every second that it changes.
    private static readonly FileStreamOptions Creation = CreationOptions();

    public static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file, readable by its owner only. The file it replaces becomes the backup, if one is named.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null) =>
        Write(new FileNames(path, backupPath), content);

    /// <summary>The same, for a file written again and again, such as the save: its names are worked out once.</summary>
    public static void Write(FileNames names, ReadOnlySpan<byte> content)
    {
        // A folder under one of these names would make every write fail, and this one with it.
        SetAsideFolder(names.Temporary);
        SetAsideFolder(names.Path);
        if (names.Backup is not null)
        {
            SetAsideFolder(names.Backup);
        }

        // Made anew, so that whatever stands under that name, a link above all, is replaced and never written through.
        File.Delete(names.Temporary);
        var file = new FileStream(names.Temporary, Creation);
        try
        {
            using (file)
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            if (names.Backup is not null && File.Exists(names.Path))
            {
                File.Replace(names.Temporary, names.Path, names.Backup);
            }
            else
            {
                File.Move(names.Temporary, names.Path, overwrite: true);
            }
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // A half-written or unplaced copy is of no use to anyone, and the next write makes it anew.
            TryDelete(names.Temporary);
            throw;
        }

        FlushFolder(names.Folder);
    }

    /// <summary>Sets aside a folder that stands where a file of the game belongs, as a damaged file is.</summary>
    public static void SetAsideFolder(string path)
    {
        if (Directory.Exists(path))
        {
            MoveAside(path);
        }
    }

    private static FileStreamOptions CreationOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return options;
    }

    /// <summary>Renames a damaged file, or a folder where a file belongs, to a name that nothing will write over.</summary>
    public static void MoveAside(string path)
    {
        var number = 1;
        while (Path.Exists($"{path}.damaged-{number}"))
        {
            number++;
        }

        var aside = $"{path}.damaged-{number}";
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }
        FlushFolder(FileNames.FolderOf(path));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // The folder itself is failing: the write's own fault is the one to tell.
        }
    }

    // A rename lives in the folder, not in the file: until the folder reaches the disk, a power cut can undo it. Windows
    // writes renames through by itself and has no way to flush a folder.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = OpenFolder(folder);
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

    /// <summary>A descriptor of a folder, or a negative number. Not handed down to programs that the game starts, such as a
    /// browser: one that outlived the game would hold its folder.</summary>
    public static int OpenFolder(string folder) => Open(folder, OperatingSystem.IsMacOS() ? 0x100_0000 : 0x8_0000);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}

/// <summary>A file that is replaced whole: its own name, the one it is written under first, its backup's, and its folder.</summary>
internal sealed class FileNames(string path, string? backup)
{
    public string Path => path;
    public string Temporary { get; } = path + ".tmp";
    public string? Backup => backup;
    public string Folder { get; } = FolderOf(path);

    public static string FolderOf(string path) => System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
}
