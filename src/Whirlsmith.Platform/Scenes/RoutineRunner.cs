/*
 * Runs two kinds of timed work once per step. Routines follow scaled game time and end when their
 * component's node is hidden or its epoch changes, while delayed calls follow real time and only
 * need their node to exist. Take lists a routine, Update advances the due ones, and Sweep recycles
 * those that are over.
 */
namespace Whirlsmith.Platform.Scenes;

/// <summary>Resumes the routines that are due and makes the delayed calls.</summary>
public sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> routines = [];
    private readonly Stack<Routine> spare = new();
    private readonly List<(Node Target, double Due, Action Action)> delayed = [];

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => routines.Count + delayed.Count;

    /// <summary>Calls after that much real time, whatever the time scale, unless the target has been destroyed by then.</summary>
    public void DelayedCall(Node target, float seconds, Action action) => delayed.Add((target, engine.RealTime + seconds, action));

    internal void Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = Take(owner, steps, null, 0);
        // With a hidden owner not even the first step runs, and the next sweep takes the routine
        // out.
        if (routine.IsRunning)
        {
            routine.Advance();
        }
    }

    internal void After(Component owner, float seconds, Action call) => Take(owner, null, call, seconds);

    internal void Update()
    {
        // Routines added meanwhile wait for the next step, since Begin and Advance record the
        // current StepCount.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDue)
            {
                routines[i].Advance();
            }
        }
        Sweep();

        for (var i = 0; i < delayed.Count; i++)
        {
            var (target, due, action) = delayed[i];
            if (engine.RealTime >= due - 1e-5)
            {
                // Removed before the call, with i stepped back because the next entry slides into
                // this place.
                delayed.RemoveAt(i--);
                if (target.Exists())
                {
                    engine.Guard(action);
                }
            }
        }
    }

    private Routine Take(Component owner, IEnumerator<Wait>? steps, Action? call, float seconds)
    {
        var routine = spare.TryPop(out var reused) ? reused : new();
        routine.Begin(owner, steps, call, seconds);
        routines.Add(routine);
        return routine;
    }

    // Keeps the order of those that go on, and puts the others aside for reuse.
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                // With A, B, C and B over, C moves to index 1 and kept ends at 2.
                routines[kept++] = routine;
            }
            else
            {
                routine.Clear();
                spare.Push(routine);
            }
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }
}
