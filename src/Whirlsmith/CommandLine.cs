/*
 * Parses the arguments by recursion: each step matches the front of the span, copies the record
 * with one property changed and passes on the rest. It ends at an empty span or the first mistake,
 * so options after a mistake are not read.
 */
using Whirlsmith.Platform.Storage;

namespace Whirlsmith;

/// <summary>What the game was started with.</summary>
public sealed record CommandLine
{
    public string DataFolder { get; init; } = SaveFolder.DefaultPath;
    public bool IsDebug { get; init; }
    public bool WantsHelp { get; init; }
    public bool WantsVersion { get; init; }

    /// <summary>One line on what is wrong with the arguments, or null.</summary>
    public string? Problem { get; init; }

    public static string Help => $"""
        Usage: Whirlsmith [options]

          --data DIR   keep the save, the settings and the log in DIR
                       (default: {SaveFolder.DefaultPath})
          --debug      switch on the developer's controls
          --version    print the version
          --help       print this text

        The mouse is the finger, the wheel scrolls lists and Escape goes back.
        """;

    /// <summary>
    /// A mistake comes back in Problem, not as an exception, so check that first.
    /// </summary>
    public static CommandLine Parse(ReadOnlySpan<string> arguments) => new CommandLine().With(arguments);

    /// <summary>
    /// An empty folder, or one starting with '-', falls through to the second --data case: "--data
    /// --debug" reports a missing folder. Of two valid --data options, the later wins.
    /// </summary>
    private CommandLine With(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => this,
        ["--data", [not '-', ..] folder, .. var rest] => (this with { DataFolder = folder }).With(rest),
        ["--data", ..] => this with { Problem = "--data needs a folder." },
        ["--debug", .. var rest] => (this with { IsDebug = true }).With(rest),
        ["--version", .. var rest] => (this with { WantsVersion = true }).With(rest),
        ["--help" or "-h", .. var rest] => (this with { WantsHelp = true }).With(rest),
        [var unknown, ..] => this with { Problem = $"Unknown option {unknown}. Try --help." },
    };
}
