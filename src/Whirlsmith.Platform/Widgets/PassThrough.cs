using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Platform.Widgets;

/// <summary>Until a moment of the engine's real time, presses go through its object and everything in it to what lies beneath.</summary>
public sealed class PassThrough : Component
{
    /// <summary>The engine's real time at which its covers take presses again.</summary>
    public double Until { get; set; } = double.NegativeInfinity;

    public bool IsOpen => Enabled && Engine.RealTime < Until;
}
