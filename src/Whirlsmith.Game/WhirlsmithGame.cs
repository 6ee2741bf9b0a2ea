using Whirlsmith.Game.Look;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game;

/// <summary>
/// The whole game, without a window. A host calls <see cref="Frame"/>, feeds the engine's input and draws its scene tree.
/// </summary>
public sealed class WhirlsmithGame
{
    private readonly ISaveFolder save;
    private bool hasQuit;

    /// <summary>The title scene stands after the first frame.</summary>
    public WhirlsmithGame(GameSetup setup)
    {
        save = setup.Save;
        var isSaveMissing = OnlineGame.SettleFirstConnection(save);
        Context = new(setup, SceneTable.Build);
        Engine.Text.Parameters = new TextManager(Context);
        Engine.Text.NameTerms = NameTerms;
        var services = setup.OpenOnline?.Invoke(Engine.Mailbox)
            ?? OnlineServices.Open(setup.DataFolder, save, setup.Settings, setup.Device.Version, Engine.Mailbox, setup.IsSimulated, setup.Log);
        Online = OnlineGame.Create(Engine.Persistent, services);
        Engine.Persistent.Add(new SaveNotices(isSaveMissing));
        Engine.LoadScene(SceneNames.Title);
    }

    /// <summary>The terms whose texts are names, which stay whole on a line.</summary>
    public static IReadOnlyCollection<string> NameTerms =>
    [
        .. Enumerable.Range(0, Shurikens.TypeCount).Select(Shurikens.NameTerm),
        .. Enumerable.Range(0, Monsters.TypeCount).Select(Monsters.NameTerm),
        .. BossTable.All.Select(boss => boss.NameTerm),
        .. Artifact.All.Select(artifact => artifact.NameTerm),
    ];

    public GameContext Context { get; }
    public OnlineGame Online { get; }
    public Engine Engine => Context.Engine;

    /// <summary>For tools and tests, before the first frame: signs in and goes straight to the main scene.</summary>
    public void SkipStartUp()
    {
        Online.ConnectUnattended();
        Context.IsSequelShown = true;
        Engine.LoadScene(SceneNames.Main);
    }

    /// <param name="seconds">Real time since the last frame.</param>
    public void Frame(double seconds)
    {
        var hasSlept = Engine.Frame(seconds);
        save.EndFrame(seconds);
        if (hasSlept)
        {
            save.Flush();
        }
    }

    /// <summary>Settles what is pending and writes the save. The host still owns the save folder.</summary>
    public void Quit()
    {
        if (hasQuit)
        {
            return;
        }
        hasQuit = true;
        Engine.Quit();
        Context.Language.Set(Context.Language.Current);
        try
        {
            save.FlushAtQuit();
        }
        catch (SaveFolderException e)
        {
            // The window is about to close: this is the last chance to say what is lost, and where, and only what is lost.
            var term = (e.IsProgressSaved, e.IsReadOnly) switch
            {
                (true, true) => CommonTerms.LastPreferencesReadOnly,
                (true, false) => CommonTerms.LastPreferencesFailed,
                (false, true) => CommonTerms.LastSaveReadOnly,
                (false, false) => CommonTerms.LastSaveFailed,
            };
            throw new SaveFolderException(Engine.Text.Format(term, ("folder", e.Folder)), e)
            {
                Folder = e.Folder,
                IsProgressSaved = e.IsProgressSaved,
                IsReadOnly = e.IsReadOnly,
            };
        }
        finally
        {
            Online.Services.Dispose();
        }
    }
}
