using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whirlsmith.Platform.Input;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;
using Whirlsmith.Rendering;
using Whirlsmith.Vectors;
using Xna = Microsoft.Xna.Framework;

namespace Whirlsmith.Windowing;

/// <summary>
/// The game's window. Its owner runs the loop and MonoGame only lends the graphics device: MonoGame's own loop polls the mouse,
/// which loses short clicks, and slows down without the focus.
/// </summary>
public sealed class Window : IDisposable
{
    private const string Title = "Whirlsmith";
    private const int IconSide = 128;
    private const int SmallestHeight = 480;
    private const float DesktopShare = 0.9f;
    private const float UnscaledDpi = 96;

    private readonly Xna.Game framework;
    private Task<SKBitmap?>? icon;
    private bool isHeldBack;

    private Window(Xna.Game framework, Task<SKBitmap?> icon, ArtLibrary art, ILog log)
    {
        this.framework = framework;
        this.icon = icon;
        Renderer = new(Device, art, log);
    }

    public Renderer Renderer { get; }
    public GraphicsDevice Device => framework.GraphicsDevice;
    public bool IsCloseRequested { get; private set; }
    public bool IsMinimised => (Sdl.GetWindowFlags(Handle) & Sdl.HiddenOrMinimised) != 0;

    private nint Handle => framework.Window.Handle;

    /// <param name="art">The pictures and fonts to draw with.</param>
    /// <param name="log">Hears of pictures that cannot be painted.</param>
    /// <param name="size">In pixels; null suits the desktop.</param>
    /// <param name="waitsForDisplay">Whether frames are shown in step with the display.</param>
    /// <exception cref="DisplayException">There is no display, or it has no OpenGL.</exception>
    public static Window Open(ArtLibrary art, ILog log, (int Width, int Height)? size = null, bool waitsForDisplay = true)
    {
        // The first picture takes a hundred times as long as the next, so it is painted while the window opens.
        var icon = Task.Run(() => art.Pictures.Find(ArtLibrary.IconPicture)?.Rasterise(IconSide, IconSide));
        StartVideo();
        var scale = DisplayScale();
        var usable = Sdl.GetDisplayUsableBounds(0, out var desktop) == 0 ? desktop.Height : (int?)null;
        var window = new Window(StartFramework(size ?? SizeFor(usable, scale), waitsForDisplay), icon, art, log);
        var smallest = (int)(SmallestHeight * scale);
        Sdl.SetWindowMinimumSize(window.Handle, WidthFor(smallest), smallest);
        Sdl.DisableScreenSaver();
        Sdl.StopTextInput();
        Sdl.ShowWindow(window.Handle);
        return window;
    }

