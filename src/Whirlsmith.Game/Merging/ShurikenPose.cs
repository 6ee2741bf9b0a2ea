namespace Whirlsmith.Game.Merging;

/// <summary>The part that a shuriken plays in the current drag.</summary>
public enum ShurikenPose
{
    Resting,

    /// <summary>The held one could be merged with it.</summary>
    Matching,

    /// <summary>Letting go now would merge the held one with it.</summary>
    Targeted,

    Held,
}
