using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Whirlsmith.Platform.Storage;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go when the process ends, however it ends.</summary>
internal sealed class FolderLock : IDisposable
{
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int Unlock = 8;

    private readonly SafeFileHandle? folder;
    private readonly FileStream file;

    private FolderLock(SafeFileHandle? folder, FileStream file)
    {
        this.folder = folder;
        this.file = file;
    }

    /// <exception cref="SaveFolderException">Another copy holds the folder.</exception>
    public static FolderLock Take(string path)
    {
        var folder = LockFolder(path);
        try
        {
            // The file as well: it is all that Windows can hold, and there a file that is held cannot be deleted.
            var lockFile = Path.Combine(path, DataFiles.Lock);
            AtomicFile.SetAsideFolder(lockFile);
            try
            {
                return new(folder, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
            }
            catch (IOException e)
            {
                throw InUse(path, e);
            }
        }
        catch
        {
            Release(folder);
            throw;
        }
    }

    public void Dispose()
    {
        file.Dispose();
        Release(folder);
    }

    // Let go before closing: a program being started at this moment holds a copy of the descriptor until it is under way.
    private static void Release(SafeFileHandle? folder)
    {
        if (folder is not null)
        {
            _ = Flock(folder, Unlock);
            folder.Dispose();
        }
    }

    // A lock on a file is undone by deleting the file, which lets a second copy in to write over the first one's game. A lock on
    // the folder itself is not. Null where the system cannot lock a folder.
    private static SafeFileHandle? LockFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var descriptor = AtomicFile.OpenFolder(path);
        if (descriptor < 0)
        {
            throw new IOException($"The folder {path} cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Flock(handle, LockExclusive | LockNonBlocking) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            if (error == (OperatingSystem.IsLinux() ? 11 : 35))
            {
                throw InUse(path, new IOException($"The folder is locked (error {error})."));
            }

            // A file system without locks: the lock file is all there is.
            return null;
        }

        return handle;
    }

    private static SaveFolderException InUse(string path, Exception cause) =>
        new($"Another copy of the game is already using the data folder {path}.", cause);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(SafeFileHandle handle, int operation);
}
