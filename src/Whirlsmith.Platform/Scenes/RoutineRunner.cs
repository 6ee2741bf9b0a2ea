namespace Whirlsmith.Platform.Scenes;

/// <summary>Resumes the routines that are due and makes the delayed calls.</summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> routines = [];
    private readonly List<(Node Target, double Due, Action Action)> delayed = [];

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => routines.Count + delayed.Count;

    /// <summary>Calls after that much real time, whatever the time scale, unless the target has been destroyed by then.</summary>
    public void DelayedCall(Node target, float seconds, Action action) => delayed.Add((target, engine.RealTime + seconds, action));

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            routines.Add(routine);
            routine.Advance();
        }
        else
        {
            routine.Stop();
        }
        return routine;
    }

    internal void Update()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDue)
            {
                routines[i].Advance();
            }
        }
        routines.RemoveAll(static routine => !routine.IsRunning);

        for (var i = 0; i < delayed.Count; i++)
        {
            var (target, due, action) = delayed[i];
            if (engine.RealTime >= due - 1e-5)
            {
                delayed.RemoveAt(i--);
                if (target.Exists())
                {
                    engine.Guard(action);
                }
            }
        }
    }
}
