namespace Whirlsmith.Platform.Tweens;

/// <summary>
/// One value on its way to another, as a handle on the runner's record of it. It starts from what the value is when it first runs.
/// A handle kept after its tween is over refers to nothing: changing it does nothing, and it reads as over.
/// </summary>
public readonly struct Tween
{
    public const int Forever = -1;

    private readonly TweenRunner runner;
    private readonly long id;

    internal Tween(TweenRunner runner, long id) => (this.runner, this.id) = (runner, id);

    public bool IsOver => runner.Find(id) is var index && (index < 0 || runner[index].IsOver);

    public Tween Eased(Ease curve) => Change(static (ref state, curve) => state.Ease = curve, curve);

    public Tween Delayed(float seconds) => Change(static (ref state, seconds) => state.Elapsed = -seconds, seconds);

    /// <summary>Plays that many times, each from the start.</summary>
    public Tween Loop(int times = Forever) => Change(static (ref state, times) => state.Loops = times, times);

    /// <summary>Plays that many legs, every second one backwards.</summary>
    public Tween BackAndForth(int legs = Forever) => Change(static (ref state, legs) => (state.GoesBack, state.Loops) = (true, legs), legs);

    public Tween OnComplete(Action action) => Change(static (ref state, action) => state.Completed = action, action);

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => Change(static (ref state, _) => state.IsOver = true, 0);

    private Tween Change<T>(TweenState.Change<T> change, T value)
    {
        if (runner.Find(id) is var index and >= 0)
        {
            change(ref runner[index], value);
        }
        return this;
    }
}
