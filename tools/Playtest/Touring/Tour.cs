/*
 * Plays each leg in a game of its own, while the viewer's window shows its frames. The script
 * runner hands every shot to Stop, which saves and inspects it; SaveSheet takes a picture without
 * a game. Findings pass through Report, whose memory spans legs, languages and sheets. A failed
 * leg becomes a fault too, unless the window is being closed: then the exception leaves Play.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Playtest.Scripting;

namespace Whirlsmith.Playtest.Touring;

/// <summary>Plays the legs of a tour, saving and inspecting each shot. A fault is reported once and does not stop the others.</summary>
internal sealed class Tour(Viewer viewer)
{
    /// <summary>
    /// Holds faults without their place, so one that recurs in a later shot is listed only where it
    /// was first met.
    /// </summary>
    private readonly HashSet<string> known = [];
    private readonly HashSet<string> saved = [];

    public List<string> Faults { get; } = [];
    public int ShotCount => saved.Count;

    public void Play(TourLeg leg, SystemLanguage language, string folder)
    {
        using var game = new GameDriver().Speak(language);
        game.AfterFrame += () => viewer.Glance(game.Engine);
        try
        {
            new ScriptRunner(game, Console.Out, file => Stop(game, folder, file)).Run(leg.Lines);
            // Catches the terms that were missed after the last shot.
            if (game.IsRunning)
            {
                Report($"{language} {leg.FileName}", MissingTerms(game));
            }
            game.Quit();
        }
        catch (PlaytestException e) when (!viewer.Window.IsCloseRequested)
        {
            if (e.InnerException is { } cause)
            {
                Console.WriteLine(cause);
            }
            Report($"{language} {leg.FileName}", [e.Message]);
        }
    }

    public void SaveSheet(string path, IReadOnlyList<string> pictures)
    {
        var library = viewer.Art.Pictures;
        Report(Path.GetFileName(path), pictures.Where(name => library.Find(name) is null).Select(name => $"missing picture \"{name}\""));
        // A missing picture, already reported above, counts as a square, so the sheet can still be
        // laid out.
        Vector2 ShapeOf(string name) => library.Find(name)?.Bounds is { } bounds ? new(bounds.Width, bounds.Height) : Vector2.One;
        viewer.Shoot(ArtSheet.Of(pictures, ShapeOf), path, (1080, 1920));
        saved.Add(path);
    }

    private static IEnumerable<string> MissingTerms(GameDriver game) =>
        game.Engine.Text.Missing.Select(term => $"missing term \"{term}\" in {game.Engine.Text.Language}");

    private void Stop(GameDriver game, string folder, string file)
    {
        var (path, language) = (Path.Combine(folder, file), game.Engine.Text.Language);
        // The path is claimed before the picture is taken, so a second shot of that name cannot
        // overwrite the first.
        if (!saved.Add(path))
        {
            throw new PlaytestException("Another shot has that name.");
        }
        // The picture comes before the inspection, which scrolls lists and switches widgets off
        // while it looks.
        viewer.Shoot(game.Engine, path);
        var inspector = new ScreenInspector(game.Engine, viewer.Art.Pictures, viewer.Art.Fonts(language));
        Report($"{language} {file}", inspector.Faults().Concat(MissingTerms(game)));
    }

    private void Report(string place, IEnumerable<string> faults)
    {
        foreach (var fault in faults.Where(known.Add))
        {
            Faults.Add($"{place}: {fault}");
            Console.WriteLine(Faults[^1]);
        }
    }
}
