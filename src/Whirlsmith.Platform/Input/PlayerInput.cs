using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Platform.Input;

/// <summary>
/// The pointer and the back key. The host queues events as they come; each frame takes at most one press, release or back key,
/// so a click shorter than a frame is still a press in one frame and a release in the next.
/// </summary>
public sealed class PlayerInput
{
    private readonly Queue<(Kind Kind, Vector2 Point, float Notches)> events = new();
    private readonly WidgetPointer widgets;

    internal PlayerInput(Engine engine) => widgets = new(engine, Clicked);

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Back,
    }

    /// <summary>Raised for every click, before the button's own handler.</summary>
    public Signal<Button> Clicked { get; } = new();

    /// <summary>In world units.</summary>
    public Vector2 Position { get; private set; } = new(100, 100);

    public bool IsDown { get; private set; }

    /// <summary>The button went down this frame, and no widget took the press.</summary>
    public bool WentDownOnField { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>Drops presses and back keys, as while the scene is changing.</summary>
    public bool IsLocked { get; set; }

    public void Move(Vector2 point) => events.Enqueue((Kind.Move, point, 0));

    public void Press(Vector2 point) => events.Enqueue((Kind.Press, point, 0));

    public void Release(Vector2 point) => events.Enqueue((Kind.Release, point, 0));

    /// <param name="notches">Positive away from the player, which scrolls a list towards its top.</param>
    public void Wheel(float notches) => events.Enqueue((Kind.Wheel, default, notches));

    public void Back() => events.Enqueue((Kind.Back, default, 0));

    /// <summary>Ends the current press without a click.</summary>
    internal void Cancel()
    {
        IsDown = false;
        widgets.Cancel();
    }

    internal void Update()
    {
        WentDownOnField = BackPressed = false;
        var hasMoved = false;
        while (events.TryPeek(out var next) && next.Kind is Kind.Move or Kind.Wheel)
        {
            events.Dequeue();
            if (next.Kind == Kind.Wheel)
            {
                widgets.Wheel(Position, next.Notches);
            }
            else
            {
                Position = next.Point;
                hasMoved = true;
            }
        }

        if (hasMoved)
        {
            widgets.Move(Position);
        }
        // A drag is seen at its last position for a frame before it ends, or a quick flick would count as a tap.
        if (!(hasMoved && IsDown) && events.TryDequeue(out var change))
        {
            Apply(change.Kind, change.Point);
        }
    }

    private void Apply(Kind kind, Vector2 point)
    {
        switch (kind)
        {
            case Kind.Back:
                BackPressed = !IsLocked;
                break;
            case Kind.Press when !IsLocked:
                Position = point;
                IsDown = true;
                WentDownOnField = !widgets.Press(point);
                break;
            case Kind.Release:
                Position = point;
                IsDown = false;
                widgets.Release(point, mayClick: !IsLocked);
                break;
        }
    }
}
