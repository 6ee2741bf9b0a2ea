namespace Whirlsmith.Platform.Scenes;

/// <summary>A behaviour on a scene object. Its life: created, shown, first frame, every frame, hidden, destroyed.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool isCreated;
    private bool hasStarted;
    private bool isTakenApart;
    private bool wasNodeShown;

    public Node Node { get; private set; } = null!;
    public Engine Engine => Node.Engine;

    /// <summary>Switches this component off apart from its object. Its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
            {
                Refresh();
            }
        }
    }

    /// <summary>Between <see cref="OnShow"/> and <see cref="OnHide"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Rises whenever the component's routines have to end; each routine remembers the value it began under.</summary>
    internal int RoutineEpoch { get; private set; }

    internal bool IsListedForUpdate { get; set; }
    internal bool IsDue => IsRunning && hasStarted && !Node.IsDestroyed;

    /// <summary>Runs the routine to its first wait. It ends when this component's object is hidden or destroyed.</summary>
    public void StartRoutine(IEnumerator<Wait> steps) => Engine.Routines.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>A routine of one step, after that much game time. A kept delegate makes it free of garbage.</summary>
    public void After(float seconds, Action action) => Engine.Routines.After(this, seconds, action);

    /// <summary>A routine that acts at every full interval from now, without drifting.</summary>
    public void Every(float seconds, Action action) => StartRoutine(Routine.Repeat(seconds, action, Engine));

    /// <summary>Once, when the object is first shown. All of a new scene is built by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    /// <summary>Once, before the component's first frame. All of a new scene's shown objects are created by then.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnHide() { }

    /// <summary>Also runs when the scene ends, but not for a component that was never created.</summary>
    protected virtual void OnDestroy() { }

    internal void Attach(Node node)
    {
        Node = node;
        Refresh();
    }

    internal void Refresh()
    {
        if (wasNodeShown && !Node.IsShown)
        {
            StopRoutines();
        }
        wasNodeShown = Node.IsShown;
        if (!isCreated)
        {
            if (!Node.IsShown || Node.IsDestroyed || Engine.Lifecycle.TryDefer(this))
            {
                return;
            }
            isCreated = true;
            Guarded(static self => self.OnCreate());
        }

        var shouldRun = Node.IsShown && enabled;
        if (shouldRun && !IsRunning && !Node.IsDestroyed)
        {
            IsRunning = true;
            Engine.Lifecycle.Enlist(this, hasStarted);
            Guarded(static self => self.OnShow());
        }
        else if (!shouldRun && IsRunning)
        {
            IsRunning = false;
            Guarded(static self => self.OnHide());
        }
    }

    internal void StartIfDue()
    {
        if (IsRunning && !hasStarted && !Node.IsDestroyed)
        {
            hasStarted = true;
            Guarded(static self => self.OnStart());
        }
    }

    internal void NotifyDestroyed()
    {
        if (isCreated && !isTakenApart)
        {
            isTakenApart = true;
            Guarded(static self => self.OnDestroy());
        }
    }

    private void Guarded(Action<Component> handler) => Engine.Guard(handler, this);
}

/// <summary>A component that is called every frame while it is shown.</summary>
public interface IEveryFrame
{
    /// <param name="seconds">Game time since the last call.</param>
    void Update(float seconds);
}

/// <summary>A component that hears of the machine sleeping and of the game closing, also while it is hidden.</summary>
public interface IApplicationListener
{
    void OnPause() { }

    void OnResume() { }

    void OnQuit() { }
}
