/*
 * Drives an engine frame by frame on a clock that moves only when told to, so tests need no real
 * waiting. Load keeps a builder and asks the engine for a scene, and BuildScene hands the root to
 * that builder. Faults reported by the engine gather in a list, so a test that cares about them
 * must look there. Probe adds its lifecycle calls to a log that several probes can share, which
 * shows their order.
 */
using Whirlsmith.Platform.Localisation;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Tests.Platform;

/// <summary>A bare engine on a simulated clock, with no game on it.</summary>
internal sealed class TestEngine : IApplication
{
    /// <summary>
    /// Does nothing until Load replaces it, so a scene built earlier is empty.
    /// </summary>
    private Action<Node> build = _ => { };

    public TestEngine() => Engine = new(this, Clock, new Localiser(TestGame.ContentFolder));

    public ManualClock Clock { get; } = new();
    public Engine Engine { get; }
    public Node Scene => Engine.Scene;
    public List<Exception> Faults { get; } = [];

    public void Load(Action<Node> scene)
    {
        // Must be set before LoadScene, since BuildScene uses whichever builder is current and
        // ignores the scene's name.
        build = scene;
        Engine.LoadScene("Scene");
        Run(0);
    }

    /// <summary>Plays that long, and at least one frame.</summary>
    public void Run(double seconds, int frameRate = 60)
    {
        // Run(0.5) plays 30 frames at the default rate, and Run(0) plays one.
        for (var frame = 0; frame < Math.Max(1, Math.Round(seconds * frameRate)); frame++)
        {
            Clock.Advance(1.0 / frameRate);
            Engine.Frame(1.0 / frameRate);
        }
    }

    public void BuildScene(string name, Node root) => build(root);

    public void OnFault(Exception fault) => Faults.Add(fault);
}

/// <summary>Writes down what happens to it.</summary>
internal sealed class Probe(string name = "", List<string>? log = null) : Component, IApplicationListener
{
    public void OnPause() => Note($"pause@{Engine.UtcNow:HH:mm}");

    public void OnResume() => Note($"resume@{Engine.UtcNow:HH:mm}");

    protected override void OnCreate() => Note("create");

    protected override void OnShow() => Note("show");

    protected override void OnStart() => Note("start");

    protected override void OnHide() => Note("hide");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string what) => log?.Add($"{name}.{what}");
}
