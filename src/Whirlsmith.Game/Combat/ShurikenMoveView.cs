using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Combat;

/// <summary>How a shuriken looks in a fight: at rest, in the hand and in flight, with its trail and what it carries.</summary>
internal sealed class ShurikenMoveView
{
    /// <summary>The width of a figure in the rack: in their staggered seats, 0.39 from their nearest neighbours, figures meet only at
    /// the tips of their blades. Held or flying, one is as wide as on a field.</summary>
    internal const float RestingSize = 0.44f;

    private const float RestingScale = RestingSize / ShurikenFigure.FieldSize;
    private const float RestingAura = 0.45f;
    private const float HeldScale = 1.2f;
    private const float Size = 0.6f;

    // Nearer seats lie over farther ones, numbers over every resting figure, and whatever is held or flies over them all.
    private const int NumberOrder = Orders.Shots + Formation.Depths;
    private const int MovingOrder = NumberOrder + 1;

    // On the lower half of the resting figure, inside its own socket, where only the tips of its neighbours' blades reach.
    private const float NumberDrop = 0.13f;
    private const float TrailLength = 1.3f;

    // A thrown figure slides from its seat onto its line of flight in this time.
    private const float LeaveSeatSeconds = 0.08f;

    // Over a boss's face a flying figure is see-through, so that a flurry never hides the boss.
    private const float OverFace = 0.45f;

    private static readonly Color BlackColor = new(0.1f, 0.1f, 0.1f);

    private readonly Node node;
    private readonly Node body;
    private readonly Node glow;
    private readonly Node wake;
    private readonly Sprite trail;
    private readonly Node powerShotEffect;
    private readonly Node laserMark;
    private readonly Node bombMark;
    private readonly ShurikenFigure figure;
    private readonly Label number;
    private int restingOrder = Orders.Shots;

    public ShurikenMoveView(Node node)
    {
        this.node = node;
        wake = node.Group(active: false);
        trail = wake.Picture(FightPictures.Streak, -TrailLength / 2, 0, TrailLength, Size * 0.62f);
        body = node.Group();
        powerShotEffect = Mark(FightPictures.Power, Size * 1.9f, new() { Spin = -700 });
        laserMark = Mark(FightPictures.LaserCharge, Size * 1.7f, new() { Pulse = 0.12f, Period = 0.3f });
        figure = new(body, 0);

        // Under every blade, or each shuriken of a row would be hidden by its neighbour's aura.
        glow = body.Picture(FightPictures.Glow, 0, 0, Size * 1.5f).Tinted(Theme.Paper.WithAlpha(0.4f)).Node;
        glow.Order = figure.Aura.Node.Order = Orders.Shots - 1;
        figure.Aura.Size *= 0.92f;
        bombMark = Mark(FightPictures.Bomb, Size * 0.72f, new() { Pulse = 0.12f, Period = 0.35f });
        number = ShurikenFigure.AddNumber(node, NumberDrop);
        number.Node.Parent!.Order = NumberOrder;
    }

    private Node NumberNode => number.Node.Parent!;

    public void Rest(int type, int beyondLevel)
    {
        figure.Show(type, beyondLevel);
        number.Text = ShurikenFigure.NumberOf(type);
        NumberNode.Show();
        figure.Aura.Node.Opacity = RestingAura;
        glow.SetActive(beyondLevel == 0);
        figure.Blade.Color = Color.White;
        figure.Blade.Node.Rotation = 0;
        Carry(Shots.None);
        Halt();
        body.Scale = Vector2.Zero;
        Seat(Vector2.Zero, 0);
        Hold(false);
    }

    /// <summary>Draws the figure and its number that far from the object, at that depth of the rack.</summary>
    public void Seat(Vector2 offset, int depth)
    {
        body.LocalPosition = offset;
        NumberNode.LocalPosition = offset - new Vector2(0, NumberDrop);
        node.Order = restingOrder = Orders.Shots + depth;
    }

    /// <summary>A held figure is under the pointer; once let go, it rests where it was left.</summary>
    public void Hold(bool isHeld)
    {
        if (isHeld)
        {
            body.LocalPosition = Vector2.Zero;
            NumberNode.LocalPosition = new(0, -NumberDrop);
        }

        node.Order = isHeld ? MovingOrder : restingOrder;
        body.KillTweens();
        body.ScaleTo(isHeld ? HeldScale : RestingScale, 0.16f).Eased(Ease.OutBack);
    }

    public void Launch()
    {
        node.Order = MovingOrder;
        NumberNode.Hide();
        body.KillTweens();
        body.Scale = Vector2.One;
        if (body.LocalPosition != Vector2.Zero)
        {
            body.MoveLocalTo(Vector2.Zero, LeaveSeatSeconds);
        }

        figure.Aura.Node.Opacity = 1;
        glow.Hide();
        wake.Show();
        Veil(false);
    }

    public void Veil(bool isOverFace) => body.Opacity = wake.Opacity = isOverFace ? OverFace : 1;

    /// <summary>The trail grows anew after each turn, so that it never lies where the shuriken has not been.</summary>
    public void Aim(Vector2 direction)
    {
        wake.Rotation = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
        wake.Scale = new(0, 1);
    }

    public void Fly(float distance, float degrees)
    {
        wake.Scale = new(MathF.Min(1, wake.Scale.X + distance / TrailLength), 1);
        Spin(degrees);
    }

    public void Spin(float degrees) => figure.Blade.Node.Rotation = (figure.Blade.Node.Rotation + degrees) % 360;

    public void Halt() => wake.Hide();

    /// <summary>Puts it behind whatever has caught it.</summary>
    public void Sink()
    {
        node.Order = Orders.Actors - 1;
        figure.Aura.Node.Hide();
    }

    public void Darken() => figure.Blade.Color = BlackColor;

    public void Carry(Shots shots)
    {
        var isPower = (shots & Shots.Power) != 0;
        powerShotEffect.SetActive(isPower);
        bombMark.SetActive((shots & Shots.Bomb) != 0);
        laserMark.SetActive((shots & Shots.Laser) != 0);
        trail.Color = isPower ? Theme.Dragon : Color.White.WithAlpha(0.5f);
    }

    private Node Mark(string picture, float size, Motion motion)
    {
        var mark = body.Group(active: false);
        mark.Add(new Sprite(picture, size));
        mark.Add(motion);
        return mark;
    }
}
