using System.Runtime.InteropServices;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Tweens;

/// <summary>Advances all tweens, oldest first, so that of two on one value the later wins. Tweens are kept by value, so none is garbage.</summary>
public sealed class TweenRunner
{
    private readonly Engine engine;
    // A busy fight has a few hundred at once; grown one doubling at a time, the list would leave its old arrays in play.
    private readonly List<TweenState> tweens = new(capacity: 512);
    private long lastId;

    internal TweenRunner(Engine engine) => this.engine = engine;

    public int Count => tweens.Count;

    internal ref TweenState this[int index] => ref CollectionsMarshal.AsSpan(tweens)[index];

    public void Kill(object target)
    {
        var all = CollectionsMarshal.AsSpan(tweens);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Target == target)
            {
                all[i].IsOver = true;
            }
        }
    }

    /// <param name="target">What <see cref="Kill"/> knows the tween by.</param>
    /// <param name="node">The object whose destruction ends it.</param>
    /// <param name="seconds">Game time; may be zero.</param>
    internal Tween Start(TweenKind kind, object target, Node node, float seconds, Vector4 to, Action<float>? custom = null)
    {
        tweens.Add(new() { Id = ++lastId, Kind = kind, Target = target, Node = node, Duration = seconds, To = to, Loops = 1, Custom = custom });
        return new(this, lastId);
    }

    /// <summary>The place of a tween that is still listed, or -1. Searched from the newest, which is the one most often changed.</summary>
    internal int Find(long id)
    {
        var all = CollectionsMarshal.AsSpan(tweens);
        for (var i = all.Length - 1; i >= 0 && all[i].Id >= id; i--)
        {
            if (all[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    internal void Update(float seconds)
    {
        // Tweens started by a completion wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                Advance(i, seconds);
            }
            catch (Exception fault)
            {
                this[i].IsOver = true;
                engine.Report(fault);
            }
        }
        Sweep();
    }

    // Keeps the order of those that go on, moving each at most once and without copying it for a test.
    private void Sweep()
    {
        var all = CollectionsMarshal.AsSpan(tweens);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            if (!all[i].IsOver)
            {
                if (kept != i)
                {
                    all[kept] = all[i];
                }
                kept++;
            }
        }
        tweens.RemoveRange(kept, all.Length - kept);
    }

    private void Advance(int index, float seconds)
    {
        ref var tween = ref this[index];
        tween.IsOver |= tween.Node.IsDestroyed;
        tween.Elapsed += seconds;
        if (tween.IsOver || tween.Elapsed < 0)
        {
            return;
        }

        if (!tween.HasBegun)
        {
            tween.Begin();
        }
        var legs = tween.Duration > 0 ? tween.Elapsed / tween.Duration : double.PositiveInfinity;
        if (tween.Duration <= 0 || (tween.Loops != Tween.Forever && legs >= tween.Loops - 1e-5))
        {
            tween.IsOver = true;
            var completed = tween.Completed;
            tween.Apply(tween.GoesBack && tween.Loops % 2 == 0 ? 0 : 1);
            completed?.Invoke();
            return;
        }
        var t = (float)(legs % 1);
        tween.Apply(tween.Ease.Apply(tween.GoesBack && (long)legs % 2 == 1 ? 1 - t : t));
    }
}
