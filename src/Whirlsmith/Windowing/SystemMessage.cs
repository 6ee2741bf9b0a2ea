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
            _ = Sdl.ShowSimpleMessageBox(kind, "Whirlsmith", Wrapped(message), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Standard error has the words already.
        }
    }

    /// <summary>The message in lines of a readable length. Some systems' boxes break no line, however wide that makes them.</summary>
    internal static string Wrapped(string message, int width = 72)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Split('\n'))
        {
            // A line that fits keeps its spaces, which may line up a column.
            if (paragraph.Length <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line);
                    line = "";
                }
                line = line.Length == 0 ? word : line + " " + word;
            }
            lines.Add(line);
        }
        return string.Join('\n', lines);
    }
}
