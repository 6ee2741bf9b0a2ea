namespace Whirlsmith.Platform.Scenes;

/// <summary>An event that forgets each listener when its object is destroyed, so scenes can listen to what outlives them.</summary>
public sealed class Signal<T>
{
    private readonly List<(Node Owner, Action<T> Handler)> listeners = [];

    /// <summary>The handler is called while the owner exists, shown or hidden.</summary>
    public void Listen(Node owner, Action<T> handler)
    {
        listeners.RemoveAll(static listener => listener.Owner.IsDestroyed);
        listeners.Add((owner, handler));
    }

    public void Raise(T value)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            var (owner, handler) = listeners[i];
            if (owner.Exists())
            {
                owner.Engine.Guard(handler, value);
            }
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
