namespace Whirlsmith.Platform.Scenes;

/// <summary>What a routine yields. It holds no state, so one value can serve any number of routines.</summary>
public readonly record struct Wait(float Duration, bool CarriesRemainder)
{
    public static Wait Frame => default;

    /// <summary>Ends on the first frame at or after that much game time from now.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Counts from when the last wait was due instead of from now, so a loop of these does not drift.</summary>
    public static Wait Tick(float seconds) => new(seconds, true);
}
