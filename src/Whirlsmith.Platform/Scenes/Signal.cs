namespace Whirlsmith.Platform.Scenes;

/// <summary>An event that forgets each listener when its object is destroyed, so scenes can listen to what outlives them.</summary>
public sealed class Signal<T>
{
    private readonly List<(Node Owner, Action<T> Handler)> listeners = [];

    // While a raise walks the list, nothing may shift it: the forgotten are pruned only between raises.
    private int raising;

    /// <summary>The handler is called while the owner exists, shown or hidden, from the next raise on.</summary>
    public void Listen(Node owner, Action<T> handler)
    {
        if (raising == 0)
        {
            listeners.RemoveAll(static listener => listener.Owner.IsDestroyed);
        }
        listeners.Add((owner, handler));
    }

    public void Raise(T value)
    {
        raising++;
        try
        {
            // Those who join during the raise stand past the count taken here.
            for (int i = 0, count = listeners.Count; i < count; i++)
            {
                var (owner, handler) = listeners[i];
                if (owner.Exists())
                {
                    owner.Engine.Guard(handler, value);
                }
            }
        }
        finally
        {
            raising--;
        }
    }
}

/// <summary>A <see cref="Signal{T}"/> that carries nothing.</summary>
public sealed class Signal
{
    private readonly Signal<bool> signal = new();

    public void Listen(Node owner, Action handler) => signal.Listen(owner, _ => handler());

    public void Raise() => signal.Raise(true);
}
