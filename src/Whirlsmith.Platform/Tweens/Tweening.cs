using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Tweens;

/// <summary>The tweens of objects and of what they show. An object and each of its components are separate targets.</summary>
public static class Tweening
{
    public static void KillTweens(this Node node) => node.Engine.Tweens.Kill(node);

    public static void KillTweens(this Component component) => component.Engine.Tweens.Kill(component);

    public static Tween MoveTo(this Node node, Vector2 world, float seconds) =>
        node.Vary(seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, world, t));

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        node.Vary(seconds, () => node.Position.X, (from, t) => node.Position = node.Position with { X = float.Lerp(from, x, t) });

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        node.Vary(seconds, () => node.Position.Y, (from, t) => node.Position = node.Position with { Y = float.Lerp(from, y, t) });

    public static Tween MoveLocalTo(this Node node, Vector2 local, float seconds) =>
        node.Vary(seconds, () => node.LocalPosition, (from, t) => node.LocalPosition = Vector2.Lerp(from, local, t));

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        node.Vary(seconds, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, scale, t));

    /// <summary>Turns the full way, never the shortest.</summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds) =>
        node.Vary(seconds, () => node.Rotation, (from, t) => node.Rotation = from + degrees * t);

    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        node.Vary(seconds, () => node.Opacity, (from, t) => node.Opacity = float.Lerp(from, opacity, t));

    /// <summary>Swells from scale 1 by that share and wobbles back to 1.</summary>
    public static Tween Punch(this Node node, float share, float seconds) =>
        node.Animate(seconds, t => node.Scale = new Vector2(1 + share * MathF.Sin(t * 3 * MathF.PI) * (1 - t))).Eased(Ease.Linear);

    /// <summary>Any other change of an object, given the progress from 0 to 1.</summary>
    public static Tween Animate(this Node node, float seconds, Action<float> apply) =>
        node.Engine.Tweens.Start(node, node, seconds, () => apply);

    public static Tween ColorTo(this Visual visual, Color color, float seconds) =>
        visual.Vary(seconds, () => visual.Color, (from, t) => visual.Color = Color.Lerp(from, color, t));

    public static Tween FadeTo(this Visual visual, float alpha, float seconds) =>
        visual.Vary(seconds, () => visual.Color.A, (from, t) => visual.Color = visual.Color.WithAlpha(float.Lerp(from, alpha, t)));

    public static Tween FillTo(this Sprite sprite, float fill, float seconds) =>
        sprite.Vary(seconds, () => sprite.Fill, (from, t) => sprite.Fill = float.Lerp(from, fill, t));

    private static Tween Vary<T>(this Node node, float seconds, Func<T> read, Action<T, float> write) =>
        Vary(node, node, seconds, read, write);

    private static Tween Vary<T>(this Component component, float seconds, Func<T> read, Action<T, float> write) =>
        Vary(component, component.Node, seconds, read, write);

    private static Tween Vary<T>(object target, Node node, float seconds, Func<T> read, Action<T, float> write) =>
        node.Engine.Tweens.Start(target, node, seconds, () =>
        {
            var from = read();
            return t => write(from, t);
        });
}
