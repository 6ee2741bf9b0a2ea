using Whirlsmith.Platform.Contacts;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Input;
using Whirlsmith.Platform.Localisation;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Tweens;

namespace Whirlsmith.Platform.Scenes;

/// <summary>What the engine needs from the application that runs on it.</summary>
public interface IApplication
{
    /// <summary>Fills the root of a new scene.</summary>
    void BuildScene(string name, Node root);

    /// <summary>A handler threw. The frame goes on without it.</summary>
    void OnFault(Exception fault);
}

/// <summary>Runs the scene tree frame by frame. It needs no window: the host feeds in time and input and draws the result.</summary>
public sealed class Engine
{
    public const int FullFrameRate = 60;
    public const int LowFrameRate = 30;

    /// <summary>A longer gap between frames means that the machine slept.</summary>
    private const double SleepGapSeconds = 5;

    private readonly IClock clock;
    private readonly Action<Exception> report;
    private readonly Queue<Action> betweenScenes = new();
    private string? nextScene;

    public Engine(IApplication application, IClock clock, Localiser text)
    {
        Text = text;
        Application = application;
        this.clock = clock;
        report = Report;
        UtcNow = clock.UtcNow;
        Lifecycle = new(this);
        Routines = new(this);
        Tweens = new(this);
        Contacts = new(this);
        Input = new(this);
        Root = new(this, "Root");
        Persistent = Root.AddChild("Persistent");
        Scene = Root.AddChild("");
    }

    /// <summary>Raised while the old scene is still whole.</summary>
    public Signal SceneEnding { get; } = new();

    public IApplication Application { get; }
    public Localiser Text { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public ContactWorld Contacts { get; }
    public PlayerInput Input { get; }
    public Camera Camera { get; } = new();

    /// <summary>What the scene will show later; a window prepares it.</summary>
    public Foresight Foresight { get; } = new();

    /// <summary>Work posted from other threads; it runs at the start of the next frame.</summary>
    public Mailbox Mailbox { get; } = new();

    public Node Root { get; }

    /// <summary>The parent of the objects that outlive scenes.</summary>
    public Node Persistent { get; }

    /// <summary>The root of the current scene, named after it.</summary>
    public Node Scene { get; private set; }

    /// <summary>The clock as it stood when this frame began.</summary>
    public DateTime UtcNow { get; private set; }

    public double Time { get; private set; }
    public double RealTime { get; private set; }

    /// <summary>Game time of the current frame, for routines that wait frame by frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Back at 1 in every new scene.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Back at <see cref="FullFrameRate"/> in every new scene.</summary>
    public int TargetFrameRate { get; set; } = FullFrameRate;

    public bool IsQuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal long StepCount { get; private set; }

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string name) => nextScene = name;

    /// <summary>Runs once at the next change of scene, when the old scene is gone and the new one is not yet built.</summary>
    public void BetweenScenes(Action action) => betweenScenes.Enqueue(action);

    /// <summary>Asks the host to close the game.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Plays one frame of that much real time.</summary>
    /// <returns>Whether the machine had slept since the last frame.</returns>
    public bool Frame(double seconds)
    {
        var now = clock.UtcNow;
        var hasSlept = Math.Max(seconds, (now - UtcNow).TotalSeconds) > SleepGapSeconds;
        if (hasSlept)
        {
            Input.Cancel();
            Announce(static listener => listener.OnPause());
            seconds = 1.0 / TargetFrameRate;
        }
        UtcNow = now;
        if (hasSlept)
        {
            Announce(static listener => listener.OnResume());
        }

        Mailbox.Drain(report);

        // A long or sped-up frame is played in slices no longer than a contact step, so that nothing jumps over a collider.
        var slices = Math.Max(1, (int)Math.Ceiling(seconds * TimeScale / ContactWorld.StepSeconds - 1e-6));
        for (var i = 0; i < slices; i++)
        {
            Step(seconds / slices);
        }
        return hasSlept;
    }

    /// <summary>Tells every listener that the game is closing.</summary>
    public void Quit() => Announce(static listener => listener.OnQuit());

    internal void Report(Exception fault) => Application.OnFault(fault);

    internal void Guard(Action handler) => Guard(static call => call(), handler);

    internal void Guard<T>(Action<T> handler, T argument)
    {
        try
        {
            handler(argument);
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }

    private void Step(double realSeconds)
    {
        var seconds = realSeconds * TimeScale;
        StepCount++;
        RealTime += realSeconds;
        Time += seconds;
        DeltaTime = (float)seconds;

        Lifecycle.RunFirstFrames();
        Input.Update();
        Lifecycle.Update(DeltaTime);
        Routines.Update();
        Tweens.Update(DeltaTime);
        Contacts.Update(seconds);
        Camera.Update(DeltaTime);
        Lifecycle.DestroyCondemned();
        if (nextScene is { } name)
        {
            nextScene = null;
            ChangeScene(name);
        }
    }

    private void ChangeScene(string name)
    {
        Input.Cancel();
        SceneEnding.Raise();
        Scene.Destroy();
        Lifecycle.DestroyCondemned();
        while (betweenScenes.TryDequeue(out var action))
        {
            Guard(action);
        }

        TimeScale = 1;
        TargetFrameRate = FullFrameRate;
        Camera.Reset();
        Foresight.Forget();
        Scene = Root.AddChild(name);
        Lifecycle.Build(root => Application.BuildScene(name, root), Scene);
        // At once, so that a scene is never drawn before its texts are filled.
        Lifecycle.RunFirstFrames();
    }

    private void Announce(Action<IApplicationListener> message)
    {
        foreach (var listener in Root.FindAll<IApplicationListener>().ToList())
        {
            Guard(message, listener);
        }
    }
}
