namespace Whirlsmith.Platform.Storage;

/// <summary>A save folder without a disk, for tests and tools. Hand the same one to the next launch to play on.</summary>
public sealed class MemorySaveFolder : ISaveFolder
{
    public Store Store { get; } = new();

    public Store Preferences { get; } = new();

    public string Folder => "";

    public string CurrentFolder() => Folder;

    /// <summary>What the game will be told; a test may add to it.</summary>
    public Queue<SaveNotice> Notices { get; } = new();

    public void EndFrame(double realSeconds)
    {
    }

    public void Flush()
    {
    }

    public void FlushAtQuit()
    {
    }

    public bool TryTakeNotice(out SaveNotice notice) => Notices.TryDequeue(out notice);

    /// <summary>Keeps the values but not the listeners, so that a game that has quit hears nothing of the next one.</summary>
    public void Dispose()
    {
        Store.DropListeners();
        Preferences.DropListeners();
    }
}