    /// <summary>Takes the system's events and passes the player's on, if there is someone to take them.</summary>
    public void ReadEvents(PlayerInput? input)
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            switch (next.Type)
            {
                case Sdl.EventType.Quit:
                    IsCloseRequested = true;
                    break;
                case Sdl.EventType.KeyDown when next is { Key: Sdl.EscapeKey, KeyRepeat: 0 }:
                    input?.Back();
                    break;
                case Sdl.EventType.MouseMotion:
                    input?.Move(PointOf(next));
                    break;
                case Sdl.EventType.MouseDown when next.Button == Sdl.LeftButton:
                    input?.Press(PointOf(next));
                    break;
                case Sdl.EventType.MouseUp when next.Button == Sdl.LeftButton:
                    input?.Release(PointOf(next));
                    break;
                case Sdl.EventType.MouseWheel:
                    input?.Wheel(next.WheelNotches);
                    break;
            }
        }
        FollowSize();
        ShowIcon();
    }

    /// <summary>Draws a frame, and shows it unless it is held back.</summary>
    /// <param name="engine">What to draw.</param>
    /// <param name="isExact">Waits until every picture is there at its right size.</param>
    /// <param name="holdsBack">
    /// Shows the frame only after the next one is composed, so that the game's side of that frame is done while the driver fills the
    /// pixels of this one, which a driver that draws in software starts on only when it is told to. Worth it only where frames cannot
    /// keep pace with the display: more of them are then shown, each about as soon after it began as before.
    /// </param>
    public void Show(Engine engine, bool isExact = false, bool holdsBack = false)
    {
        Renderer.Compose(engine, isExact);
        ShowHeldBack();
        Renderer.Submit();
        if (holdsBack && !isExact)
        {
            Sdl.FlushDrawing();
            isHeldBack = true;
        }
        else
        {
            Present();
        }
    }

    /// <summary>Shows the frame that is held back, if there is one.</summary>
    public void ShowHeldBack()
    {
        if (isHeldBack)
        {
            isHeldBack = false;
            Present();
        }
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present()
    {
        Device.Present();
        Renderer.Tape.Present();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        framework.Dispose();
    }

    private static void StartVideo()
    {
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        // Sizes are in the display's own pixels, as the program's manifest declares, so that Windows does not stretch a scaled
        // display's window and blur it. The window is sized from the display's scale instead.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_WINDOWS_DPI_SCALING", "0");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Looking for Wayland where there is none prints an error of its own.
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        }

        // With no display SDL falls back on drivers that show nothing.
        if (Sdl.Init(Sdl.Video) != 0 || Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy" or "evdev")
        {
            throw new DisplayException("There is no display to open a window on.");
        }
    }

    private static Xna.Game StartFramework((int Width, int Height) size, bool waitsForDisplay)
    {
        try
        {
            var framework = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            _ = new Xna.GraphicsDeviceManager(framework)
            {
                PreferredBackBufferWidth = size.Width,
                PreferredBackBufferHeight = size.Height,
                PreferredDepthStencilFormat = DepthFormat.None,
                GraphicsProfile = GraphicsProfile.HiDef,
                SynchronizeWithVerticalRetrace = waitsForDisplay,
            };
            framework.Window.Title = Title;
            framework.Window.AllowUserResizing = true;
            framework.RunOneFrame();
            return framework;
        }
        catch (Exception e)
        {
            throw new DisplayException($"No window with OpenGL can be opened: {e.GetBaseException().Message}".ReplaceLineEndings(" "), e);
        }
    }

    /// <summary>The first size of the window, in pixels: most of the desktop's height, or half the design's where that is unknown.</summary>
    /// <param name="usableHeight">The desktop's height in pixels, less its task bars, if known.</param>
    /// <param name="scale">The display's pixels to a pixel of an unscaled one, which a scaled display has more of.</param>
    internal static (int Width, int Height) SizeFor(int? usableHeight, float scale)
    {
        var room = usableHeight * DesktopShare ?? Camera.DesignHeight / 2 * scale;
        var height = (int)Math.Clamp(room, SmallestHeight * scale, Camera.DesignHeight * scale) / 16 * 16;
        return (WidthFor(height), height);
    }

    // Only Windows sizes windows in the display's own pixels; macOS sizes them in points, and X in pixels that nothing scales.
    private static float DisplayScale() =>
        OperatingSystem.IsWindows() && Sdl.GetDisplayDPI(0, out _, out _, out var dpi) == 0 && dpi > 0 ? dpi / UnscaledDpi : 1;

    private static int WidthFor(int height) => (int)(height * Camera.DesignWidth / Camera.DesignHeight);

    private Vector2 PointOf(in Sdl.Event mouse) =>
        new Letterbox(Device.Viewport.Width, Device.Viewport.Height).ToWorld(new(mouse.X + 0.5f, mouse.Y + 0.5f));

    private void FollowSize()
    {
        Sdl.GetWindowSize(Handle, out var width, out var height);
        var buffer = Device.PresentationParameters;
        if (width > 0 && height > 0 && (width, height) != (buffer.BackBufferWidth, buffer.BackBufferHeight))
        {
            (buffer.BackBufferWidth, buffer.BackBufferHeight) = (width, height);
            Device.Viewport = new(0, 0, width, height);
        }
    }

    private void ShowIcon()
    {
        if (icon is not { IsCompletedSuccessfully: true, Result: { } painted })
        {
            return;
        }
        icon = null;
        using var straight = new SKBitmap(painted.Info.WithAlphaType(SKAlphaType.Unpremul));
        using (painted)
        using (var pixels = painted.PeekPixels())
        {
            pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        }
        var surface = Sdl.CreateSurface(straight.GetPixels(), IconSide, IconSide, 32, IconSide * 4, 0xff, 0xff00, 0xff0000, 0xff000000);
        Sdl.SetWindowIcon(Handle, surface);
        Sdl.FreeSurface(surface);
    }
}
