using System.Collections.Concurrent;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Playtest;

/// <summary>Turns the exceptions that the game would only have logged into failures.</summary>
public sealed class FaultLog : ILog
{
    private readonly ConcurrentQueue<PlaytestException> faults = new();

    public void Error(string context, Exception e) => faults.Enqueue(new($"{context}: {e.GetType().Name}: {e.Message}", e));

    public void Info(string message)
    {
    }

    /// <summary>Whether an error has been logged that is yet to be thrown.</summary>
    public bool HasAny => !faults.IsEmpty;

    public void ThrowIfAny()
    {
        if (faults.TryDequeue(out var fault))
        {
            faults.Clear();
            throw fault;
        }
    }
}
