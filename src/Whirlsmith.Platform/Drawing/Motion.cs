using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Drawing;

/// <summary>An endless idle animation. It owns its object's pose, so it goes on a child that only carries the picture.</summary>
public sealed class Motion : Component, IEveryFrame
{
    private Vector2 rest;
    private float phase;

    /// <summary>Seconds for one bob, squash, pulse or sway.</summary>
    public float Period { get; set; } = 1;

    /// <summary>How far it rises and sinks, in the parent's units.</summary>
    public float Bob { get; set; }

    /// <summary>The share by which it widens as it flattens.</summary>
    public float Squash { get; set; }

    /// <summary>The share by which it swells and shrinks.</summary>
    public float Pulse { get; set; }

    /// <summary>Degrees to either side.</summary>
    public float Sway { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>Where in its period it begins, from 0 to 1, so that neighbours do not move in step.</summary>
    public float Phase { init => phase = value; }

    public void Update(float seconds)
    {
        phase = (phase + seconds / Period) % 1;
        var wave = MathF.Sin(phase * MathF.Tau);
        Node.LocalPosition = rest + new Vector2(0, Bob * wave);
        Node.Scale = new Vector2(1 - Squash * wave, 1 + Squash * wave) * (1 + Pulse * wave);
        Node.Rotation = Spin == 0 ? Sway * wave : (Node.Rotation + Spin * seconds) % 360;
    }

    protected override void OnCreate() => rest = Node.LocalPosition;
}
