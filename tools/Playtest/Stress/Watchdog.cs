namespace Whirlsmith.Playtest.Stress;

/// <summary>Plays a game on a thread of its own, so that a frame that never ends is a failure and not a hang.</summary>
public static class Watchdog
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static async Task<T> Run<T>(int seed, Func<GameDriver, T> play)
    {
        long frames = 0;
        var playing = Task.Factory.StartNew(
            () =>
            {
                using var game = new GameDriver(seed);
                game.AfterFrame += () => Interlocked.Increment(ref frames);
                return play(game);
            },
            TaskCreationOptions.LongRunning);
        for (long seen = 0; await Task.WhenAny(playing, Task.Delay(Patience)) != playing; seen = Interlocked.Read(ref frames))
        {
            if (Interlocked.Read(ref frames) == seen)
            {
                throw new PlaytestException($"The game hangs after {seen} frames.");
            }
        }
        return await playing;
    }
}
