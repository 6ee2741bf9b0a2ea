using System.Diagnostics;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Vectors;
using Whirlsmith.Windowing;

namespace Whirlsmith.Playtest;

/// <summary>The game's own window, for watching a simulated run and taking pictures of it. It takes no input.</summary>
internal sealed class Viewer : IDisposable
{
    private static readonly TimeSpan GlanceInterval = TimeSpan.FromMilliseconds(100);

    private readonly FaultLog log = new();
    private readonly (int Width, int Height) size;
    private readonly Stopwatch sinceGlance = Stopwatch.StartNew();

    public Viewer((int Width, int Height) size)
    {
        this.size = size;
        Art = new(GameSetup.DefaultContentFolder, log);
        Window = Window.Open(Art, log, size, waitsForDisplay: false);
    }

    public ArtLibrary Art { get; }
    public Window Window { get; }

    /// <summary>Shows the game if it has not been shown for a while, so that long waits stay quick.</summary>
    public void Glance(Engine engine)
    {
        if (sinceGlance.Elapsed < GlanceInterval)
        {
            return;
        }
        Window.ReadEvents(input: null);
        if (Window.IsCloseRequested)
        {
            throw new PlaytestException("The window was closed.");
        }
        Window.Show(engine);
        log.ThrowIfAny();
        sinceGlance.Restart();
    }

    /// <param name="engine">What to take a picture of.</param>
    /// <param name="path">Of the PNG file, whose folder is made if need be.</param>
    /// <param name="otherSize">In place of the window's.</param>
    public void Shoot(Engine engine, string path, (int Width, int Height)? otherSize = null)
    {
        var (width, height) = otherSize ?? size;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Window.Renderer.SaveScreenshot(engine, width, height, path);
        log.ThrowIfAny();
    }

    public void Dispose() => Window.Dispose();
}
