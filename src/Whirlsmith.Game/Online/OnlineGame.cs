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
    /// Makes the preferences agree with the save on whether this device has played. The preferences survive the loss of a save:
    /// were the device still marked as connected, no load would be offered, and the next cloud save would replace the player's only
    /// remaining copy with an empty game. The save survives the loss of the preferences: were the device taken for new, the start
    /// screen would offer to replace the game on it with an older one from the cloud.
    /// </summary>
    /// <returns>Whether the save is gone from a device that had played, which the player must be told.</returns>
    public static bool SettleFirstConnection(ISaveFolder save)
    {
        if (save.Store.Raw.Count == 0)
        {
            // The preferences are written after the save, so a device marked as connected had a save on its disk.
            var hadPlayed = save.Preferences[PreferenceKeys.FirstConnect] <= 0;
            save.Preferences.Delete(PreferenceKeys.FirstConnect);
            return hadPlayed;
        }
        else if (!save.Preferences.Has(PreferenceKeys.FirstConnect) && !save.Store[Keys.FirstReward])
        {
            // Only the main scene hands out the first-start gift, and it marks the device as connected in the same frame.
            save.Preferences[PreferenceKeys.FirstConnect] = -1;
        }
        return false;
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
