using Whirlsmith.Game.Combat;

namespace Whirlsmith.Game.Bosses;

/// <summary>
/// Keeps a boss's face readable while one of its young stands on it, as they do where they are born: the young one turns
/// see-through, and its bar is put away until it has walked off the face. A flurry breeds dozens there, and their bars, wherever
/// they stood, would hide the face between them.
/// </summary>
internal sealed class FaceClearance(BossBody young, HealthBar bar, BossBody mother) : Component, IEveryFrame
{
    private const float OnFace = 0.45f;

    private const float FadePerSecond = 4;

    /// <summary>Off while the young one is dying, so that its bar fades with it.</summary>
    public bool IsOn { get; set; } = true;

    public void Update(float seconds) => Clear(FadePerSecond * seconds);

    /// <summary>Born on the face, it is see-through from the start, and its bar put away.</summary>
    public void Recover()
    {
        IsOn = true;
        Clear(1);
    }

    protected override void OnShow() => Clear(1);

    private void Clear(float step)
    {
        if (!IsOn)
        {
            return;
        }

        var isOnFace = young.Box.Overlaps(mother.Box);
        Node.Opacity = Math.Clamp(isOnFace ? OnFace : 1, Node.Opacity - step, Node.Opacity + step);
        bar.Node.Opacity = Math.Clamp(isOnFace ? 0 : 1, bar.Node.Opacity - step, bar.Node.Opacity + step);
    }
}
