/*
 * Follows one press at a time from Press through Move to Release or Cancel. A press can hold both
 * a button and the list around it; once a vertical drag starts scrolling the list, the button is
 * let go, so Release finds nothing to click. Press and Release both go through Cancel, which
 * clears the held state.
 */
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Platform.Input;

/// <summary>Turns the pointer into hovers, presses, clicks and scrolling.</summary>
internal sealed class WidgetPointer(Engine engine, Signal<Button> clicked)
{
    /// <summary>World units that a press may wander in a list and still be a click.</summary>
    private const float DragThreshold = 0.12f;

    private Button? hovered;
    private Button? pressed;
    private ScrollList? list;
    /// <summary>
    /// The pressed point until scrolling starts, then the point of the last drag step.
    /// </summary>
    private Vector2 anchor;
    private bool isScrolling;

    /// <returns>Whether a widget took the press.</returns>
    public bool Press(Vector2 point)
    {
        Cancel();
        var widget = engine.WidgetAt(point);
        anchor = point;
        list = widget?.Node.GetAbove<ScrollList>();
        list?.Grab();
        if (widget is Button { Interactable: true } button)
        {
            pressed = button;
            engine.Guard(static button => button.Press(), button);
        }
        return widget is not null;
    }

    public void Move(Vector2 point)
    {
        // From y 1.00, a move to 1.10 leaves the press a click, while 1.15 starts scrolling; after
        // that even smaller steps scroll.
        if (list is { CanScroll: true } && (isScrolling || MathF.Abs(point.Y - anchor.Y) > DragThreshold))
        {
            isScrolling = true;
            ReleaseButton();
            list.Drag(list.Node.ToLocal(point).Y - list.Node.ToLocal(anchor).Y);
            anchor = point;
        }
        Hover(isScrolling ? null : engine.WidgetAt(point) as Button);
    }

    public void Release(Vector2 point, bool mayClick)
    {
        // Kept before Cancel, which clears the field.
        var button = pressed;
        Cancel();
        if (mayClick && button is { Interactable: true } && engine.WidgetAt(point) == button)
        {
            clicked.Raise(button);
            engine.Guard(static button => button.Click(), button);
        }
        // Looked up again, as the click's handlers may have changed what lies here.
        Hover(engine.WidgetAt(point) as Button);
    }

    public void Wheel(Vector2 point, float notches) => engine.WidgetAt(point)?.Node.GetAbove<ScrollList>()?.Wheel(notches);

    public void Cancel()
    {
        ReleaseButton();
        list?.LetGo();
        list = null;
        isScrolling = false;
    }

    private void ReleaseButton()
    {
        if (pressed is { } button)
        {
            // Cleared before the handler runs, so that a nested Cancel cannot release the button
            // twice.
            pressed = null;
            engine.Guard(static button => button.Release(), button);
        }
    }

    private void Hover(Button? button)
    {
        // Cleared first, so that a button hovered twice running ends up hovered.
        hovered?.IsHovered = false;
        hovered = button;
        hovered?.IsHovered = true;
    }
}
