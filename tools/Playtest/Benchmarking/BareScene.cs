/*
 * Supplies a fixed, game-free load against which the game's scenes are compared. The constructor
 * makes an engine with this object as its application and loads the one scene, which BuildScene
 * fills; the caller then drives Engine frame by frame. A change to the load shifts every ratio
 * taken against it.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Localisation;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>The yardstick: 300 turning sprites and two lines of text, with no game behind them.</summary>
internal sealed class BareScene : IApplication
{
    private const int Columns = 15, Rows = 20;

    public BareScene()
    {
        Engine = new(this, new ManualClock(), new Localiser(Path.Combine(GameSetup.DefaultContentFolder, "text")));
        Engine.LoadScene(nameof(BareScene));
    }

    public Engine Engine { get; }

    public void BuildScene(string name, Node root)
    {
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Centres the grid on the origin: sprite 0 lies at (-2.8, -4.75) and sprite 299 at
            // (2.8, 4.75).
            var (x, y) = (0.4f * (i % Columns - 7), 0.5f * (i / Columns - 9.5f));
            root.Picture(Art.Shuriken(i % Shurikens.TypeCount), x, y, ShurikenFigure.FieldSize).Node.Add(new Motion { Spin = 90 });
        }
        var canvas = root.AddCanvas("Text", Canvas.FirstOrder);
        canvas.Label("Whirlsmith 0123456789 Сюрикен", 0, 900, 1000, 60, 44).Outlined();
        canvas.Label("표창 手裏剣 しゅりけん", 0, -900, 1000, 60, 44).Outlined();
    }

    /// <summary>
    /// Keeps the fault as the inner exception, from which Program prints the stack trace.
    /// </summary>
    public void OnFault(Exception fault) => throw new PlaytestException(fault.Message, fault);
}
