namespace Whirlsmith.Windowing;

/// <summary>No window can be opened. The message is one line, fit to show the player.</summary>
public sealed class DisplayException(string message, Exception? cause = null) : Exception(message, cause);
