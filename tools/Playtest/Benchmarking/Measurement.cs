/*
 * Measures one scene, chosen by name, and prints its figures. The bare scene and the game's scenes
 * go through the same FrameTimer, which sees the lead-in too but times frames only inside Measure.
 * A game scene is then played a second time without a window, to tell how much faster than real
 * time it runs.
 */
using System.Diagnostics;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>One scene's figures, taken in a process of its own so that its launch time and memory are its own.</summary>
internal static class Measurement
{
    public const string Bare = "bare";

    private static readonly (int Width, int Height) WindowSize = (540, 960);

    public static void Print(string name)
    {
        using var viewer = new Viewer(WindowSize);
        var timer = new FrameTimer(viewer);
        if (name == Bare)
        {
            MeasureBare(timer);
        }
        else
        {
            // Single throws if no scene, or more than one, has the name.
            MeasureGame(BenchScene.All.Single(scene => scene.Name == name), timer);
        }
    }

    private static void MeasureBare(FrameTimer timer)
    {
        var engine = new BareScene().Engine;
        void Play(double seconds)
        {
            // Steps of a sixtieth of a second: 3 seconds make 180 frames.
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                engine.Frame(1 / 60.0);
                timer.Show(engine);
            }
        }

        Play(3);
        timer.Measure(() => Play(BenchScene.Seconds));
    }

    private static void MeasureGame(BenchScene scene, FrameTimer timer)
    {
        var folder = Directory.CreateTempSubdirectory("whirlsmith-");
        using (var game = new GameDriver(dataFolder: folder.FullName).With(scene.Save))
        {
            // Attached before the launch, because the first frame shown is what yields the launch
            // time.
            game.AfterFrame += () => timer.Show(game.Engine);
            game.Launch().Start(scene.Scene).Wait(scene.LeadInSeconds);
            timer.Measure(() => scene.Play(game));
        }
        // Comes after the block, so the game is disposed of before its data folder goes.
        folder.Delete(recursive: true);

        using var headless = new GameDriver().With(scene.Save).Start(scene.Scene).Wait(scene.LeadInSeconds);
        // Both clocks start after the lead-in: 20 game seconds played in half a second give 40.
        var (from, clock) = (headless.Engine.Time, Stopwatch.StartNew());
        scene.Play(headless);
        Figures.Print(Figures.HeadlessSpeed, (headless.Engine.Time - from) / clock.Elapsed.TotalSeconds);
    }
}
