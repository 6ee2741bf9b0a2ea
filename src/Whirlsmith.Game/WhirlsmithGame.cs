using Whirlsmith.Game.State;

namespace Whirlsmith.Game;

/// <summary>The whole game, without a window. A host calls <see cref="Frame"/>, feeds the engine's input and draws its scene tree.</summary>
public sealed class WhirlsmithGame
{
    private readonly ISaveFolder save;
    private bool hasQuit;

    /// <summary>The title scene stands after the first frame.</summary>
    public WhirlsmithGame(GameSetup setup)
    {
        save = setup.Save;
        Context = new(setup, SceneTable.Build);
        Engine.Persistent.Add(new SaveNotices());
        Engine.LoadScene(SceneNames.Title);
    }

    public GameContext Context { get; }
    public Engine Engine => Context.Engine;

    /// <summary>For tools and tests, before the first frame: signs in and goes straight to the main scene.</summary>
    public void SkipStartUp()
    {
        Context.Data.UserInfo = Context.Data.UserInfo with { UserName = "Player" };
        Context.Data.IsNewGameCheck = true;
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
        Context.Data.SetLanguage(Context.Data.Language);
        save.Flush();
    }
}
