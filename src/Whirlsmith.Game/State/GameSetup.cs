using Whirlsmith.Platform.Audio;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.State;

/// <summary>Everything that the game takes from outside itself.</summary>
public sealed record GameSetup
{
    public static string DefaultContentFolder { get; } = ContentFolderFor(AppContext.BaseDirectory);

    /// <summary>Beside the program, or where a macOS bundle keeps what is not code: Contents/Resources beside Contents/MacOS.</summary>
    public static string ContentFolderFor(string programFolder) => new[] { "content", "../Resources/content" }
        .Select(place => Path.GetFullPath(Path.Combine(programFolder, place)))
        .FirstOrDefault(Directory.Exists) ?? Path.Combine(programFolder, "content");

    public required ISaveFolder Save { get; init; }
    public required IClock Clock { get; init; }
    public required Dice Dice { get; init; }
    public required IDevice Device { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required ILog Log { get; init; }
    public required Settings Settings { get; init; }
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = DefaultContentFolder;

    /// <summary>Takes the place of the database that the settings name. The game disposes of the services when it quits.</summary>
    public Func<Mailbox, OnlineServices>? OpenOnline { get; init; }

    /// <summary>Opens the developer panel.</summary>
    public bool IsDebug { get; init; }

    /// <summary>The clock is a simulated one, so nothing may depend on how long another thread takes.</summary>
    public bool IsSimulated { get; init; }
}
