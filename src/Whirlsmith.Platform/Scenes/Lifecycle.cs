/*
 * Holds back work on components and nodes until the engine reaches the right point of a step.
 * Component.Refresh fills the creation, first-frame and update queues, and Node.Destroy the
 * condemned one. Engine.Step then runs first frames, updates and destruction in that order.
 */
namespace Whirlsmith.Platform.Scenes;

/// <summary>Keeps the queues that put creation, first frames, updates and destruction in order.</summary>
internal sealed class Lifecycle(Engine engine)
{
    private readonly List<Component> built = [];
    private readonly List<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly List<Node> condemned = [];
    private bool isBuilding;

    /// <summary>
    /// Lets <paramref name="build"/> finish before any of its components is created, then creates them as they were added.
    /// </summary>
    public void Build(Action<Node> build, Node root)
    {
        isBuilding = true;
        engine.Guard(build, root);
        // Cleared before the loop, so that Refresh creates instead of deferring again and adds
        // nothing to the list under the foreach.
        isBuilding = false;
        foreach (var component in built)
        {
            component.Refresh();
        }
        built.Clear();
    }

    public bool TryDefer(Component component)
    {
        if (isBuilding)
        {
            built.Add(component);
        }
        return isBuilding;
    }

    public void Enlist(Component component, bool hasStarted)
    {
        if (!hasStarted)
        {
            starting.Add(component);
        }
        if (component is IEveryFrame && !component.IsListedForUpdate)
        {
            component.IsListedForUpdate = true;
            updating.Add(component);
        }
    }

    public void Condemn(Node node) => condemned.Add(node);

    public void RunFirstFrames()
    {
        // By index, since OnStart may show further components, which then start in this same pass.
        // One listed twice still starts once.
        for (var i = 0; i < starting.Count; i++)
        {
            starting[i].StartIfDue();
        }
        starting.Clear();
    }

    public void Update(float seconds)
    {
        for (var i = 0; i < updating.Count; i++)
        {
            var component = updating[i];
            if (component.IsDue)
            {
                try
                {
                    ((IEveryFrame)component).Update(seconds);
                }
                catch (Exception fault)
                {
                    engine.Report(fault);
                }
            }
        }
        // The flag follows membership, so a component hidden and shown again before this sweep
        // keeps its one place.
        updating.RemoveAll(static component => !(component.IsListedForUpdate = component.IsRunning));
    }

    public void DestroyCondemned()
    {
        // Nodes that handlers destroy meanwhile join the end and go in this pass.
        for (var i = 0; i < condemned.Count; i++)
        {
            condemned[i].TakeApart();
        }
        condemned.Clear();
    }
}
