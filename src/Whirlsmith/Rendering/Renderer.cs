using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;
using Whirlsmith.Vectors;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlsmith.Rendering;

/// <summary>Draws an engine's scene tree.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Color SideBars = Color.Hex(0x231a2e);

    /// <summary>How long a frame waits for pictures it has never shown. Any that take longer appear a frame or two late.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(60);

    private static readonly TimeSpan ExactPatience = TimeSpan.FromSeconds(30);

    private readonly GraphicsDevice device;
    private readonly ArtLibrary art;
    private readonly DrawList items = new();
    private readonly TextureStore textures;
    private readonly RasterCache rasters;
    private readonly QuadBatch batch;
    private readonly FrameLayers layers;
    private readonly PicturePainter pictures;
    private readonly TextPainter texts;
    private readonly PicturePreparer preparer;
    private readonly ForeseenPainting foreseen;
    private Node? lookedUpScene;
    private readonly LayerRest rest = new();
    private bool areLayersResting;
    private (Rectangle Viewport, RenderTarget2D? Target)? composed;

    internal Renderer(GraphicsDevice device, ArtLibrary art, ILog log)
    {
        this.device = device;
        this.art = art;
        textures = new(device);
        rasters = new(textures, log);
        batch = new(device, Tape);
        layers = new(device, Tape);
        pictures = new(art.Pictures, rasters, textures, batch);
        texts = new(rasters, batch);
        preparer = new(art.Pictures);
        foreseen = new(art.Pictures, preparer, pictures);
    }

    /// <summary>Keeps the frames' calls to the driver when asked, to be drawn again without the game.</summary>
    public DrawTape Tape { get; } = new();

    /// <param name="engine">What to draw.</param>
    /// <param name="isExact">Waits until every picture is there at its right size.</param>
    /// <param name="target">None for the window.</param>
    public void Draw(Engine engine, bool isExact = false, RenderTarget2D? target = null)
    {
        Compose(engine, isExact, target);
        Submit();
    }

    /// <summary>
    /// The game's side of a frame: what is drawn, in which order and from which pictures, with no drawing on the target yet, so that it
    /// may be done while the driver is still filling the pixels of the frame before.
    /// </summary>
    /// <inheritdoc cref="Draw" path="/param"/>
    public void Compose(Engine engine, bool isExact = false, RenderTarget2D? target = null)
    {
        // First, so that the viewport is the target's. The window's is there already.
        if (target is not null)
        {
            device.SetRenderTarget(target);
        }
        var viewport = device.Viewport.Bounds;
        var letterbox = new Letterbox(device.Viewport.Width, device.Viewport.Height);
        var fonts = art.Fonts(engine.Text.Language);
        var words = engine.Text.WholeWords;
        if (engine.Scene != lookedUpScene)
        {
            lookedUpScene = engine.Scene;
            // A scene keeps parsed only the pictures it shows or foresees; what it shows at the sizes painted before is in textures.
            art.Pictures.Release();
            LookUpPictures(engine.Root);
            preparer.Restart();
            foreseen.Restart();
        }
        preparer.Prepare(engine.Foresight.Pictures);
        items.Build(engine);
        foreseen.Paint(items, letterbox);
        rasters.IsExact = isExact;
        rasters.BeginFrame();
        layers.BeginFrame();

        var began = Stopwatch.GetTimestamp();
        areLayersResting = rest.IsResting(isShaking: engine.Camera.Offset != Vector2.Zero);
        ComposeItems(letterbox, fonts, words);
        while (rasters.IsLacking && (isExact ? ExactPatience : Patience) - Stopwatch.GetElapsedTime(began) is { Ticks: > 0 } left)
        {
            rasters.Await(left);
            ComposeItems(letterbox, fonts, words);
        }
        layers.Plan(batch, viewport);
        composed = (viewport, target);
    }

    /// <summary>Hands the driver the frame composed last.</summary>
    public void Submit()
    {
        if (composed is var (viewport, target))
        {
            composed = null;
            textures.Upload();
            layers.Draw(batch, viewport, Pixels.Premultiply(SideBars), target);
        }
    }

    /// <summary>Draws a frame of any size, whatever the window's, into a PNG file.</summary>
    public void SaveScreenshot(Engine engine, int width, int height, string path)
    {
        using var target = new RenderTarget2D(device, width, height);
        Draw(engine, isExact: true, target);
        device.SetRenderTarget(null);

        var bytes = new byte[width * height * 4];
        target.GetData(bytes);
        using var image = SKImage.FromPixelCopy(new(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), bytes);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    // Reading a picture's file is costly: do it for all that a new scene holds, hidden ones too, before its first frame, not in play.
    private void LookUpPictures(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Sprite { Picture: { Length: > 0 } name } && name != Sprite.Solid)
            {
                art.Pictures.Find(name);
            }
        }
        foreach (var child in node.Children)
        {
            LookUpPictures(child);
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        layers.Dispose();
        Tape.Dispose();
        textures.Dispose();
    }

    private void ComposeItems(in Letterbox letterbox, FontSet fonts, WholeWords words)
    {
        var first = Math.Max(0, items.Count - 1);
        while (first > 0 && !pictures.HidesScreen(items[first], letterbox))
        {
            first--;
        }

        batch.Clear();
        layers.BeginComposing();
        for (var i = first; i < items.Count; i++)
        {
            ref readonly var item = ref items[i];
            var clip = letterbox.PixelsOf(item.Clip);
            var (start, misses) = (batch.End, rasters.Misses);
            TextLayout? text = null;
            if (item.Label is null)
            {
                pictures.Paint(item, letterbox, clip);
            }
            else
            {
                text = texts.Paint(item, fonts, words, letterbox, clip);
            }
            if (!areLayersResting)
            {
                layers.Add(item, text, batch, start, clip, isExact: rasters.Misses == misses);
            }
        }
    }
}
