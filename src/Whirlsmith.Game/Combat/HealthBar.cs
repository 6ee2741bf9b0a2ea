using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Combat;

/// <summary>A bar that drops at once and leaves a pale trace of what the last hits took.</summary>
public sealed class HealthBar
{
    private const float TraceSeconds = 0.5f;

    private readonly Sprite trace;
    private readonly Sprite fill;

    /// <param name="parent">An object that is measured in world units.</param>
    /// <param name="offset">From the parent, in world units.</param>
    /// <param name="width">In design pixels.</param>
    /// <param name="height">In design pixels, at least 20.</param>
    /// <param name="color">Red unless given.</param>
    public HealthBar(Node parent, Vector2 offset, float width, float height, Color? color = null)
    {
        Node = parent.AddCanvas("HealthBar", Orders.HealthBars);
        Node.LocalPosition = offset;
        Size = new Vector2(width, height) / Camera.PixelsPerUnit;
        trace = Node.Bar(0, 0, width, height, Theme.Paper);
        fill = trace.Node.Group().Add(new Sprite(trace.Picture, trace.Size) { Border = trace.Border, Color = color ?? Theme.Ruby });
    }

    /// <summary>A canvas: fade it, hide it, or put a name on it.</summary>
    public Node Node { get; }

    /// <summary>In world units.</summary>
    public Vector2 Size { get; }

    public void Show(long hp, long fullHp)
    {
        fill.Fill = Math.Clamp((float)hp / fullHp, 0, 1);
        trace.KillTweens();
        trace.FillTo(fill.Fill, TraceSeconds).Eased(Ease.InQuad);
    }

    public void Refill()
    {
        trace.KillTweens();
        trace.Fill = fill.Fill = 1;
    }
}
