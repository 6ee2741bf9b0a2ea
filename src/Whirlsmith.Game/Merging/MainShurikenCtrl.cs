using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Merging;

/// <summary>A shuriken that lies on a field, where it can be picked up and merged.</summary>
public sealed class MainShurikenCtrl : GameComponent, IEveryFrame
{
    /// <summary>Smaller than the picture, so that neighbours on the arranged grid are out of each other's drop reach.</summary>
    public const float Radius = 0.19f;

    private const float Stiffness = 420;
    private const float Damping = 19;

    // Above every figure that lies on the field, whatever bursts from merges and flames and the texts that rise from merges,
    // below the one in the hand.
    private const int NumberOrder = Orders.Numbers + 1;
    private const int HeldOrder = NumberOrder + 1;

    // A new shuriken comes out from under the button that makes it: its number fades in over this last stretch below the area
    // it is thrown into, so that it never shows cut at the button's edge.
    private const float NumberFade = 0.4f;

    private readonly ShurikenFigure figure;
    private readonly Node halo;
    private float size = 1;
    private float sizeSpeed;
    private float numberFrom = float.NegativeInfinity;

    private MainShurikenCtrl(Node node)
    {
        node.Picture("effects/shadow", 0, -0.19f, 0.42f, 0.15f).Node.Order = Orders.Ground;
        halo = node.Group(active: false);
        halo.Order = Orders.Ground + 1;
        halo.Add(new Sprite("effects/glow", 1.3f) { Color = Theme.Gold });
        halo.Add(new Sprite("effects/ring", 0.8f) { Color = Theme.Gold });
        halo.Add(new Motion { Pulse = 0.08f, Period = 0.6f });
        figure = new(node, 0, isNumbered: true);

        // On a crowded field no aura may hide a neighbour, and no neighbour a lock or a number.
        figure.Aura.Node.Order = Orders.Ground + 1;
        figure.Number!.Order = NumberOrder;
        LockObj = figure.Node.Picture("effects/lock", 0.1f, 0.17f, 0.28f).Node;
        LockObj.Order = Orders.Shots;
        LockObj.Hide();
    }

    /// <summary>Its type.</summary>
    public int Id { get; private set; }

    /// <summary>Rises each time the shuriken comes back from its pool as a new one, so that a holder can tell that its own has gone.</summary>
    public int Life { get; private set; }

    /// <summary>An automatic merge has taken it. It never becomes free again.</summary>
    public bool IsMargnet { get; set; }

    public Node LockObj { get; }

    public ShurikenPose Pose
    {
        get;
        set
        {
            if (field == ShurikenPose.Held && value != field)
            {
                Straighten(0.25f);
            }
            field = value;
            if (value == ShurikenPose.Held)
            {
                ShowNumber();
            }
            halo.SetActive(value is ShurikenPose.Matching or ShurikenPose.Targeted);
            figure.Node.Order = value == ShurikenPose.Held ? HeldOrder : null;
            figure.Number!.Order = value == ShurikenPose.Held ? HeldOrder : NumberOrder;
        }
    }

    /// <param name="parent">An object at the origin that is measured in world units.</param>
    /// <param name="type">From 0 to 47.</param>
    /// <param name="position">Where it lies.</param>
    public static MainShurikenCtrl Create(Node parent, int type, Vector2 position)
    {
        var shuriken = Build(parent.AddChild(Shurikens.Tag(type), position));
        shuriken.Become(type);
        return shuriken;
    }

    /// <summary>A shuriken without a type yet, for a pool. <see cref="Become"/> gives it one.</summary>
    public static MainShurikenCtrl Build(Node node)
    {
        node.Add(Collider.Circle(Radius));
        node.Add(new Sorting());
        return node.Add(new MainShurikenCtrl(node));
    }

    /// <summary>Starts a new life as a shuriken of that type, lying still and upright, as if just made.</summary>
    public void Become(int type)
    {
        (Id, IsMargnet, Pose) = (type, false, ShurikenPose.Resting);
        Life++;
        Node.Name = Node.Tag = Shurikens.Tag(type);
        (size, sizeSpeed) = (1, 0);
        ShowNumber();
        var blade = figure.Blade.Node;
        blade.KillTweens();
        blade.Rotation = 0;
        figure.Show(type);
        ColorChange();
    }

    public void ColorChange() => figure.ShowAura(Store[Keys.BeyondLevel(Id)]);

    /// <summary>Sends a new shuriken spinning to a random place in an area.</summary>
    public void Throw(Rect area)
    {
        var seconds = Dice.Range(0.5f, 0.9f);
        Node.MoveTo(new(Dice.Range(area.Min.X, area.Max.X), Dice.Range(area.Min.Y, area.Max.Y)), seconds);
        figure.Blade.Node.RotateBy(720, seconds);
        size = 0.5f;
        numberFrom = area.Min.Y;
        figure.Number!.Opacity = 0;
    }

    /// <summary>Springs out of a merge, with its burst and its sound.</summary>
    public void Emerge(bool isLucky)
    {
        (size, sizeSpeed) = (0.6f, isLucky ? 30 : 22);
        figure.Blade.Node.RotateBy(-360, 0.45f).Eased(Ease.OutCubic);
        foreach (var burst in isLucky ? MergeBursts.Lucky : MergeBursts.Plain)
        {
            Game.Effects.Emit(burst, Node.Position);
        }
        Game.Sound.Play(isLucky ? Sounds.LuckyMerge : Sounds.Merge);
    }

    /// <summary>Gives up whatever flight it is on for this one, and turns upright on the way.</summary>
    public void FlyTo(Vector2 position, float seconds)
    {
        Node.KillTweens();
        Node.MoveTo(position, seconds);
        Straighten(seconds);
    }

    public void Update(float seconds)
    {
        var wanted = Pose switch { ShurikenPose.Held => 1.4f, ShurikenPose.Targeted => 1.3f, ShurikenPose.Matching => 1.08f, _ => 1 };
        sizeSpeed += ((wanted - size) * Stiffness - sizeSpeed * Damping) * seconds;
        size += sizeSpeed * seconds;
        figure.Node.Scale = new(size);
        figure.Node.LocalPosition = new(0, MathF.Max(0, size - 1) * 0.25f);
        if (numberFrom > float.NegativeInfinity)
        {
            figure.Number!.Opacity = Math.Clamp((Node.Position.Y - numberFrom) / NumberFade + 1, 0, 1);
            if (figure.Number.Opacity >= 1)
            {
                ShowNumber();
            }
        }
        if (Pose == ShurikenPose.Held)
        {
            figure.Blade.Node.Rotation -= 260 * seconds;
        }
    }

    protected override void OnCreate() => ColorChange();

    private void ShowNumber()
    {
        numberFrom = float.NegativeInfinity;
        figure.Number!.Opacity = 1;
    }

    private void Straighten(float seconds)
    {
        var blade = figure.Blade.Node;
        blade.KillTweens();
        blade.RotateBy(-MathF.IEEERemainder(blade.Rotation, 360), seconds);
    }
}
