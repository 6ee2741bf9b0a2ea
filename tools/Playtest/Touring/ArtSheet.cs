/*
 * Builds an engine whose scene is filled from outside, by the factory method, so the application
 * it is given has nothing to build. Each picture gets a cell of a grid that spans the screen,
 * scaled to fit above its caption.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest.Touring;

/// <summary>A scene of nothing but pictures in a grid, each with its name.</summary>
internal sealed class ArtSheet : IApplication
{
    private const float CaptionHeight = 26;

    public static Engine Of(IReadOnlyList<string> pictures, Func<string, Vector2> shapeOf)
    {
        var engine = new Engine(new ArtSheet(), new ManualClock(), new(GameSetup.DefaultContentFolder));
        var canvas = engine.Scene.AddCanvas("Sheet");
        canvas.Add(new Sprite(Sprite.Solid, Canvas.ScreenSize) { Color = Color.Hex(0x6d6488) });

        var columns = (int)Math.Ceiling(Math.Sqrt(pictures.Count * Camera.DesignWidth / Camera.DesignHeight * 1.15));
        // The rows are rounded up: 10 pictures in 4 columns take (10 + 3) / 4 = 3 rows.
        var cell = Canvas.ScreenSize / new Vector2(columns, (pictures.Count + columns - 1) / columns);
        var room = cell - new Vector2(8, 8 + CaptionHeight);
        foreach (var (index, picture) in pictures.Index())
        {
            // Rows count downward but y grows upward, hence the minus below. In 4 columns, index 5
            // is centred 1.5 cells from the left and from the top.
            var fromCorner = cell * new Vector2(index % columns + 0.5f, index / columns + 0.5f) - Canvas.ScreenSize / 2;
            var place = canvas.AddChild(picture, new(fromCorner.X, -fromCorner.Y));
            var shape = shapeOf(picture);
            // Only the proportions of the shape matter: 200 x 100 in a room of 100 x 100 is scaled
            // by 0.5 to 100 x 50.
            var size = shape * MathF.Min(room.X / shape.X, room.Y / shape.Y);
            place.AddChild("Picture", new(0, CaptionHeight / 2)).Add(new Sprite(picture, size));
            place.AddChild("Name", new(0, -size.Y / 2)).Add(new Label(Path.GetFileName(picture), new(room.X, CaptionHeight), 20));
        }
        return engine;
    }

    public void BuildScene(string name, Node root)
    {
    }

    public void OnFault(Exception fault) => throw fault;
}
