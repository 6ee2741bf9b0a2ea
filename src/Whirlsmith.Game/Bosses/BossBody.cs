using System.Collections.Concurrent;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>The object and the look of a boss or of one of its creatures: it breathes, winces at a hit and bursts when it dies.</summary>
public sealed class BossBody
{
    public const float DeathSeconds = 0.5f;

    private const float HurtSeconds = 0.2f;
    private const float BarHeight = 24;

    // A hit squashes the body this much wider for a moment.
    private const float Flinch = 1.08f;

    // As shares of the picture's width: what the body fills, and how far below the middle its feet are.
    private const float BodyShare = 0.7f;
    private const float FeetShare = 0.42f;

    private static readonly ConcurrentDictionary<string, string> HurtFaces = new();

    private readonly Node recoil;
    private readonly ArenaReach reach;

    // Made with the body, not at each hit nor at the first hit of each of a boss's many young.
    private readonly Action calm;
    private readonly float size;
    private string picture;

    /// <param name="parent">The stage's object, or one under it.</param>
    /// <param name="picture">Its name in the art folder.</param>
    /// <param name="position">Within the parent.</param>
    /// <param name="size">The picture's width in world units.</param>
    public BossBody(Node parent, string picture, Vector2 position, float size = 2.4f) : this(parent.AddChild(picture, position), picture, size)
    {
    }

    private BossBody(Node node, string picture, float size)
    {
        (this.picture, this.size) = (picture, size);
        Node = node;
        Node.Layer = Layers.Monster;
        Collider = Node.Add(Collider.Box(new(size * BodyShare)));
        Node.Add(new Sorting());
        reach = Node.Add(new ArenaReach(Flinch * size / 2, size / 2, size / 2));
        Feet = Node.Group(0, -size * FeetShare);
        recoil = Feet.Group();
        var breath = recoil.Group();
        Motion = breath.Add(new Motion { Squash = 0.03f, Period = 1.3f, Phase = node.Parent!.Children.Count * 0.37f % 1 });
        Sprite = breath.Picture(picture, 0, size * FeetShare, size);
        node.Engine.Foresight.Add(HurtFaceOf(picture));
        calm = () => Sprite.Picture = this.picture;
    }

    /// <summary>Fills an object that is made already, such as one of a pool's.</summary>
    /// <param name="node">Its parent is the stage's object, or one under it.</param>
    /// <param name="picture">Its name in the art folder.</param>
    /// <param name="size">The picture's width in world units.</param>
    public static BossBody Into(Node node, string picture, float size) => new(node, picture, size);

    /// <summary>Carries the collider. Move and scale this one.</summary>
    public Node Node { get; }

    public Collider Collider { get; }

    /// <summary>The whole figure, about the point that it stands on. Scaling it leaves the collider alone.</summary>
    public Node Feet { get; }

    /// <summary>What is worn or held goes under its object, and then moves and fades with the body.</summary>
    public Sprite Sprite { get; }

    /// <summary>The idle animation.</summary>
    public Motion Motion { get; }

    /// <summary>Whether the picture has a twin that ends in "-hurt".</summary>
    public bool HasHurtFace { get; set; } = true;

    /// <summary>Whether a hit turns it red for a moment. It winces either way.</summary>
    public bool Flashes { get; init; } = true;

    public string Picture
    {
        get => picture;
        set => Sprite.Picture = picture = value;
    }

    /// <summary>The width in world units as it stands now.</summary>
    public float Width => size * Node.Scale.X;

    /// <summary>Where it can be hit, in world units: the middle of its picture, with its face.</summary>
    public Rect Box => Rect.Around(Node.Position, new Vector2(size * BodyShare * Node.Scale.X));

    /// <summary>A small bar under its feet.</summary>
    public HealthBar AddBar()
    {
        var bar = new HealthBar(Node, new(0, -size / 2), MathF.Max(110, size * 100), BarHeight);
        reach.ReachDown(size / 2 + bar.Size.Y / 2);
        reach.ReachAcross(bar.Size.X / 2);
        return bar;
    }

    /// <summary>The pictures look to the left.</summary>
    public void Face(bool isRight) => Sprite.FlipX = isRight;

    public void Hurt()
    {
        if (Flashes)
        {
            Hits.Flash(Sprite);
        }
        Sprite.Picture = HasHurtFace ? HurtFaceOf(picture) : picture;
        recoil.KillTweens();
        recoil.Scale = new(Flinch, 0.92f);
        recoil.ScaleTo(1, HurtSeconds).Eased(Ease.OutBack).OnComplete(calm);
    }

    // The names are made once each, since a hit that made one would leave it behind as garbage.
    private static string HurtFaceOf(string picture) => HurtFaces.GetOrAdd(picture, static picture => picture + "-hurt");

    /// <summary>Undoes a death, for a body that is shown again.</summary>
    public void Recover()
    {
        recoil.KillTweens();
        (recoil.Scale, recoil.Opacity) = (Vector2.One, 1);
        Sprite.KillTweens();
        (Sprite.Picture, Sprite.Color, Sprite.FlipX) = (picture, Color.White, false);
    }

    public void Die()
    {
        recoil.KillTweens();
        recoil.ScaleTo(new Vector2(1.3f, 0.4f), DeathSeconds).Eased(Ease.OutCubic);
        recoil.FadeTo(0, DeathSeconds);
    }
}
