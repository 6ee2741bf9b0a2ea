using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>
/// The line on how a boss is beaten, over the top bar. It stands for its time only while the fight is in view: an open panel, such as
/// the raid's board or an end card, hides it and holds its clock, since the top bar stands over panels and so would the line.
/// </summary>
public sealed class FightHint : Component, IEveryFrame
{
    private const float Seconds = 6, FadeSeconds = 0.6f, CoveredFadeSeconds = 0.15f;

    private float shownFor;

    /// <summary>Ends its time at once, as when the boss is beaten.</summary>
    public void End() => shownFor = MathF.Max(shownFor, Seconds);

    public void Update(float seconds)
    {
        var isCovered = Panel.IsAnyOpen(Engine.Scene);
        if (!isCovered)
        {
            shownFor += seconds;
        }
        var target = isCovered || shownFor >= Seconds ? 0 : 1;
        var step = seconds / (isCovered ? CoveredFadeSeconds : FadeSeconds);
        Node.Opacity = target > Node.Opacity ? MathF.Min(target, Node.Opacity + step) : MathF.Max(target, Node.Opacity - step);
        if (shownFor >= Seconds + FadeSeconds && Node.Opacity == 0)
        {
            Node.Hide();
        }
    }
}
