using Whirlsmith.Game;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest;

/// <summary>Runs the real game on a simulated clock with seeded dice, and touches it only as a player can.</summary>
public sealed class GameDriver : IDisposable
{
    private readonly FaultLog log = new();
    private readonly bool ownsDataFolder;
    private readonly DatabaseFile memoryDatabase = DatabaseFile.InMemory();
    private WhirlsmithGame? game;
    private Vector2 pointer;

    /// <param name="seed">Of the dice.</param>
    /// <param name="dataFolder">Holds a real save. Without one the save and the database are kept in memory.</param>
    public GameDriver(int seed = 1, string? dataFolder = null)
    {
        Dice = new(seed);
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("whirlsmith-").FullName;
        Save = dataFolder is null ? new MemorySaveFolder() : SaveFolder.Open(dataFolder, log);
        Database = ownsDataFolder ? memoryDatabase : null;
        Settings = File.Exists(Path.Combine(DataFolder, Settings.FileName)) ? Settings.Load(DataFolder) : new() { ProfileName = "Player" };
    }

    /// <summary>Raised after every frame, for a window to draw it or a check to look at it.</summary>
    public event Action? AfterFrame;

    /// <summary>Raised at each launch before the first request is made, for a test to interfere with the services.</summary>
    public event Action<OnlineServices>? Connecting;

    public string DataFolder { get; }

    /// <summary>Whether the game has logged an error, which the driver throws at the end of the frame or at the quit.</summary>
    public bool HasLoggedFault => log.HasAny;
    public ISaveFolder Save { get; }
    public Dice Dice { get; }
    public ManualClock Clock { get; } = new();
    public FakeDevice Device { get; } = new();
    public RecordedAudio Audio { get; } = new();
    public Settings Settings { get; set; }
    public bool IsDebug { get; set; }

    /// <summary>Kept across launches, and may be shared with another driver. Null for the file that the settings name.</summary>
    public DatabaseFile? Database { get; set; }

    public bool IsRunning => game is not null;
    public GameContext Context => game?.Context ?? throw new PlaytestException("The game has not been started.");
    public Engine Engine => Context.Engine;
    public OnlineGame Online => OnlineGame.Of(Engine.Root);
    public Store Store => Save.Store;
    public string Scene => Engine.Scene.Name;

    /// <summary>Every text that is shown, also in rows that are scrolled out of view.</summary>
    public IEnumerable<string> Texts => Shown<Label>().Select(label => label.Text).Where(text => text.Length > 0);

    public IEnumerable<Button> Controls => Shown<Button>().Where(button => button.Name.Length > 0);

    public int this[Key<int> key] => Store[key];
    public long this[Key<long> key] => Store[key];
    public float this[Key<float> key] => Store[key];
    public bool this[Key<bool> key] => Store[key];
    public string this[Key<string> key] => Store[key];

    public GameDriver With<T>(Key<T> key, T value) => With(store => store.Set(key, value));

    public GameDriver With(Action<Store> write)
    {
        write(Store);
        return this;
    }

    public GameDriver Settle() => With(Saves.Settle);

    public GameDriver Fill() => With(Saves.Fill);

    public GameDriver Speak(SystemLanguage language)
    {
        Save.Preferences[PreferenceKeys.Language] = (int)language;
        return this;
    }

    /// <summary>Launches as a player does, at the title.</summary>
    public GameDriver Launch()
    {
        Create();
        return Frames(2);
    }

    /// <summary>Launches signed in, passes through the main scene and stands in a scene after its first frame.</summary>
    public GameDriver Start(string scene = SceneNames.Main)
    {
        if (!SceneTable.Names.Contains(scene))
        {
            throw new PlaytestException($"There is no scene {scene}.");
        }
        Create().SkipStartUp();
        Frames(2);
        if (scene != SceneNames.Main)
        {
            Engine.LoadScene(scene);
            Frames(2);
        }
        return this;
    }

    public GameDriver Quit()
    {
        game?.Quit();
        game = null;
        log.ThrowIfAny();
        return this;
    }

    /// <summary>Quits, lets that long pass, and launches again into the main scene.</summary>
    public GameDriver Restart(double seconds = 0)
    {
        Quit();
        Clock.Advance(seconds);
        return Start();
    }

