using System.Text.Json;
using Microsoft.Data.Sqlite;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Platform.Services.Database;

/// <summary>
/// The SQLite file behind the online services. It is open only during a request, so it may be shared, copied or mended while
/// the game runs.
/// </summary>
public sealed class DatabaseFile : IDisposable
{
    private const string MemoryPath = ":memory:";
    private const int SecondsToWaitForLock = 1;

    private readonly string version;
    private readonly (ISaveFolder Save, string Name)? inDataFolder;
    private SqliteConnection? memory;
    private volatile string path;

    /// <summary>Touches nothing yet. A file that has to be made will ask for the given version of the game.</summary>
    public DatabaseFile(string path, string version) => (this.path, this.version) = (path, version);

    private DatabaseFile(string path, string version, ISaveFolder save, string name)
        : this(path, version) => inDataFolder = (save, name);

    /// <summary>Where the file is now.</summary>
    public string Path => path;

    /// <summary>
    /// The file at <paramref name="path"/>. One inside the data folder belongs to the game in it: if another folder is put in that
    /// folder's place, as a restored backup is, the file is made anew in the folder that keeps the game, and none is opened in the
    /// other folder. Without the save, it stays where it is.
    /// </summary>
    public static DatabaseFile For(string path, string dataFolder, ISaveFolder? save, string version)
    {
        var name = System.IO.Path.GetRelativePath(System.IO.Path.GetFullPath(dataFolder), System.IO.Path.GetFullPath(path));
        var isOutside = System.IO.Path.IsPathRooted(name) || name == ".."
            || name.StartsWith(".." + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return isOutside || save is null ? new(path, version) : new(path, version, save, name);
    }

    /// <summary>A database without a disk, for tests and tools. It lasts until disposed, across any number of launches.</summary>
    public static DatabaseFile InMemory(string? version = null) => new(MemoryPath, version ?? DesktopDevice.GameVersion);

    public void Dispose() => memory?.Dispose();

    /// <summary>Another program that has the file open, by name and process number, where the system tells; otherwise null.</summary>
    public string? OtherHolder(int ignored) => Path == MemoryPath ? null : FileHolders.OtherThan(ignored, Path);

    internal T Read<T>(Func<JsonTree, T> work) => Transact(work, willWrite: false);

    internal T Write<T>(Func<JsonTree, T> work) => Transact(work, willWrite: true);

    // The numbers are SQLite's primary result codes.
    internal Fault Diagnose(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: 5 or 6 } => Fault.Locked,
        SqliteException { SqliteErrorCode: 1 or 11 or 26 } or JsonException => Fault.Damaged,
        SqliteException when Directory.Exists(Path) => Fault.Folder,
        SqliteException when !Directory.Exists(System.IO.Path.GetDirectoryName(Path)) => Fault.Unreachable,
        SqliteException { SqliteErrorCode: 3 or 8 or 10 or 13 or 14 } => Fault.Unwritable,
        _ => Fault.Other,
    };

    private T Transact<T>(Func<JsonTree, T> work, bool willWrite)
    {
        FollowTheGame();
        using var onDisk = Path == MemoryPath ? null : NewConnection();
        var connection = onDisk ?? (memory ??= NewConnection());
        connection.Open();
        using var transaction = connection.BeginTransaction(deferred: !willWrite);
        var tree = new JsonTree(transaction);
        if (tree.CreateIfMissing())
        {
            tree.Write(NodePath.Of("System", "Version"), version);
        }

        var result = work(tree);
        transaction.Commit();
        return result;
    }

    // Checked before every request: SQLite opens the file by its name, and makes its journal beside it.
    private void FollowTheGame()
    {
        if (inDataFolder is not var (save, name) || save.CurrentFolder() is not { Length: > 0 } folder)
        {
            return;
        }
        var now = System.IO.Path.GetFullPath(name, System.IO.Path.GetFullPath(folder));
        if (now != path)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(now)!);
            path = now;
        }
    }

    private SqliteConnection NewConnection() =>
        new(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false, DefaultTimeout = SecondsToWaitForLock }.ToString());
}
