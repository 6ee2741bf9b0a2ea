using Whirlsmith.Audio;
using Whirlsmith.Game;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Audio;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Vectors;
using Whirlsmith.Windowing;

namespace Whirlsmith;

/// <summary>Plays the game on the real machine, from opening the save to closing the window.</summary>
internal static class DesktopHost
{
    /// <summary>How long frames must be behind, without a break, to tell of a machine too slow for the display's pace.</summary>
    private const double LongBehindSeconds = 3;

    public static void Play(CommandLine options, ILog log)
    {
        using var signals = new QuitSignals();
        using var save = SaveFolder.Open(options.DataFolder, log);
        var settings = Settings.Load(options.DataFolder);
        if (settings.Problem is { } problem)
        {
            Console.Error.WriteLine(problem);
            log.Info(problem);
        }

        var content = GameSetup.DefaultContentFolder;
        using var window = Window.Open(new ArtLibrary(content, log), log);
        using var speakers = new Speakers(new SoundLibrary(Path.Combine(content, "sound")), log);
        var game = new WhirlsmithGame(new()
        {
            Save = save,
            Clock = new SystemClock(),
            Dice = new(),
            Device = new DesktopDevice(options.DataFolder, settings),
            Audio = speakers,
            Log = log,
            Settings = settings,
            DataFolder = options.DataFolder,
            IsDebug = options.IsDebug,
        });
        try
        {
            PlayFrames(game, window, speakers, signals, log);
        }
        finally
        {
            game.Quit();
        }
    }

    private static void PlayFrames(WhirlsmithGame game, Window window, Speakers speakers, QuitSignals signals, ILog log)
    {
        var pacer = new FramePacer();
        // Frames that fall behind are each shown once the next is composed, which lets them keep up with a slow driver. Made once,
        // as a frame should leave no garbage.
        Action showFrame = () =>
        {
            if (!window.IsMinimised)
            {
                window.Show(game.Engine, holdsBack: pacer.IsBehind);
            }
            speakers.Update();
        };
        Action showHeldBack = window.ShowHeldBack, beforeSleeping = () => Safely(log, showHeldBack);
        var (secondsBehind, hasSaidSo) = (0.0, false);
        while (!window.IsCloseRequested && !signals.IsRaised && !game.Engine.IsQuitRequested)
        {
            var seconds = pacer.AwaitFrame(game.Engine.TargetFrameRate, beforeSleeping);
            // Said once a run, and not for the slow frames of a scene that opens: it tells a slow machine from a slow game.
            secondsBehind = pacer.IsBehind ? secondsBehind + seconds : 0;
            if (secondsBehind > LongBehindSeconds && !hasSaidSo)
            {
                hasSaidSo = true;
                log.Info("Frames cannot keep pace with the display: each is shown once the next is composed.");
            }
            window.ReadEvents(game.Engine.Input);
            game.Frame(seconds);
            Safely(log, showFrame);
        }
    }

    private static void Safely(ILog log, Action show)
    {
        try
        {
            show();
        }
        catch (Exception fault)
        {
            // A frame that is not seen or heard is no reason to stop playing.
            log.Error("Showing a frame", fault);
        }
    }
}
