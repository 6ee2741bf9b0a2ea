namespace Whirlsmith.Windowing;

/// <summary>
/// Tells the player why the game has stopped, in a box of the system's. Started from a launcher, nobody reads standard error.
/// </summary>
internal static class SystemMessage
{
    // On Windows and macOS there is always a desktop; elsewhere one is named in the environment, or there is none.
    private static bool HasDisplay => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Waits until the player has closed the box. Without a display, or without the library, nothing is shown.</summary>
    public static void Show(string message, uint kind = Sdl.ErrorBox)
    {
        if (!HasDisplay)
        {
            return;
        }
        try
        {
            // It needs no window of ours and no initialisation, so it also works when opening the window is what failed.
            _ = Sdl.ShowSimpleMessageBox(kind, "Whirlsmith", message, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Standard error has the words already.
        }
    }
}
