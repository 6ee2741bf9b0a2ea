using System.Collections.Concurrent;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Platform.Storage;

/// <summary>The data folder on disk, held against other copies of the game and written in the background.</summary>
public sealed class SaveFolder : ISaveFolder
{
    private const double SecondsBetweenWrites = 1;

    // A folder that is being moved or a disk that is being cleared may come back within a second or two.
    private const int AttemptsAtQuit = 4;
    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromSeconds(0.5);

    private readonly string path;
    private readonly FolderLock folderLock;
    private readonly ILog? log;
    private readonly EncryptedFormat saveFormat;
    private readonly StoreFile save;
    private readonly StoreFile preferences;
    private readonly ConcurrentQueue<SaveNotice> notices = new();
    // Set while no write is under way. One work item makes every write, so that saving once a second leaves no garbage.
    private readonly ManualResetEventSlim written = new(initialState: true);
    private readonly Writer writer;
    private Exception? writeFault;
    private double secondsSinceWrite = SecondsBetweenWrites;
    private bool isFailing;
    private Exception? lastFailure;
    private bool isClosed;

    private SaveFolder(string path, FolderLock folderLock, ILog? log)
    {
        this.path = path;
        this.folderLock = folderLock;
        this.log = log;
        writer = new(this);
        var key = SaveKey.ReadOrMake(Path.Combine(path, DataFiles.Key));
        saveFormat = new EncryptedFormat(key.Bytes);
        save = new StoreFile(Path.Combine(path, DataFiles.Save), saveFormat);
        preferences = new StoreFile(Path.Combine(path, DataFiles.Preferences), new JsonFormat());
        if (key.CameFromBackup)
        {
            // The save itself may well have loaded whole: only what the save says is worth telling the player.
            log?.Info("The save's key was missing or damaged, and was taken from its backup.");
        }
        if (save.Recovery is { } notice)
        {
            notices.Enqueue(notice);
            log?.Info($"The save was missing or damaged: {notice}.");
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
        isClosed = true;
        saveFormat.Dispose();
        folderLock.Dispose();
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
        try
        {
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
                log?.Error("Writing the save", e);
                notices.Enqueue(SaveNotice.WriteFailed);
            }
        }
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