    public GameDriver Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(1.0 / Engine.TargetFrameRate);
        }
        return this;
    }

    public GameDriver Wait(double seconds)
    {
        for (var end = Engine.RealTime + seconds; Engine.RealTime < end - 1e-6;)
        {
            Frames();
        }
        return this;
    }

    /// <summary>Plays on until something holds, and fails if it does not within that long.</summary>
    public GameDriver WaitUntil(Func<bool> condition, double withinSeconds = 10)
    {
        for (var end = Engine.RealTime + withinSeconds; !condition(); Frames())
        {
            if (Engine.RealTime > end)
            {
                throw new PlaytestException($"Still waiting after {withinSeconds} s, in {Scene}.");
            }
        }
        return this;
    }

    /// <summary>Plays on until a scene stands and has had its first frame.</summary>
    public GameDriver WaitForScene(string scene) => WaitUntil(() => Scene == scene).Frames();

    /// <summary>Sleeps the machine. As on a real one, a gap of up to five seconds is only a slow frame.</summary>
    public GameDriver Away(double seconds)
    {
        Frame(seconds);
        return this;
    }

    public GameDriver Press(Vector2 point)
    {
        Engine.Input.Move(pointer = point);
        Engine.Input.Press(point);
        return Frames();
    }

    public GameDriver Move(Vector2 point)
    {
        Engine.Input.Move(pointer = point);
        return Frames();
    }

    public GameDriver Release()
    {
        Engine.Input.Release(pointer);
        return Frames();
    }

    public GameDriver Drag(Vector2 from, Vector2 to, double seconds = 0.1)
    {
        Press(from);
        var steps = Math.Max(1, (int)Math.Round(seconds * Engine.TargetFrameRate));
        for (var step = 1; step <= steps; step++)
        {
            Move(Vector2.Lerp(from, to, (float)step / steps));
        }
        return Release();
    }

    public GameDriver Back()
    {
        Engine.Input.Back();
        return Frames();
    }

    /// <summary>Scrolls a control into view and presses at its centre. If it is covered, the press goes where a player's would.</summary>
    public GameDriver Tap(string control) => Hold(control, 0);

    public GameDriver Hold(string control, double seconds) => Press(Reveal(Find(control))).Wait(seconds).Release().Frames();

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public bool HasControl(string name) => Controls.Any(button => button.Name == name);

    /// <summary>The shown control of that name; of several, one that a press can reach.</summary>
    public Button Find(string control)
    {
        var matches = Controls.Where(button => button.Name == control).ToList();
        return matches switch
        {
            [] => throw new PlaytestException($"No control {control} is shown in {Scene}."),
            [var only] => only,
            _ => matches.Find(button => Engine.WidgetAt(Reveal(button)) == button) ?? matches[0],
        };
    }

    /// <summary>Scrolls a control into view if it is in a list, and returns its centre.</summary>
    public Vector2 Reveal(Button button)
    {
        if (Engine.WidgetAt(button.Node.Position) != button)
        {
            button.Node.GetAbove<ScrollList>()?.Reveal(button.Node);
        }
        return button.Node.Position;
    }

    /// <summary>The components of a kind that are shown.</summary>
    public IEnumerable<T> Shown<T>() where T : Component
    {
        List<T> found = [];
        Search(Engine.Root);
        return found;

        // Most of a scene is closed panels, which need not be entered.
        void Search(Node node)
        {
            if (!node.IsShown || node.IsDestroyed)
            {
                return;
            }
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T { IsRunning: true } match)
                {
                    found.Add(match);
                }
            }
            for (var i = 0; i < node.Children.Count; i++)
            {
                Search(node.Children[i]);
            }
        }
    }

    public void Dispose()
    {
        game?.Quit();
        Save.Dispose();
        memoryDatabase.Dispose();
        if (ownsDataFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private WhirlsmithGame Create()
    {
        Quit();
        return game = new(new()
        {
            Save = Save,
            Clock = Clock,
            Dice = Dice,
            Device = Device,
            Audio = Audio,
            Log = log,
            Settings = Settings,
            DataFolder = DataFolder,
            OpenOnline = OpenOnline,
            IsDebug = IsDebug,
            IsSimulated = true,
        });
    }

    private OnlineServices OpenOnline(Mailbox mailbox)
    {
        var services = OnlineServices.Open(
            Database ?? DatabaseFile.For(Settings.DatabasePath(DataFolder), DataFolder, Save, Device.Version), Settings, mailbox, log);
        Connecting?.Invoke(services);
        return services;
    }

    private void Frame(double seconds)
    {
        Clock.Advance(seconds);
        (game ?? throw new PlaytestException("The game has not been started.")).Frame(seconds);
        log.ThrowIfAny();
        AfterFrame?.Invoke();
    }
}
