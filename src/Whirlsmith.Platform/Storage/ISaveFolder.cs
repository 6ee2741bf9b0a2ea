namespace Whirlsmith.Platform.Storage;

/// <summary>Something about the save that the player must be told.</summary>
public enum SaveNotice
{
    /// <summary>The save was damaged, and is kept aside: the game before the last save was loaded.</summary>
    RestoredFromBackup,

    /// <summary>The save was missing: the game before the last save was loaded.</summary>
    RestoredMissingFromBackup,

    /// <summary>The save and its backup were damaged or missing, and a damaged one is kept aside.</summary>
    StartedAfresh,

    WriteFailed,

    /// <summary>The game reached the disk, and only the preferences did not.</summary>
    PreferencesWriteFailed,

    /// <summary>Another folder was put in the place of the data folder: the game goes on in <see cref="ISaveFolder.Folder"/>.</summary>
    FolderReplaced,

    /// <summary>Both copies of the preferences were damaged: language and sign-in state are back to their defaults.</summary>
    PreferencesReset,

    /// <summary>The save and its backup are missing from a folder that had been played. Told by the game, which knows that.</summary>
    Missing,
}

/// <summary>Where the game's two stores are kept between runs. Disposing flushes.</summary>
public interface ISaveFolder : IDisposable
{
    /// <summary>The player's progress, encrypted on disk.</summary>
    Store Store { get; }

    /// <summary>Choices such as sound and language, plain on disk.</summary>
    Store Preferences { get; }

    /// <summary>Where the game is written: the data folder, or the one beside it that keeps the game if that was replaced.</summary>
    string Folder { get; }

    /// <summary>
    /// Checks that the data folder is still the game's own, and tells where the game is written now: <see cref="Folder"/>, which
    /// becomes the kept folder if this is the first to find the data folder replaced. For any thread, before writing beside the save.
    /// </summary>
    string CurrentFolder();

    /// <summary>Marks a moment at which the stores are consistent. The argument is the real time since the last call.</summary>
    void EndFrame(double realSeconds);

    /// <summary>Writes what has changed and waits for the disk. For pause, between frames. A failure is told as a notice.</summary>
    void Flush();

    /// <summary>Writes what has changed for the last time, trying again for a moment if it fails.</summary>
    /// <exception cref="SaveFolderException">It could not be written.</exception>
    void FlushAtQuit();

    bool TryTakeNotice(out SaveNotice notice);
}
