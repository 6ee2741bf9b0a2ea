/*
 * Starts the built game as a child process under `dotnet`, in a temporary folder, and checks that
 * each command line ends with the expected exit code and exactly one line of output, counted over
 * both streams together.
 */
using System.Diagnostics;

namespace Whirlsmith.Tests.Host;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData("--version", 0, "Whirlsmith 1.")]
    [InlineData("--fullscreen", 2, "Unknown option --fullscreen")]
    [InlineData("--data --debug", 2, "--data needs a folder")]
    [InlineData("--debug --data file/save", 1, "cannot be used")]
    public void The_game_answers_in_one_line(string arguments, int exitCode, string answer)
    {
        // An empty file stands where the last case wants a folder, so file/save cannot exist below
        // it and the game must answer with exit code 1.
        File.WriteAllText(folder["file"], "");
        var program = typeof(CommandLine).Assembly.Location;
        using var game = Process.Start(new ProcessStartInfo("dotnet", [program, .. arguments.Split(' ')])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Contains(answer, Assert.Single(output.Trim().Split('\n')));
        Assert.Equal(exitCode, game.ExitCode);
    }

    public void Dispose() => folder.Dispose();
}
