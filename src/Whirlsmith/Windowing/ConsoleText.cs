using System.Runtime.InteropServices;

namespace Whirlsmith.Windowing;

/// <summary>
/// Prints what the player asked for, such as the help. The Windows build is a program without a console, which prints into
/// nothing when it was started from a shortcut: there it writes to the console that it was started from, or else shows a box.
/// </summary>
internal static class ConsoleText
{
    private const int StandardOutput = -11;
    private const int ParentProcess = -1;

    public static void Show(string text)
    {
        if (!OperatingSystem.IsWindows() || HasStandardOutput() || AttachConsole(ParentProcess))
        {
            Console.WriteLine(text);
            return;
        }
        SystemMessage.Show(text, Sdl.InformationBox);
    }

    // A file or a pipe that the output was sent to is there without a console.
    private static bool HasStandardOutput() => GetStdHandle(StandardOutput) is not 0 and not -1;

    [DllImport("kernel32.dll")]
    private static extern nint GetStdHandle(int kind);

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);
}
