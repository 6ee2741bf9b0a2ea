using System.Collections.Concurrent;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Platform.Storage;

/// <summary>The data folder on disk, held against other copies of the game and written in the background.</summary>
public sealed class SaveFolder : ISaveFolder
{
    private const double SecondsBetweenWrites = 1;

    // The number that Linux and macOS give a write to a disk mounted read-only.
    private const int ReadOnlyFileSystem = 30;

    // A folder that is being moved or a disk that is being cleared may come back within a second or two.
    private const int AttemptsAtQuit = 4;
    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromSeconds(0.5);

    private readonly FolderLock folderLock;
    private readonly ILog? log;
    private readonly SaveKey key;
    private readonly EncryptedFormat saveFormat;
    private readonly StoreFile save;
    private readonly StoreFile preferences;
    private readonly ConcurrentQueue<SaveNotice> notices = new();
    // Set while no write is under way. One work item makes every write, so that saving once a second leaves no garbage.
    private readonly ManualResetEventSlim written = new(initialState: true);
    private readonly Writer writer;
    // Held while the files are written or moved, so that the database's thread never moves them under a write.
    private readonly Lock writing = new();
    private Exception? writeFault;
    private double secondsSinceWrite = SecondsBetweenWrites;
    private FolderWatch watch;
    private FolderLock? keptLock;
    private volatile string path;
    private bool isFailing;
    private Exception? lastFailure;
    private bool isClosed;

    private SaveFolder(string path, FolderLock folderLock, ILog? log)
    {
        this.path = path;
        this.folderLock = folderLock;
        this.log = log;
        watch = new(path);
        writer = new(this);
        var savePath = Path.Combine(path, DataFiles.Save);
        var hadKey = Path.Exists(KeyPath) || Path.Exists(KeyPath + ".bak");
        key = SaveKey.ReadOrMake(KeyPath, candidate => Opens(candidate, savePath));
        saveFormat = new EncryptedFormat(key.Bytes);
        save = new StoreFile(savePath, saveFormat);
        preferences = new StoreFile(Path.Combine(path, DataFiles.Preferences), new JsonFormat());
        if (key.CameFromBackup)
        {
            // The save itself may well have loaded whole: only what the save says is worth telling the player.
            log?.Info("The save's key was missing, damaged or another folder's, and was taken from its backup.");
        }
        if (save.Recovery is { } notice)
        {
            notices.Enqueue(notice);
            log?.Info($"The save was missing or damaged: {notice}.");
        }
        else if (!save.Existed && (hadKey || preferences.Recovery is not null))
        {
            // No save, but its key, or preferences that were there to be damaged: the game had been played here.
            notices.Enqueue(SaveNotice.Missing);
            log?.Info("The save and its backup were missing from a folder that had been played.");
        }
        if (preferences.Recovery == SaveNotice.StartedAfresh)
        {
            notices.Enqueue(SaveNotice.PreferencesReset);
            log?.Info("The preferences and their backup were damaged, and were set aside.");
        }
    }

    public static string DefaultPath => Path.Combine(SystemDataFolder, "Whirlsmith");

