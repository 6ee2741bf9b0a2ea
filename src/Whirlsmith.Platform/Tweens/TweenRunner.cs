using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Tweens;

/// <summary>Advances all tweens, oldest first, so that of two on one value the later wins.</summary>
public sealed class TweenRunner
{
    private readonly Engine engine;
    private readonly List<Tween> tweens = [];

    internal TweenRunner(Engine engine) => this.engine = engine;

    public int Count => tweens.Count;

    /// <param name="target">What <see cref="Kill"/> knows the tween by.</param>
    /// <param name="node">The object whose destruction ends it.</param>
    /// <param name="seconds">Game time; may be zero.</param>
    /// <param name="begin">Reads the start value and returns what to do with each progress from 0 to 1.</param>
    public Tween Start(object target, Node node, float seconds, Func<Action<float>> begin)
    {
        var tween = new Tween(target, node, seconds, begin);
        tweens.Add(tween);
        return tween;
    }

    public void Kill(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
            {
                tween.Kill();
            }
        }
    }

    internal void Update(float seconds)
    {
        // Tweens started by a completion wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance(seconds);
            }
            catch (Exception fault)
            {
                tweens[i].Kill();
                engine.Report(fault);
            }
        }
        tweens.RemoveAll(static tween => tween.IsOver);
    }
}
