/*
 * Declares the native SDL2 calls, with the constants and event layout that go with them. The
 * static constructor installs a resolver that turns the one library name into each system's file
 * before the first call binds. The imports hand back SDL's raw results, so a caller has to check
 * them: SDL reports failure by return value, not by exception. FlushDrawing instead asks SDL for
 * an OpenGL function and calls it through a delegate.
 */
using System.Runtime.InteropServices;

namespace Whirlsmith.Windowing;

/// <summary>The few calls into the SDL library under MonoGame that MonoGame does not pass on.</summary>
internal static class Sdl
{
    public const uint Video = 0x20;
    /// <summary>
    /// Two window flags to test together: flags of 0x44 &amp; 0x48 leave 0x40, and any result but
    /// zero means the window is out of sight.
    /// </summary>
    public const uint HiddenOrMinimised = 0x08 | 0x40;
    public const byte LeftButton = 1;
    public const int EscapeKey = 27;
    public const uint ErrorBox = 0x10;
    public const uint InformationBox = 0x40;

    private const string Library = "SDL2";

    /// <summary>
    /// Null until the first FlushDrawing, then reused. A failed lookup throws before the
    /// assignment, so the next call looks again.
    /// </summary>
    private static Action? flush;

    /// <summary>
    /// An assembly can have only one resolver, and a second registration throws. It is asked about
    /// the assembly's other imports too, such as kernel32.dll, and 0 leaves those to the default
    /// search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, searchPath) => name != Library ? 0
        : NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
            assembly,
            searchPath));

    public enum EventType : uint
    {
        Quit = 0x100,
        KeyDown = 0x300,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    [DllImport(Library, EntryPoint = "SDL_Init")]
    public static extern int Init(uint subsystems);

    /// <summary>
    /// Returns 1 when the hint was set, unlike Init, where 0 means success.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    public static extern int ShowSimpleMessageBox(
        uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    /// <summary>
    /// A pointer to text that SDL owns. Declared as a string, the marshaller would try to free it.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static extern int GetDisplayUsableBounds(int display, out Microsoft.Xna.Framework.Rectangle bounds);

    [DllImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    public static extern int GetDisplayDPI(int display, out float diagonal, out float horizontal, out float vertical);

    [DllImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static extern void DisableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_StopTextInput")]
    public static extern void StopTextInput();

    /// <summary>
    /// Returns 1 when it took an event and 0 when none waits. SDL writes its whole union here, so
    /// Event must keep its full size.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_PollEvent")]
    public static extern int PollEvent(out Event next);

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static extern uint GetWindowFlags(nint window);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static extern void GetWindowSize(nint window, out int width, out int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// SDL does not copy the pixels, so they must stay pinned or allocated until FreeSurface. The
    /// pitch is bytes a row: 128 for 32 pixels of 32 bits.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(nint surface);

    /// <summary>Lets the driver start on what it has been given, rather than when the frame is shown.</summary>
    public static void FlushDrawing() => (flush ??= OpenGlCall<Action>("glFlush"))();

    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    private static extern nint GetOpenGlCall(string name);

    // OpenGL's own calls are looked up through SDL, which knows where each system keeps them.
    private static T OpenGlCall<T>(string name) where T : Delegate =>
        GetOpenGlCall(name) is not 0 and var call
            ? Marshal.GetDelegateForFunctionPointer<T>(call)
            : throw new DisplayException($"OpenGL has no {name}.");

    /// <summary>The parts of the SDL_Event union that the game reads.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// Read this first, as it tells which fields hold: offset 20 is the key code, the pointer's
        /// X or the wheel's vertical movement.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(13)] public byte KeyRepeat;
        [FieldOffset(20)] public int Key;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(20)] public int WheelNotches;
    }
}
