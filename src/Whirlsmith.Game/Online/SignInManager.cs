using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>Signs the player in once a run. Whoever cannot be signed in plays as a guest, known by the device's id.</summary>
public sealed class SignInManager(IGameServices services, Accounts accounts) : GameComponent, IEveryFrame
{
    private const string GuestName = "Player";

    private bool? waitingResult;
    private (Node? Owner, Action Begin) receiver;

    /// <summary>False until a successful sign-in has been handed over.</summary>
    public bool IsServicesLogIn { get; private set; }

    /// <summary>No profile name was given, so the player plays as a guest by choice, and no sign-in has failed.</summary>
    public bool IsGuestByChoice { get; private set; }

    public Signal LeaderboardsRequested { get; } = new();

    /// <summary>Names who is to be told of the result. A result is held until there is someone, and told once.</summary>
    public void HandOverTo(Node owner, Action begin) => receiver = (owner, begin);

    public void ServicesActivate() => services.SignIn(SignIn);

    public void LoginSuccess() => Conclude(true, "Signed in to the game services");

    public void LoginAgain() => Conclude(false, "Game services sign-in failed: playing as a guest");

    /// <summary>No control calls this: it would switch the account under a running game.</summary>
    public void ServicesLeaderBoardUI()
    {
        if (services.Player is null)
        {
            services.SignIn(answer =>
            {
                if (answer.Succeeded)
                {
                    Become(AccountType.Services, answer.Value.Id, answer.Value.Name);
                    accounts.SearchUserId();
                    LeaderboardsRequested.Raise();
                }
            });
        }
        LeaderboardsRequested.Raise();
    }

    public void Update(float seconds) => HandOver();

    protected override void OnCreate() => ServicesActivate();

    private void SignIn(Answer<Player> answer)
    {
        if (answer.Succeeded)
        {
            Become(AccountType.Services, answer.Value.Id, answer.Value.Name);
            LoginSuccess();
        }
        else
        {
            Become(AccountType.Guest, Game.Account.DevId, GuestName);
            // The services refuse only a blank profile name outright; anything else went wrong on the way.
            IsGuestByChoice = answer.Fault == Fault.NotSignedIn;
            if (IsGuestByChoice)
            {
                Conclude(false, "No profile name: playing as a guest");
            }
            else
            {
                LoginAgain();
            }
        }
    }

    private void Become(AccountType type, string id, string name)
    {
        var before = Game.Account;
        var after = before with { AccountType = type, AccountId = id, UserName = name };
        Game.Account = after.IsSameAccountAs(before) ? after : after with { UserId = "" };
    }

    private void Conclude(bool isSignedIn, string logLine)
    {
        Game.Setup.Log.Info(logLine);
        waitingResult = isSignedIn;
        HandOver();
    }

    private void HandOver()
    {
        if (waitingResult is { } isSignedIn && receiver.Owner.Exists())
        {
            waitingResult = null;
            IsServicesLogIn = isSignedIn;
            receiver.Begin();
        }
    }
}
