using System.Buffers;

namespace Whirlsmith.Platform.Storage;

/// <summary>A store, its file, and the last good copy of that file.</summary>
internal sealed class StoreFile
{
    // Far beyond any real save or preferences; a larger file is not one of them, and reading it whole could take all the memory.
    public const int MaxBytes = 16 << 20;

    private const long NeverWritten = -1;
    private const long NeverTaken = -2;

    private readonly IStoreFormat format;
    private readonly ArrayBufferWriter<byte> snapshot = new();
    private FileNames names;
    // Taken once even of a store that never changes, so that the whole of it can be written elsewhere.
    private long snapshotRevision = NeverTaken;
    private long writtenRevision;

    /// <summary>Loads the file, or failing that its backup. One that the disk refuses to read may be intact, so that throws.</summary>
    public StoreFile(string path, IStoreFormat format)
    {
        this.format = format;
        var backupPath = path + ".bak";
        names = new(path, backupPath);

        // A link that leads nowhere is no save: the rename of the next save puts a file in its place.
        var mainExisted = SmallFile.LeadsSomewhere(path);
        var existed = Existed = mainExisted || SmallFile.LeadsSomewhere(backupPath);
        var main = ReadOrMoveAside(path);
        var backup = ReadOrMoveAside(backupPath);
        Store = main ?? backup ?? new Store();
        if (existed && main is null)
        {
            Recovery = backup is null ? SaveNotice.StartedAfresh
                : mainExisted ? SaveNotice.RestoredFromBackup
                : SaveNotice.RestoredMissingFromBackup;
            writtenRevision = NeverWritten;
        }
    }

    public Store Store { get; }

    /// <summary>The file or its backup was there, whole or not.</summary>
    public bool Existed { get; }

    /// <summary>What had to be done to load the store, if anything.</summary>
    public SaveNotice? Recovery { get; }

    public bool HasUnwrittenChanges => Store.Revision != writtenRevision;

    /// <summary>There is a snapshot that has not reached the disk.</summary>
    public bool HasUnwrittenSnapshot => writtenRevision != snapshotRevision;

    /// <summary>Whether a file holds a store that this format reads.</summary>
    public static bool Holds(string path, IStoreFormat format) =>
        SmallFile.TryRead(path, MaxBytes, out var content) && content is not null && format.Decode(content) is not null;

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
        if (HasUnwrittenSnapshot)
        {
            AtomicFile.Write(names, snapshot.WrittenSpan);
            writtenRevision = snapshotRevision;
        }
    }

    /// <summary>From now on the file is kept under another name, to which the next write brings the whole store.</summary>
    public void MoveTo(string path)
    {
        names = new(path, path + ".bak");
        writtenRevision = NeverWritten;
    }

    private Store? ReadOrMoveAside(string file)
    {
        if (!File.Exists(file) || !SmallFile.LeadsSomewhere(file))
        {
            // A folder by that name holds no store, and would make every write fail.
            AtomicFile.SetAsideFolder(file);
            return null;
        }

        var store = SmallFile.TryRead(file, MaxBytes, out var content) && content is not null ? format.Decode(content) : null;
        if (store is null)
        {
            AtomicFile.MoveAside(file);
        }

        return store;
    }
}
