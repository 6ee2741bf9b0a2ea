using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>A charge that has gone off: a bomb's fireball or a laser's three beams. It hurts for a moment and then fades.</summary>
public sealed class Blast : GameComponent
{
    public const string BombTag = "BombShuriken";
    public const string LaserTag = "LaserShuriken";

    private const float HarmSeconds = 0.2f;
    private const float Seconds = 0.45f;
    private const float BombRadius = 1.25f;
    private const float BeamLength = 14;
    private const float BeamWidth = 0.4f;

    private static readonly ImmutableArray<float> BeamAngles = [30, 90, 150];

    private Blast(DamageType type) => Type = type;

    public DamageType Type { get; }

    internal static void Bomb(Node parent, Vector2 position)
    {
        var node = Create(parent, position, BombTag, DamageType.BombShot);
        node.Add(Collider.Circle(BombRadius));
        var fireball = node.Picture("effects/blast", 0, 0, 2.2f * BombRadius).Node;
        fireball.PopIn(0.3f, HarmSeconds);
        node.Game.Effects.Emit(Bursts.Flames, position);
        node.Game.Sound.Play(Sounds.Bomb);
        node.Engine.Camera.Shake(0.3f, 0.2f);
    }

    internal static void Laser(Node parent, Vector2 position)
    {
        var node = Create(parent, position, LaserTag, DamageType.LaserShot);
        foreach (var angle in BeamAngles)
        {
            var beam = node.AddChild("Beam");
            (beam.Rotation, beam.Tag, beam.Layer) = (angle, LaserTag, Layers.FlyAfter);
            beam.Add(Collider.Box(new(BeamLength, BeamWidth)));
            var light = beam.Picture("effects/beam", 0, 0, BeamLength, 1.5f * BeamWidth).Node;
            light.Scale = new(0.1f, 1);
            light.ScaleTo(1, 0.08f).OnComplete(() => light.ScaleTo(new Vector2(1, 0), Seconds - 0.08f).Eased(Ease.InQuad));
        }

        node.Picture("effects/laser-charge", 0, 0, 1.3f).Node.PopIn(0.3f);
        node.Game.Sound.Play(Sounds.Laser);
    }

    protected override void OnShow()
    {
        After(HarmSeconds, () =>
        {
            foreach (var collider in Node.FindAll<Collider>())
            {
                collider.Enabled = false;
            }

            Node.FadeTo(0, Seconds - HarmSeconds).OnComplete(Node.Destroy);
        });
    }

    // Its stage may be hidden and shown again; the blast must not come back with it.
    protected override void OnHide() => Node.Destroy();

    private static Node Create(Node parent, Vector2 position, string tag, DamageType type)
    {
        var node = parent.AddChild(tag);
        (node.Position, node.Tag, node.Layer, node.Order) = (position, tag, Layers.FlyAfter, Orders.Effects - 1);
        node.Add(new Blast(type));
        return node;
    }
}
