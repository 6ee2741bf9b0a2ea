/*
 * Starts tweens by adding a record to the engine's runner, through one of the two Vary overloads
 * or straight through Start, and returns the handle for further settings. Only the end value is
 * given here; the start is read when the tween first runs, after any delay. The target decides
 * which KillTweens call ends a tween, and the node ends it when destroyed.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Tweens;

/// <summary>The tweens of objects and of what they show. An object and each of its components are separate targets.</summary>
public static class Tweening
{
    /// <summary>
    /// Marks them over without calling their completions; those of the node's components go on,
    /// since targets are compared by reference.
    /// </summary>
    public static void KillTweens(this Node node) => node.Engine.Tweens.Kill(node);

    public static void KillTweens(this Component component) => component.Engine.Tweens.Kill(component);

    public static Tween MoveTo(this Node node, Vector2 world, float seconds) => node.Vary(TweenKind.Position, seconds, new(world, 0, 0));

    /// <summary>
    /// Writes X alone and keeps the current Y, so it can run beside MoveYTo.
    /// </summary>
    public static Tween MoveXTo(this Node node, float x, float seconds) => node.Vary(TweenKind.PositionX, seconds, new(x));

    public static Tween MoveYTo(this Node node, float y, float seconds) => node.Vary(TweenKind.PositionY, seconds, new(y));

    public static Tween MoveLocalTo(this Node node, Vector2 local, float seconds) =>
        node.Vary(TweenKind.LocalPosition, seconds, new(local, 0, 0));

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) => node.Vary(TweenKind.Scale, seconds, new(scale, 0, 0));

    /// <summary>Turns the full way, never the shortest.</summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds) => node.Vary(TweenKind.Rotation, seconds, new(degrees));

    public static Tween FadeTo(this Node node, float opacity, float seconds) => node.Vary(TweenKind.Opacity, seconds, new(opacity));

    /// <summary>Swells from scale 1 by that share and wobbles back to 1.</summary>
    public static Tween Punch(this Node node, float share, float seconds) =>
        node.Vary(TweenKind.Punch, seconds, new(share)).Eased(Ease.Linear);

    /// <summary>Any other change of an object, given the progress from 0 to 1.</summary>
    public static Tween Animate(this Node node, float seconds, Action<float> apply) =>
        node.Engine.Tweens.Start(TweenKind.Custom, node, node, seconds, default, apply);

    /// <summary>
    /// Alpha is part of the colour, so beside a FadeTo on the same visual the one started later
    /// decides it.
    /// </summary>
    public static Tween ColorTo(this Visual visual, Color color, float seconds) =>
        visual.Vary(TweenKind.Color, seconds, TweenState.Pack(color));

    public static Tween FadeTo(this Visual visual, float alpha, float seconds) => visual.Vary(TweenKind.Alpha, seconds, new(alpha));

    public static Tween FillTo(this Sprite sprite, float fill, float seconds) => sprite.Vary(TweenKind.Fill, seconds, new(fill));

    private static Tween Vary(this Node node, TweenKind kind, float seconds, Vector4 to) =>
        node.Engine.Tweens.Start(kind, node, node, seconds, to);

    /// <summary>
    /// The component is the target, which TweenState casts back to Visual or Sprite, so the kind
    /// must suit its type.
    /// </summary>
    private static Tween Vary(this Component component, TweenKind kind, float seconds, Vector4 to) =>
        component.Engine.Tweens.Start(kind, component, component.Node, seconds, to);
}
