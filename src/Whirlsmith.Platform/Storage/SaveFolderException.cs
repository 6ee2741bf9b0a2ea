namespace Whirlsmith.Platform.Storage;

/// <summary>The data folder cannot be used. The message is one line, fit to show the player.</summary>
public sealed class SaveFolderException(string message, Exception cause) : Exception(message, cause)
{
    /// <summary>The folder in question.</summary>
    public string Folder { get; init; } = "";

    /// <summary>The game itself reached the disk, and only the preferences did not.</summary>
    public bool IsProgressSaved { get; init; }

    /// <summary>The folder is there, but the system refuses to let anything be written in it.</summary>
    public bool IsReadOnly { get; init; }
}
