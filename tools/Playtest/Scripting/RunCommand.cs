/*
 * Builds a game driver, and a viewer only for --window, then has a ScriptRunner carry out the
 * parsed script against them and quits the game.
 */
namespace Whirlsmith.Playtest.Scripting;

/// <summary>Plays one script, with or without a window.</summary>
internal static class RunCommand
{
    public static void Run(Arguments arguments)
    {
        var hasWindow = arguments.Flag("--window");
        var size = arguments.Size();
        var seed = arguments.Number("--seed") ?? 1;
        var dataFolder = arguments.Option("--data");
        var script = Read(arguments.Last("script"));

        using var viewer = hasWindow ? new Viewer(size) : null;
        using var game = new GameDriver(seed, dataFolder);
        game.AfterFrame += () => viewer?.Glance(game.Engine);
        new ScriptRunner(game, Console.Out, viewer is null ? null : file => viewer.Shoot(game.Engine, file)).Run(ScriptLine.Parse(script));
        game.Quit();
    }

    /// <summary>
    /// A path of - takes standard input up to its end, so the whole script is read before the game
    /// is built.
    /// </summary>
    private static string Read(string path) =>
        path == "-" ? Console.In.ReadToEnd()
        : File.Exists(path) ? File.ReadAllText(path)
        : throw new PlaytestException($"There is no script {path}.");
}
