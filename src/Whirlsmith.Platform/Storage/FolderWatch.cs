namespace Whirlsmith.Platform.Storage;

/// <summary>
/// Tells whether the data folder, and the lock in it, are still those that the game opened. A player restoring a backup may put
/// another folder in its place, or other files in it, while the game runs: the running game must then write nothing there.
/// </summary>
/// <remarks>
/// The game holds both open, so the system cannot give their numbers to other files meanwhile. Windows tells nothing here, and
/// needs nothing: there neither a folder nor a file that is held open, as the lock is, can be moved or deleted.
/// </remarks>
internal sealed class FolderWatch(string folder)
{
    private readonly string lockPath = Path.Combine(folder, DataFiles.Lock);
    private readonly FileIdentity? opened = FileIdentity.Of(folder);
    private readonly FileIdentity? openedLock = FileIdentity.Of(Path.Combine(folder, DataFiles.Lock));

    public string Folder => folder;

    /// <summary>A few calls to the system: for each write, not each frame.</summary>
    public FolderState Check()
    {
        if (opened is null)
        {
            return FolderState.Same;
        }

        var now = FileIdentity.Of(folder);
        return now is null ? FolderState.Missing
            : now == opened && FileIdentity.Of(lockPath) == openedLock ? FolderState.Same
            : FolderState.Replaced;
    }
}

internal enum FolderState
{
    Same,

    /// <summary>Moved away, or not yet back: it may come back as it was.</summary>
    Missing,

    /// <summary>Another folder stands under its name, or another lock in it, or none.</summary>
    Replaced,
}
