using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Tweens;

/// <summary>One value on its way to another. It starts from what the value is when it first runs.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly Node node;
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease;
    private double elapsed;
    private int loops = 1;
    private bool goesBack;

    internal Tween(object target, Node node, float duration, Func<Action<float>> begin)
    {
        Target = target;
        this.node = node;
        this.duration = duration;
        this.begin = begin;
    }

    public bool IsOver { get; private set; }

    internal object Target { get; }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Plays that many times, each from the start.</summary>
    public Tween Loop(int times = Forever)
    {
        loops = times;
        return this;
    }

    /// <summary>Plays that many legs, every second one backwards.</summary>
    public Tween BackAndForth(int legs = Forever)
    {
        goesBack = true;
        return Loop(legs);
    }

    public Tween OnComplete(Action action)
    {
        completed = action;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsOver = true;

    internal void Advance(float seconds)
    {
        IsOver |= node.IsDestroyed;
        elapsed += seconds;
        if (IsOver || elapsed < 0)
        {
            return;
        }

        apply ??= begin();
        var legs = duration > 0 ? elapsed / duration : double.PositiveInfinity;
        if (duration <= 0 || (loops != Forever && legs >= loops - 1e-5))
        {
            IsOver = true;
            apply(goesBack && loops % 2 == 0 ? 0 : 1);
            completed?.Invoke();
            return;
        }
        var t = (float)(legs % 1);
        apply(ease.Apply(goesBack && (long)legs % 2 == 1 ? 1 - t : t));
    }
}
