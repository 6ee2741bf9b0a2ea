using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.State;

/// <summary>What becomes of a game when the files beside its save are lost, and what the player is told.</summary>
public sealed class SideFileTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("save.key")]
    [InlineData("save.key.bak")]
    public void A_lost_key_with_a_good_copy_costs_nothing_and_raises_no_alarm(string lost)
    {
        Play(game => game.Settle().With(Keys.Coin, 1234L).Start().Wait(2));
        File.Delete(data[lost]);

        using var game = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        Assert.Equal(1234, game[Keys.Coin]);
        Assert.False(game.HasControl("CloseNotice"), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void A_last_save_that_cannot_be_written_says_where_after_trying_again()
    {
        var moved = data.Path + "-moved";
        using var game = new GameDriver(dataFolder: data.Path).Settle().Start().Wait(2);
        game.Store[Keys.Coin] = 99;
        Directory.Move(data.Path, moved);
        try
        {
            var started = DateTime.UtcNow;
            var failure = Assert.Throws<SaveFolderException>(() => game.Quit());
            Assert.StartsWith($"Your latest progress could not be saved in {data.Path}.", failure.Message);
            Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(10));
        }
        finally
        {
            Directory.Move(moved, data.Path);
        }
    }

    [Fact]
    public void A_folder_that_comes_back_while_the_last_save_is_tried_again_gets_it()
    {
        var moved = data.Path + "-moved";
        Play(game =>
        {
            game.Settle().Start().Wait(2).Store[Keys.Coin] = 77;
            Directory.Move(data.Path, moved);
            // Back once an attempt has failed, however long a busy machine holds the writer back. A thread of its own, so that a busy
            // pool cannot hold the folder back past the last attempt.
            var back = new Thread(() =>
            {
                SpinWait.SpinUntil(() => game.HasLoggedFault, TimeSpan.FromSeconds(10));
                Directory.Move(moved, data.Path);
            });
            back.Start();
            // The failed first attempt is logged as it should be, and the driver takes every logged error for a fault.
            Assert.StartsWith("Writing the save", Assert.Throws<PlaytestException>(() => game.Quit()).Message);
            back.Join();
        });

        using var next = new GameDriver(dataFolder: data.Path).Start();
        Assert.Equal(77, next[Keys.Coin]);
    }

    private void Play(Action<GameDriver> play)
    {
        using var game = new GameDriver(dataFolder: data.Path);
        play(game);
    }
}