    // Where each system keeps a program's data. .NET's names for these folders mean different places on different systems.
    private static string SystemDataFolder =>
        OperatingSystem.IsWindows() ? SpecialFolder(Environment.SpecialFolder.ApplicationData)
        : OperatingSystem.IsMacOS() ? Path.Combine(SpecialFolder(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
        : SpecialFolder(Environment.SpecialFolder.LocalApplicationData);

    private static string SpecialFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    public Store Store => save.Store;

    public Store Preferences => preferences.Store;

    public string Folder => path;

    public string CurrentFolder()
    {
        lock (writing)
        {
            if (!isClosed)
            {
                KeepToOwnFolder();
            }
            return path;
        }
    }

    private string KeyPath => Path.Combine(path, DataFiles.Key);

    /// <summary>Makes the folder if need be, and loads it.</summary>
    /// <exception cref="SaveFolderException">The folder cannot be written or read, or is in use.</exception>
    public static SaveFolder Open(string path, ILog? log = null)
    {
        FolderLock? folderLock = null;
        try
        {
            Directory.CreateDirectory(path);
            CheckWritable(path);
            folderLock = FolderLock.Take(path);
            return new SaveFolder(path, folderLock, log);
        }
        catch (Exception e) when (AtomicFile.IsDiskError(e) || e is ArgumentException)
        {
            folderLock?.Dispose();
            throw new SaveFolderException($"The data folder {path} cannot be used: {e.Message}".ReplaceLineEndings(" "), e);
        }
    }

    public void EndFrame(double realSeconds)
    {
        secondsSinceWrite += realSeconds;
        if (secondsSinceWrite >= SecondsBetweenWrites && written.IsSet && TakeSnapshots())
        {
            written.Reset();
            ThreadPool.UnsafeQueueUserWorkItem(writer, preferLocal: false);
        }
    }

    public void Flush()
    {
        written.Wait();
        if (Interlocked.Exchange(ref writeFault, null) is { } fault)
        {
            throw new AggregateException(fault);
        }
        if (TakeSnapshots())
        {
            WriteSnapshots();
        }
    }

    public void FlushAtQuit()
    {
        for (var attempt = 1; attempt < AttemptsAtQuit && !IsWritten(); attempt++)
        {
            Thread.Sleep(PauseBetweenAttempts);
        }
        if (!IsWritten())
        {
            var cause = lastFailure ?? new IOException("The save was not written.");
            var isProgressSaved = !save.HasUnwrittenChanges;
            var what = isProgressSaved ? "preferences" : "last save";
            log?.Error($"The {what} could not be written to {path}", cause);
            throw new SaveFolderException(
                $"The game's {what} could not be written to {path}: {cause.Message}".ReplaceLineEndings(" "), cause)
            {
                Folder = path,
                IsProgressSaved = isProgressSaved,
                IsReadOnly = IsRefusal(cause) && IsFolderRefused(),
            };
        }

        bool IsWritten()
        {
            Flush();
            return !(save.HasUnwrittenChanges || preferences.HasUnwrittenChanges);
        }
    }

    public bool TryTakeNotice(out SaveNotice notice) => notices.TryDequeue(out notice);

    public void Dispose()
    {
        Flush();
        lock (writing)
        {
            isClosed = true;
        }
        saveFormat.Dispose();
        keptLock?.Dispose();
        folderLock.Dispose();
    }

    // The system's refusal to write there at all, as opposed to a missing folder or a full disk.
    private static bool IsRefusal(Exception e) => e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem;

    // Refused for the folder as a whole, or only for a file in it.
    private bool IsFolderRefused()
    {
        try
        {
            CheckWritable(path);
            return false;
        }
        catch (SaveFolderException e)
        {
            return Directory.Exists(path) && e.InnerException is { } cause && IsRefusal(cause);
        }
    }

    private static bool Opens(byte[] key, string savePath)
    {
        using var format = new EncryptedFormat(key);
        return StoreFile.Holds(savePath, format) || StoreFile.Holds(savePath + ".bak", format);
    }

    private static void CheckWritable(string path)
    {
        try
        {
            File.Create(Path.Combine(path, $"probe-{Guid.NewGuid():N}"), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (AtomicFile.IsDiskError(e))
        {
            throw new SaveFolderException($"The data folder {path} cannot be written to.", e);
        }
    }

    private bool TakeSnapshots()
    {
        if (isClosed || !(save.HasUnwrittenChanges || preferences.HasUnwrittenChanges))
        {
            return false;
        }

        save.TakeSnapshot();
        preferences.TakeSnapshot();
        secondsSinceWrite = 0;
        return true;
    }

    private void WriteSnapshots()
    {
        lock (writing)
        {
            WriteSnapshotsHere();
        }
    }

    private void WriteSnapshotsHere()
    {
        try
        {
            if (KeepToOwnFolder() == FolderState.Missing)
            {
                throw new DirectoryNotFoundException($"The data folder {path} is not there.");
            }
            if (save.HasUnwrittenSnapshot)
            {
                key.KeepOnDisk(KeyPath);
            }
            // In this order, so that a preference never vouches for progress that did not reach the disk.
            save.WriteSnapshot();
            preferences.WriteSnapshot();
            isFailing = false;
        }
        catch (Exception e) when (AtomicFile.IsDiskError(e))
        {
            lastFailure = e;
            if (!isFailing)
            {
                isFailing = true;
                var isProgressSaved = !save.HasUnwrittenSnapshot;
                log?.Error(isProgressSaved ? "Writing the preferences" : "Writing the save", e);
                notices.Enqueue(isProgressSaved ? SaveNotice.PreferencesWriteFailed : SaveNotice.WriteFailed);
            }
        }
    }

    // A folder that has been put in the place of the game's is someone's other game: this one goes on in a folder of its own.
    private FolderState KeepToOwnFolder()
    {
        var state = watch.Check();
        if (state == FolderState.Replaced)
        {
            var kept = KeptFolder.Make(path);
            keptLock?.Dispose();
            keptLock = FolderLock.Take(kept);
            log?.MoveTo(kept);
            log?.Info($"The data folder {path} was replaced while the game ran: the game is kept in {kept}.");
            path = kept;
            watch = new(kept);
            save.MoveTo(Path.Combine(kept, DataFiles.Save));
            preferences.MoveTo(Path.Combine(kept, DataFiles.Preferences));
            notices.Enqueue(SaveNotice.FolderReplaced);
        }
        return state;
    }

    // What faults a write on its own thread is told at the next flush, as a task would tell it.
    private sealed class Writer(SaveFolder folder) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try
            {
                folder.WriteSnapshots();
            }
            catch (Exception fault)
            {
                folder.writeFault = fault;
            }
            finally
            {
                folder.written.Set();
            }
        }
    }
}
