using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Contacts;

/// <summary>
/// Finds colliders that have begun to overlap, on a fixed step. Everything answers in the order the colliders were switched on.
/// </summary>
public sealed class ContactWorld
{
    public const double StepSeconds = 0.02;

    private const int MostPairs = 2048;

    private readonly Engine engine;
    private readonly uint[] targetsOf = new uint[32];
    // Sized for a full fight (every shuriken and copy over a crowd of monsters), as each doubling would leave the old table behind.
    private const int MostInFight = 256;

    private readonly List<Collider> colliders = new(capacity: MostInFight);
    private readonly List<(Collider Collider, Shape Shape)> hitters = new(capacity: MostInFight);
    private readonly List<(Collider Collider, Shape Shape)> targets = new(capacity: MostInFight);
    private readonly List<(Collider Hitter, Collider Target, long Pair)> entered = new(capacity: MostInFight);
    private HashSet<long> touching = new(capacity: MostPairs);
    private HashSet<long> touchingBefore = new(capacity: MostPairs);
    private uint targetLayers;
    private int lastSerial;
    private double backlog;

    internal ContactWorld(Engine engine) => this.engine = engine;

    public IEnumerable<Collider> Live => colliders.Where(collider => collider.Exists());

    /// <summary>Lets one layer hit others. Layers that are not paired here pass through each other.</summary>
    public void Allow(int hitterLayer, params ReadOnlySpan<int> hitLayers)
    {
        foreach (var layer in hitLayers)
        {
            targetsOf[hitterLayer] |= 1u << layer;
        }
        targetLayers |= targetsOf[hitterLayer];
    }

    /// <summary>The collider under a point whose centre is nearest, of one layer or of all. The first of equals wins.</summary>
    public Collider? At(Vector2 point, int? layer = null)
    {
        var (nearest, distance) = ((Collider?)null, float.PositiveInfinity);
        var spot = Shape.Circle(point, 0);
        foreach (var collider in colliders)
        {
            if (Touches(collider, spot, layer) && Vector2.DistanceSquared(collider.Node.Position, point) is var apart && apart < distance)
            {
                (nearest, distance) = (collider, apart);
            }
        }
        return nearest;
    }

    /// <summary>Fills the list with the colliders that touch a circle, of one layer or of all. The caller keeps the list for next time.</summary>
    public void Within(Vector2 centre, float radius, int? layer, List<Collider> found)
    {
        found.Clear();
        var circle = Shape.Circle(centre, radius);
        foreach (var collider in colliders)
        {
            if (Touches(collider, circle, layer))
            {
                found.Add(collider);
            }
        }
    }

    internal void Add(Collider collider)
    {
        collider.Serial = ++lastSerial;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider) => colliders.Remove(collider);

    internal void Update(double seconds)
    {
        for (backlog += seconds; backlog >= StepSeconds - 1e-9; backlog -= StepSeconds)
        {
            FindEnters();
            DeliverEnters();
        }
    }

    private static bool Touches(Collider collider, in Shape shape, int? layer) =>
        collider.Exists() && (layer is null || collider.Node.Layer == layer) && collider.Measure().Overlaps(shape);

    private static long Pair(Collider hitter, Collider target) => ((long)hitter.Serial << 32) | (uint)target.Serial;

    private void FindEnters()
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        touching.Clear();
        hitters.Clear();
        targets.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Node.IsDestroyed)
            {
                continue;
            }
            if (targetsOf[collider.Node.Layer] != 0)
            {
                hitters.Add((collider, collider.Measure()));
            }
            if ((targetLayers & (1u << collider.Node.Layer)) != 0)
            {
                targets.Add((collider, collider.Measure()));
            }
        }

        foreach (var (hitter, shape) in hitters)
        {
            var mask = targetsOf[hitter.Node.Layer];
            foreach (var (target, targetShape) in targets)
            {
                if ((mask & (1u << target.Node.Layer)) != 0 && hitter != target && shape.Overlaps(targetShape))
                {
                    var pair = Pair(hitter, target);
                    touching.Add(pair);
                    if (!touchingBefore.Contains(pair))
                    {
                        entered.Add((hitter, target, pair));
                    }
                }
            }
        }
    }

    private void DeliverEnters()
    {
        foreach (var (hitter, target, pair) in entered)
        {
            // A pooled object that has been spawned again since the contact was found is no longer the one that touched.
            if (pair == Pair(hitter, target))
            {
                // The target hears first: despawning the shuriken would destroy the charges it still has to set off.
                Tell(target, hitter);
                Tell(hitter, target);
            }
        }
        entered.Clear();
    }

    private void Tell(Collider collider, Collider other)
    {
        var components = collider.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IContactListener listener)
            {
                engine.Guard(static contact => contact.listener.OnContact(contact.other), (listener, other));
            }
        }
    }
}
