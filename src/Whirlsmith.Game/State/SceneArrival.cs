namespace Whirlsmith.Game.State;

/// <summary>How a scene was entered, where that changes what it does. It is handed over with the move to the scene.</summary>
public enum SceneArrival
{
    Plain,

    /// <summary>A raid that follows a finished run begins the next at once, on a try that has been counted.</summary>
    RaidRetry,
}
