using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>The main scene's online features: the cloud panel's actions, and with them achievements, leaderboards and slots.</summary>
public sealed class GameServicesManager : GameComponent
{
    private readonly ServerManager server;
    private readonly CloudButtonManager face;
    private readonly ReplaceQuestion replace;

    private GameServicesManager(MainButton menu)
    {
        var online = OnlineGame.Of(menu.Hud);
        server = online.Server;
        Achievements = menu.Hud.Add(new Achievements(menu, online.Services.GameServices));
        Leaderboards = menu.Hud.Add(new Leaderboards(menu, online.Services.GameServices));
        online.SignIn.LeaderboardsRequested.Listen(menu.Hud, Leaderboards.Open);

        var body = menu.AddDialog(MenuPanel.Cloud, MenuTerms.Cloud, CloudButtonManager.Width, CloudButtonManager.Height).Body;
        face = body.Add(new CloudButtonManager(body));
        face.SaveButton.OnClick(SaveBtn);
        face.LoadButton.OnClick(LoadBtn);
        face.SignInButton.OnClick(Achievements.ServicesLoginBtn);
        Notice = new(menu.Hud);
        replace = new(menu.Hud);
        Slots = menu.Hud.Add(new SavedGameSlots(online.Services.GameServices, server, Notice));
    }

    public Achievements Achievements { get; }
    public Leaderboards Leaderboards { get; }
    public SavedGameSlots Slots { get; }
    public CloudNotice Notice { get; }

    public static GameServicesManager Create(MainButton menu) => menu.Hud.Add(new GameServicesManager(menu));

    public void Save() => server.SaveWithTimers();

    /// <summary>Asks first if the cloud's game has come further than the one on this device, which would take its place.</summary>
    public void SaveBtn()
    {
        Notice.ShowBusy(CloudTerms.Saving);
        if (!server.CanSave)
        {
            SaveFail(Fault.Other);
            return;
        }
        Game.Timers.Save();
        var device = CopySummary.Of(Store);
        server.ReadCopy((cloud, fault) =>
        {
            if (!Node.Exists())
            {
                return;
            }
            if (fault != Fault.None)
            {
                // A record that cannot be read may hold a game that has come further.
                SaveFail(fault);
            }
            else if (cloud is not null && cloud.IsFurtherThan(device))
            {
                Notice.CloudNoticePopupOff();
                replace.Ask(Replacement.Save, cloud, device, SaveOver);
            }
            // Whatever the save replaces is kept beside the record, also a record that cannot be read as a game.
            else if (!server.SaveWithTimers())
            {
                SaveFail(Fault.Other);
            }
        });
    }

    /// <summary>Asks first if the game on this device has come further than the cloud's, which would take its place.</summary>
    public void LoadBtn()
    {
        Notice.ShowBusy(CloudTerms.Loading);
        Game.Timers.Save();
        var device = CopySummary.Of(Store);
        server.ReadCopy((cloud, _) =>
        {
            if (!Node.Exists())
            {
                return;
            }
            if (cloud is not null && device.IsFurtherThan(cloud))
            {
                Notice.CloudNoticePopupOff();
                replace.Ask(Replacement.Load, cloud, device, Load);
            }
            else
            {
                Load();
            }
        });
    }

    protected override void OnCreate() => server.Saved.Listen(Node, fault =>
    {
        if (fault == Fault.None)
        {
            SaveOK();
        }
        else
        {
            SaveFail(fault);
        }
    });

    private void Load()
    {
        Notice.ShowBusy(CloudTerms.Loading);
        server.GameLoad(result =>
        {
            if (Node.Exists())
            {
                Notice.ShowResult(Text[CloudTerms.Of(result)], result == LoadResult.Loaded);
            }
        });
    }

    private void SaveOver()
    {
        Notice.ShowBusy(CloudTerms.Saving);
        if (!server.SaveWithTimers())
        {
            SaveFail(Fault.Other);
        }
    }

    private void SaveOK()
    {
        Notice.SetResult(Text[CloudTerms.Saved], isGood: true);
        face.SaveTextUpdate();
    }

    /// <summary>Says why, where the player can do something about it, and names who holds a locked file if the system tells.</summary>
    private void SaveFail(Fault fault)
    {
        var why = fault == Fault.Locked && OnlineGame.Of(Node).Services.LockHolder() is { } holder
            ? Engine.Text.Format(CloudTerms.SaveLockedBy, ("program", holder))
            : CloudTerms.WhySaveFailed(fault) is { } term ? Text[term] : null;
        Notice.SetResult(why is null ? Text[CloudTerms.SaveFailed] : Game.Marks.Sentences(Text[CloudTerms.SaveFailed], why), isGood: false);
    }
}
