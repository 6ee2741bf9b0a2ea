using System.Runtime.InteropServices;

namespace Whirlsmith.Audio;

/// <summary>
/// The one call into the OpenAL library under MonoGame that MonoGame does not pass on. It is loaded by the name that MonoGame loads it
/// by, so this reaches the device that MonoGame opened.
/// </summary>
internal static class OpenAl
{
    private const string Library = "openal";
    private const int RefreshRate = 0x1008;

    /// <summary>How often the device of the current context mixes, in seconds, or null where it cannot say.</summary>
    /// <remarks>Its turn is set in alsoft.conf beside the game (alsoft.ini on Windows), which the library reads when it opens.</remarks>
    public static double? Turn()
    {
        var device = GetContextsDevice(GetCurrentContext());
        if (device == 0)
        {
            return null;
        }
        GetIntegers(device, RefreshRate, 1, out var perSecond);
        return perSecond > 0 ? 1.0 / perSecond : null;
    }

    [DllImport(Library, EntryPoint = "alcGetCurrentContext")]
    private static extern nint GetCurrentContext();

    [DllImport(Library, EntryPoint = "alcGetContextsDevice")]
    private static extern nint GetContextsDevice(nint context);

    [DllImport(Library, EntryPoint = "alcGetIntegerv")]
    private static extern void GetIntegers(nint device, int parameter, int size, out int value);
}
