using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Tweens;

/// <summary>What a tween changes. Each kind reads and writes its value itself, so that starting a tween makes no closures.</summary>
internal enum TweenKind
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    Scale,
    Rotation,
    Opacity,
    Color,
    Alpha,
    Fill,
    Punch,
    Custom,
}

/// <summary>A tween's whole state, kept by value in the runner's list.</summary>
internal struct TweenState
{
    public delegate void Change<in T>(ref TweenState state, T value);

    public long Id;
    public TweenKind Kind;
    public object Target;
    public Node Node;
    public float Duration;
    public double Elapsed;
    public int Loops;
    public bool GoesBack;
    public bool HasBegun;
    public bool IsOver;
    public Ease Ease;
    public Action? Completed;
    public Action<float>? Custom;

    /// <summary>Start and end, as one to four numbers. A turn keeps its angle in <see cref="To"/>.X, a punch its share.</summary>
    public Vector4 From, To;

    public readonly Visual Visual => (Visual)Target;

    public void Begin()
    {
        HasBegun = true;
        From = Kind switch
        {
            TweenKind.Position => new(Node.Position, 0, 0),
            TweenKind.PositionX => new(Node.Position.X),
            TweenKind.PositionY => new(Node.Position.Y),
            TweenKind.LocalPosition => new(Node.LocalPosition, 0, 0),
            TweenKind.Scale => new(Node.Scale, 0, 0),
            TweenKind.Rotation => new(Node.Rotation),
            TweenKind.Opacity => new(Node.Opacity),
            TweenKind.Color => Pack(Visual.Color),
            TweenKind.Alpha => new(Visual.Color.A),
            TweenKind.Fill => new(((Sprite)Target).Fill),
            _ => default,
        };
    }

    /// <summary>May call the game's code, which may start tweens: the caller must not hold on to this state across it.</summary>
    public readonly void Apply(float t)
    {
        var value = Vector4.Lerp(From, To, t);
        switch (Kind)
        {
            case TweenKind.Position:
                Node.Position = new(value.X, value.Y);
                break;
            case TweenKind.PositionX:
                Node.Position = Node.Position with { X = value.X };
                break;
            case TweenKind.PositionY:
                Node.Position = Node.Position with { Y = value.X };
                break;
            case TweenKind.LocalPosition:
                Node.LocalPosition = new(value.X, value.Y);
                break;
            case TweenKind.Scale:
                Node.Scale = new(value.X, value.Y);
                break;
            case TweenKind.Rotation:
                Node.Rotation = From.X + To.X * t;
                break;
            case TweenKind.Opacity:
                Node.Opacity = value.X;
                break;
            case TweenKind.Color:
                Visual.Color = new(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.Alpha:
                Visual.Color = Visual.Color.WithAlpha(value.X);
                break;
            case TweenKind.Fill:
                ((Sprite)Target).Fill = value.X;
                break;
            case TweenKind.Punch:
                Node.Scale = new Vector2(1 + To.X * MathF.Sin(t * 3 * MathF.PI) * (1 - t));
                break;
            default:
                Custom!(t);
                break;
        }
    }

    public static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);
}
