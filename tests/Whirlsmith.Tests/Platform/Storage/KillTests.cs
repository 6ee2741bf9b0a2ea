/*
 * Tests that saves survive a process killed at a random moment. Each round starts a second program
 * on the shared data folder, kills it, then opens the folder here and checks what it left. The
 * rounds build on each other's saves.
 */
using System.Diagnostics;
using Whirlsmith.KillTarget;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Platform.Storage;

public class KillTests
{
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("WHIRLSMITH_KILL_ROUNDS"), out var n) ? n : 4;

    [Fact]
    public void A_killed_game_leaves_a_whole_frame_and_a_free_folder()
    {
        using var data = new TempFolder();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(Mover).Assembly.Location, data.Path]) { RedirectStandardOutput = true };
        var moved = 0L;
        for (var round = 0; round < Rounds; round++)
        {
            using var game = Process.Start(start)!;
            try
            {
                // Blocks until the child reports that it runs, so the folder is already held when
                // the next line tries to open it.
                Assert.Equal("running", game.StandardOutput.ReadLine());
                Assert.Throws<SaveFolderException>(() => SaveFolder.Open(data.Path));
                Thread.Sleep(Random.Shared.Next(150));
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }

            using var folder = SaveFolder.Open(data.Path);
            Assert.False(folder.TryTakeNotice(out _));
            // An amount caught halfway between source and target would change the sum.
            Assert.Equal(Mover.Total, folder.Store[Mover.Source] + folder.Store[Mover.Target]);
            // Each round must also have saved some progress, not merely kept the last state
            // intact.
            Assert.True(folder.Store[Mover.Target] > moved);
            moved = folder.Store[Mover.Target];
        }
    }
}
