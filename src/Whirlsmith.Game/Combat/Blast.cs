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
    private const float BeamGrowSeconds = 0.08f;
    private const float PopSeconds = 0.18f;
    private const int PrewarmedEach = 3;

    private static readonly ImmutableArray<float> BeamAngles = [30, 90, 150];

    private readonly List<Node> beams = [];
    private readonly Action<float> pose;
    private readonly Action done;
    private KeyedPool<DamageType, Blast> pool = null!;
    private Node picture = null!;
    private bool isHarmful;

    private Blast(DamageType type)
    {
        Type = type;
        pose = Pose;
        done = () => pool.Despawn(this);
    }

    public DamageType Type { get; }

    /// <summary>Makes a few of each kind for a stage up front: a blast lasts under half a second, so three at once are plenty.</summary>
    internal static void Prewarm(Node stage)
    {
        var pool = PoolOf(stage);
        pool.Prewarm(DamageType.BombShot, PrewarmedEach);
        pool.Prewarm(DamageType.LaserShot, PrewarmedEach);
    }

    internal static void Bomb(Node stage, Vector2 position)
    {
        PoolOf(stage).Spawn(DamageType.BombShot, position);
        stage.Game.Effects.EmitBehind(Bursts.Flames, position);
        stage.Game.Sound.Play(Sounds.Bomb);
        stage.Engine.Camera.Shake(0.3f, 0.2f);
    }

    internal static void Laser(Node stage, Vector2 position)
    {
        PoolOf(stage).Spawn(DamageType.LaserShot, position);
        stage.Game.Sound.Play(Sounds.Laser);
    }

    protected override void OnShow()
    {
        isHarmful = true;
        Node.Opacity = 1;
        Pose(0);
        Node.Animate(Seconds, pose).Eased(Ease.Linear).OnComplete(done);
    }

    // Its stage may be hidden and shown again; the blast must not come back with it.
    protected override void OnHide() => pool.Despawn(this);

    private static Blast BuildBomb(Node node, KeyedPool<DamageType, Blast> pool)
    {
        var blast = Build(node, pool, BombTag, DamageType.BombShot);
        node.Add(Collider.Circle(BombRadius));
        blast.picture = node.Picture(FightPictures.Blast, 0, 0, 2.2f * BombRadius).Node;
        return blast;
    }

    private static Blast BuildLaser(Node node, KeyedPool<DamageType, Blast> pool)
    {
        var blast = Build(node, pool, LaserTag, DamageType.LaserShot);
        foreach (var angle in BeamAngles)
        {
            var beam = node.AddChild("Beam");
            (beam.Rotation, beam.Tag, beam.Layer) = (angle, LaserTag, Layers.FlyAfter);
            beam.Add(Collider.Box(new(BeamLength, BeamWidth)));
            blast.beams.Add(beam.Picture(FightPictures.Beam, 0, 0, BeamLength, 1.5f * BeamWidth).Node);
        }

        blast.picture = node.Picture(FightPictures.LaserCharge, 0, 0, 1.3f).Node;
        return blast;
    }

    private static Blast Build(Node node, KeyedPool<DamageType, Blast> pool, string tag, DamageType type)
    {
        // Under the figures: a fireball is wider than a boss's face, and a beam crosses the whole arena.
        (node.Tag, node.Layer, node.Order) = (tag, Layers.FlyAfter, Orders.UnderActors);
        var blast = node.Add(new Blast(type));
        blast.pool = pool;
        return blast;
    }

    private static KeyedPool<DamageType, Blast> PoolOf(Node stage) => (stage.Get<Pools>() ?? stage.Add(new Pools(stage))).Blasts;

    // One age in seconds poses the whole blast, so that a blast costs one tween and nothing new.
    private void Pose(float t)
    {
        var age = t * Seconds;
        if (Type == DamageType.BombShot)
        {
            // The fireball swells for as long as it hurts.
            picture.Scale = new(Swell(0.3f, age / HarmSeconds));
        }
        else
        {
            picture.Scale = new(Swell(0.3f, age / PopSeconds));
            var width = age < BeamGrowSeconds
                ? float.Lerp(0.1f, 1, Ease.OutQuad.Apply(age / BeamGrowSeconds))
                : 1;
            var height = age < BeamGrowSeconds
                ? 1
                : 1 - Ease.InQuad.Apply((age - BeamGrowSeconds) / (Seconds - BeamGrowSeconds));
            foreach (var beam in beams)
            {
                beam.Scale = new(width, height);
            }
        }

        if (age >= HarmSeconds && isHarmful)
        {
            isHarmful = false;
            foreach (var collider in Node.FindAll<Collider>())
            {
                collider.Enabled = false;
            }
        }

        Node.Opacity = age < HarmSeconds ? 1 : 1 - Ease.OutQuad.Apply((age - HarmSeconds) / (Seconds - HarmSeconds));
    }

    private static float Swell(float from, float t) => float.Lerp(from, 1, Ease.OutBack.Apply(Math.Clamp(t, 0, 1)));

    /// <summary>The blasts of one stage, kept for the next charge that goes off there.</summary>
    private sealed class Pools : Component
    {
        public Pools(Node stage) =>
            Blasts = new(stage, (node, type) => type == DamageType.BombShot ? BuildBomb(node, Blasts!) : BuildLaser(node, Blasts!));

        /// <summary>A bomb's fireball and a laser's beams, each reused only as what it was made.</summary>
        public KeyedPool<DamageType, Blast> Blasts { get; }
    }
}
