namespace Whirlsmith.Platform.Scenes;

/// <summary>
/// A timed sequence of steps, or one delayed call, that belongs to a component. The runner reuses each once it is over, so that
/// starting one makes no garbage beyond its steps.
/// </summary>
internal sealed class Routine
{
    // Frame times such as 1/60 do not add up exactly; without this a wait could end one frame late.
    private const double Tolerance = 1e-5;

    private Component owner = null!;
    private IEnumerator<Wait>? steps;
    private Action? call;
    private int epoch;
    private double due;
    private long lastStep;
    private bool isOver;

    public bool IsRunning => !isOver && epoch == owner.RoutineEpoch && owner.Node is { IsShown: true, IsDestroyed: false };

    public bool IsDue => IsRunning && lastStep != owner.Engine.StepCount && owner.Engine.Time >= due - Tolerance;

    /// <param name="steps">What it does; null for a single <paramref name="call"/> after <paramref name="seconds"/>.</param>
    public void Begin(Component owner, IEnumerator<Wait>? steps, Action? call, float seconds)
    {
        (this.owner, this.steps, this.call, isOver) = (owner, steps, call, false);
        epoch = owner.RoutineEpoch;
        lastStep = owner.Engine.StepCount;
        due = owner.Engine.Time + seconds;
    }

    /// <summary>Lets go of what it held, so that a routine waiting for reuse keeps nothing alive.</summary>
    public void Clear() => (owner, steps, call) = (null!, null, null);

    public void Advance()
    {
        var engine = owner.Engine;
        lastStep = engine.StepCount;
        try
        {
            if (steps is null)
            {
                isOver = true;
                call!();
                return;
            }
            if (steps.MoveNext())
            {
                due = (steps.Current.CarriesRemainder ? due : engine.Time) + steps.Current.Duration;
                return;
            }
        }
        catch (Exception fault)
        {
            engine.Report(fault);
        }
        isOver = true;
    }

    public static IEnumerator<Wait> Repeat(float seconds, Action action, Engine engine)
    {
        while (true)
        {
            yield return Wait.Tick(seconds);
            // Guarded on its own, so that one bad beat does not stop a timer for the rest of the run.
            engine.Guard(action);
        }
    }
}
