using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.Online;

/// <summary>The online side of one run, which outlives the scenes: the services, the sign-in, the account and its record.</summary>
public sealed class OnlineGame : Component
{
    private OnlineGame(Node parent, OnlineServices services)
    {
        Services = services;
        Server = parent.Add(new ServerManager(services.Database));
        Accounts = new(parent.Game, services.Database, Server);
        SignIn = parent.Add(new SignInManager(services.GameServices, Accounts));
        Accounts.SearchUserId();
    }

    public OnlineServices Services { get; }
    public ServerManager Server { get; }
    public Accounts Accounts { get; }
    public SignInManager SignIn { get; }

    public static OnlineGame Create(Node parent, OnlineServices services) => parent.Add(new OnlineGame(parent, services));

    /// <summary>The one of the run that an object belongs to.</summary>
    public static OnlineGame Of(Node node) => node.Engine.Persistent.Get<OnlineGame>()!;

    /// <summary>
    /// The preferences survive the loss of a save. Were the device still marked as connected, no load would be offered, and the next
    /// cloud save would replace the player's only remaining copy with an empty game.
    /// </summary>
    public static void ForgetConnectionIfSaveIsGone(ISaveFolder save)
    {
        if (save.Store.Raw.Count == 0)
        {
            save.Preferences.Delete(PreferenceKeys.FirstConnect);
        }
    }

    /// <summary>Finds or makes the account once the sign-in has answered, as the start screen would have.</summary>
    public void ConnectUnattended() => SignIn.HandOverTo(Node, () => Accounts.SearchUserId(status =>
    {
        if (status == StartStatus.AccountJoin)
        {
            Accounts.JoinID(next: _ => { });
        }
    }));
}
