using System.Buffers;

namespace Whirlsmith.Platform.Storage;

/// <summary>A store, its file, and the last good copy of that file.</summary>
internal sealed class StoreFile
{
    private const long NeverWritten = -1;

    private readonly string path;
    private readonly string backupPath;
    private readonly FileNames names;
    private readonly IStoreFormat format;
    private readonly ArrayBufferWriter<byte> snapshot = new();
    private long snapshotRevision;
    private long writtenRevision;

    /// <summary>Loads the file, or failing that its backup. One that the disk refuses to read may be intact, so that throws.</summary>
    public StoreFile(string path, IStoreFormat format)
    {
        this.path = path;
        this.format = format;
        backupPath = path + ".bak";
        names = new(path, backupPath);

        var mainExisted = Path.Exists(path);
        var existed = mainExisted || Path.Exists(backupPath);
        var main = ReadOrMoveAside(path);
        var backup = ReadOrMoveAside(backupPath);
        Store = main ?? backup ?? new Store();
        if (existed && main is null)
        {
            Recovery = backup is null ? SaveNotice.StartedAfresh
                : mainExisted ? SaveNotice.RestoredFromBackup
                : SaveNotice.RestoredMissingFromBackup;
            snapshotRevision = writtenRevision = NeverWritten;
        }
    }

    public Store Store { get; }

    /// <summary>What had to be done to load the store, if anything.</summary>
    public SaveNotice? Recovery { get; }

    public bool HasUnwrittenChanges => Store.Revision != writtenRevision;

    /// <summary>Copies the store as it stands. For the game's thread, while no write is under way.</summary>
    public void TakeSnapshot()
    {
        if (snapshotRevision != Store.Revision)
        {
            snapshot.ResetWrittenCount();
            format.Encode(Store, snapshot);
            snapshotRevision = Store.Revision;
        }
    }

    /// <summary>Touches only the snapshot, so the game may go on changing the store meanwhile.</summary>
    public void WriteSnapshot()
    {
        if (writtenRevision != snapshotRevision)
        {
            AtomicFile.Write(names, snapshot.WrittenSpan);
            writtenRevision = snapshotRevision;
        }
    }

    private Store? ReadOrMoveAside(string file)
    {
        if (!File.Exists(file))
        {
            // A folder by that name holds no store, and would make every write fail.
            AtomicFile.SetAsideFolder(file);
            return null;
        }

        var store = format.Decode(File.ReadAllBytes(file));
        if (store is null)
        {
            AtomicFile.MoveAside(file);
        }

        return store;
    }
}
