/*
 * Walks the start-up chain of network, database, version and account, and brings up the start
 * button at its end. Update runs Step once a frame; a step that needs an answer goes through Ask,
 * which parks Stat at Pause until Enter sets the status that came back. A pause longer than
 * Patience sends the chain back to InternetCheck, so its steps must bear being repeated. The
 * button handlers that StartView wires up and the sign-in callback steer the same chain, by
 * setting Stat at once or when their request is answered.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>Takes one step a frame from the network check to the start button, and starts over whenever it has waited too long.</summary>
public sealed class StartManager : GameComponent, IEveryFrame
{
    private const float Patience = 3;
    private const float SignInGraceSeconds = 2;
    private const float SignInCheckSeconds = 0.4f;

    private readonly OnlineGame online;
    private readonly StartView view;
    private float pauseTime;
    /// <summary>
    /// Keeps the store page from opening again whenever the chain comes round to a refused version,
    /// which happens about every three seconds.
    /// </summary>
    private bool hasOpenedStore;
    private Fault shownProblem;

    private StartManager(Node canvas, Action start)
    {
        online = OnlineGame.Of(canvas);
        view = new(canvas, this, start);
    }

    public StartStatus Stat { get; private set; }

    public bool IsInternetAvailable => Game.Setup.Device.IsNetworkReachable;

    /// <returns>The canvas of the start screen's controls.</returns>
    public static Node Create(Node root, Action start)
    {
        var canvas = root.AddCanvas("Start", Orders.Hud);
        canvas.Add(new StartManager(canvas, start));
        return canvas;
    }

    public void OnTryAgainButtonClick()
    {
        view.NoNetwork.Hide();
        Stat = StartStatus.InternetCheck;
    }

    public void OnLoginBtnClick() => Engine.LoadScene(SceneNames.Title);

    /// <summary>Asks first if the cloud's game has come further than this device's, which would take its place.</summary>
    public void NewGame()
    {
        var device = CopySummary.Of(Store);
        // Equal copies raise no question: at stage 12 on both, 500 coins in the cloud against 300
        // here asks first, while 300 against 300 goes straight to KeepMine, as does a missing
        // cloud copy.
        if (online.Accounts.CloudCopy is { } cloud && cloud.IsFurtherThan(device))
        {
            view.Replace.Ask(Replacement.KeepMine, cloud, device, KeepMine);
        }
        else
        {
            KeepMine();
        }
    }

    public void LoadGame()
    {
        view.ShowChoice(load: false, newGame: false);
        view.LoadAlert.Hide();
        online.Server.GameLoad(AfterLoad);
    }

    public void NewGameActive() => view.ShowChoice(load: false, newGame: true);

    public void LoadActive() => view.ShowChoice(load: true, newGame: false);

    public void Quit() => Engine.RequestQuit();

    public void Update(float seconds)
    {
        if (Stat == StartStatus.Pause)
        {
            pauseTime += seconds;
        }
        else
        {
            pauseTime = 0;
            Step();
        }
        // The offer to load and the refused version pause the chain too, so they are also checked
        // anew after three seconds; the next frame then resets pauseTime.
        if (pauseTime > Patience)
        {
            Stat = StartStatus.InternetCheck;
        }

        // Only a change redraws the card, which spares looking up the holder of a locked file in
        // each frame.
        if (shownProblem != online.Accounts.Problem)
        {
            shownProblem = online.Accounts.Problem;
            view.ShowProblem(shownProblem);
        }
        view.ShowWaitingIfEmpty();
    }

    protected override void OnStart()
    {
        online.SignIn.HandOverTo(Node, () =>
        {
            // Whatever was reached as a guest has to be reached again as the signed-in player.
            view.StartButton.Hide();
            view.ShowChoice(load: false, newGame: false);
            Stat = StartStatus.InternetCheck;
        });
        // Sign-in gets two seconds before its notice may show; from then on the repeated check
        // also takes the notice away once the player is signed in.
        Engine.Routines.DelayedCall(Node, SignInGraceSeconds, () =>
        {
            CheckSignIn();
            Every(SignInCheckSeconds, CheckSignIn);
        });
    }

    private void Step()
    {
        switch (Stat)
        {
            case StartStatus.InternetCheck when IsInternetAvailable:
                Stat = StartStatus.InternetReady;
                break;
            case StartStatus.InternetCheck:
                view.NoNetwork.Show();
                break;
            case StartStatus.InternetReady:
                Ask(online.Accounts.DatabaseInit);
                break;
            case StartStatus.DatabaseReady:
                Ask(online.Accounts.CheckCurrentVersion);
                break;
            case StartStatus.VersionChecked:
                view.UpdateRequired.Hide();
                Ask(online.Accounts.SearchUserId);
                break;
            case StartStatus.VersionDinied:
                RefuseVersion();
                break;
            case StartStatus.FirstConnectButHasServerData:
                OfferLoad();
                break;
            case StartStatus.AccountJoin:
                Ask(online.Accounts.JoinID);
                break;
            case StartStatus.AccountReady:
                Stat = StartStatus.Complete;
                break;
            // While a load runs no case matches, so the chain rests here without timing out.
            // Afterwards ShowStart is called in each frame.
            case StartStatus.Complete when !online.Server.IsLoading:
                view.ShowStart();
                break;
        }
    }

    private void Ask(Action<Action<StartStatus>> request)
    {
        // Set before the request goes out, because a request that answers at once would otherwise
        // have its status overwritten by the pause.
        Stat = StartStatus.Pause;
        request(Enter);
    }

    private void Enter(StartStatus status) => Stat = status;

    private void RefuseVersion()
    {
        Stat = StartStatus.Pause;
        view.UpdateRequired.Show();
        if (!hasOpenedStore)
        {
            hasOpenedStore = true;
            Game.OpenLink(Links.Store);
        }
    }

    private void OfferLoad()
    {
        Stat = StartStatus.Pause;
        // The chain keeps coming round to this, also just after the player has chosen.
        if (!online.Server.IsLoading && !online.Server.OwnsRecord)
        {
            view.StartButton.Hide();
            view.ShowCopies(online.Accounts.CloudCopy, CopySummary.Of(Store), utc => CopySummary.LocalTime(Game, utc));
            view.ShowChoice(load: true, newGame: true);
        }
    }

    private void AfterLoad(LoadResult result)
    {
        // A failed load returns to the offer, so that the player can choose again. Any other
        // result goes on, though one that is not Loaded still brings up an alert.
        Stat = result == LoadResult.Failed ? StartStatus.FirstConnectButHasServerData : StartStatus.AccountReady;
        if (result != LoadResult.Loaded && Node.Exists())
        {
            view.ShowLoadAlert(Text[CloudTerms.Of(result)]);
        }
    }

    private void KeepMine()
    {
        view.ShowChoice(load: false, newGame: false);
        view.LoadAlert.Hide();
        online.Accounts.NewJoinID(Enter);
    }

    private void CheckSignIn() => view.SignInFailed.SetActive(!online.SignIn.IsServicesLogIn && !online.SignIn.IsGuestByChoice);
}
