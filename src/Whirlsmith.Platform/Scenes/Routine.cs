namespace Whirlsmith.Platform.Scenes;

/// <summary>A timed sequence of steps that belongs to a component.</summary>
public sealed class Routine
{
    // Frame times such as 1/60 do not add up exactly; without this a wait could end one frame late.
    private const double Tolerance = 1e-5;

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int epoch;
    private double due;
    private long lastStep;
    private bool isOver;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        epoch = owner.RoutineEpoch;
        due = owner.Engine.Time;
    }

    public bool IsRunning => !isOver && epoch == owner.RoutineEpoch && owner.Node is { IsShown: true, IsDestroyed: false };

    internal bool IsDue => IsRunning && lastStep != owner.Engine.StepCount && owner.Engine.Time >= due - Tolerance;

    public void Stop() => isOver = true;

    internal static IEnumerator<Wait> Once(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal static IEnumerator<Wait> Repeat(float seconds, Action action, Engine engine)
    {
        while (true)
        {
            yield return Wait.Tick(seconds);
            // Guarded on its own, so that one bad beat does not stop a timer for the rest of the run.
            engine.Guard(action);
        }
    }

    internal void Advance()
    {
        var engine = owner.Engine;
        lastStep = engine.StepCount;
        try
        {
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
}
