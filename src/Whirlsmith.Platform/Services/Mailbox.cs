using System.Collections.Concurrent;

namespace Whirlsmith.Platform.Services;

/// <summary>Carries work from any thread to the game's thread, which drains it once a frame.</summary>
public sealed class Mailbox
{
    private readonly ConcurrentQueue<Action> letters = new();

    public void Post(Action action) => letters.Enqueue(action);

    /// <summary>Runs what has been posted, in order. What those actions post waits for the next drain.</summary>
    public void Drain(Action<Exception> onError)
    {
        for (var left = letters.Count; left > 0 && letters.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
