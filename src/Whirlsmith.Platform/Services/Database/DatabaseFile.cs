using System.Text.Json;
using Microsoft.Data.Sqlite;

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
    private SqliteConnection? memory;

    /// <summary>Touches nothing yet. A file that has to be made will ask for the given version of the game.</summary>
    public DatabaseFile(string path, string version) => (Path, this.version) = (path, version);

    public string Path { get; }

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

    private SqliteConnection NewConnection() =>
        new(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false, DefaultTimeout = SecondsToWaitForLock }.ToString());
}
