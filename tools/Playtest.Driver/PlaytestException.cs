namespace Whirlsmith.Playtest;

/// <summary>Something that a player would have run into: a missing control, or an exception in game code.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);
