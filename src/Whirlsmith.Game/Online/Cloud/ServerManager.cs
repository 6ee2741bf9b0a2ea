using System.Globalization;
using System.Text.Json.Nodes;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>How a load from the cloud ended.</summary>
public enum LoadResult
{
    Loaded,
    NoData,
    Failed,
}

/// <summary>Copies the game to the account's record in the database, by itself every half hour, and brings it back.</summary>
public sealed class ServerManager(IDatabase database) : GameComponent
{
    private const float SecondsBetweenSaves = 1800;

    private string? adoptedUserId;
    private int loadsUnderWay;

    /// <summary>Raised with why a save failed, or <see cref="Fault.None"/> if it went through.</summary>
    public Signal<Fault> Saved { get; } = new();

    public bool IsLoading => loadsUnderWay > 0;

    /// <summary>False while the record may hold a game from another device that the player has not yet loaded or given up.</summary>
    public bool OwnsRecord => Game.Preferences[PreferenceKeys.FirstConnect] <= 0 || UserId == adoptedUserId;

    private string UserId => Game.Account.UserId;

    public void EndFirstConnection() => Game.Preferences[PreferenceKeys.FirstConnect] = -1;

    /// <summary>Takes a user id that this run has registered, whose record can therefore hold nothing to lose.</summary>
    public void Adopt(string userId)
    {
        adoptedUserId = userId;
        Game.Account = Game.Account with { UserId = userId };
    }

    /// <summary>Saves the game as it stands this second, running timers included.</summary>
    public bool SaveWithTimers()
    {
        Game.Timers.Save();
        return Save();
    }

    /// <summary>Whether there is a record that may be written now.</summary>
    public bool CanSave => UserId.Length > 0 && !IsLoading && OwnsRecord;

    /// <summary>
    /// Sends what the store holds. Whatever the record held that this replaces is kept beside it in the same write, so that no
    /// other device's game is lost to it. False, with nothing sent, if there is no record that may be written now.
    /// </summary>
    public bool Save()
    {
        if (!CanSave)
        {
            return false;
        }
        var (userId, utc) = (UserId, Engine.UtcNow);
        var record = CloudRecord.Write(Store, Game.Account.UserName, utc);
        var written = CopySummary.Of(Store);
        database.Change(CloudRecord.PathOf(userId), tree => KeptCopies.Replacing(tree, userId, record, written, utc), answer =>
        {
            if (answer.Succeeded)
            {
                Store[Keys.LastSaveTime] = Game.Setup.Clock.LocalNow.ToString(CopySummary.LastSaveFormat, CultureInfo.InvariantCulture);
            }
            Saved.Raise(answer.Fault);
        });
        return true;
    }

    /// <summary>
    /// Replaces the game with the record, whole or not at all, and starts again from the title. The game it replaces is kept beside
    /// the record first.
    /// </summary>
    public void GameLoad(Action<LoadResult>? done = null)
    {
        var userId = UserId;
        if (userId.Length == 0)
        {
            done?.Invoke(LoadResult.NoData);
            return;
        }
        loadsUnderWay++;
        database.Read(CloudRecord.PathOf(userId), answer =>
        {
            if (!answer.Succeeded || userId != UserId)
            {
                Finish(LoadResult.Failed);
            }
            else if (CloudRecord.IsBlank(answer.Value))
            {
                Finish(LoadResult.NoData);
            }
            else if (CloudRecord.Read(answer.Value) is not { } values)
            {
                Finish(LoadResult.Failed);
            }
            else
            {
                KeepThisGame(userId, isKept => Finish(isKept && userId == UserId ? Restore(values) : LoadResult.Failed));
            }
        });

        void Finish(LoadResult result)
        {
            loadsUnderWay--;
            done?.Invoke(result);
        }
    }

    /// <summary>What the record holds, or null if there is none or it cannot be loaded; and why it could not be read.</summary>
    public void ReadCopy(Action<CopySummary?, Fault> done)
    {
        if (UserId.Length == 0)
        {
            done(null, Fault.None);
            return;
        }
        database.Read(CloudRecord.PathOf(UserId), answer => done(answer.Succeeded ? CopySummary.OfRecord(answer.Value) : null, answer.Fault));
    }

    /// <summary>Keeps the record, as it stands now, beside it before a choice of the player's replaces it.</summary>
    public void KeepRecord(string userId, Action<Fault> done)
    {
        var (path, utc) = (CloudRecord.PathOf(userId), Engine.UtcNow);
        database.Change(
            path,
            tree => tree.Read(path) is { } standing && !CloudRecord.IsBlank(standing) ? KeptCopies.Keeping(tree, userId, standing, utc) : [],
            answer => done(answer.Fault));
    }

    /// <summary>Leaves for the title, and rewrites the save once nothing of the old scene is left to write over it.</summary>
    public void RestartWith(Action<Store> rewrite)
    {
        // A save in the rest of this frame would still carry the old game.
        loadsUnderWay++;
        Game.Transition.Cancel();
        Engine.LoadScene(SceneNames.Title);
        Engine.BetweenScenes(() =>
        {
            loadsUnderWay--;
            Game.Rewards.SettleAll();
            Game.Timers.Rewrite(rewrite);
        });
    }

    protected override void OnStart() => Every(SecondsBetweenSaves, () => SaveWithTimers());

    private void KeepThisGame(string userId, Action<bool> done)
    {
        Game.Timers.Save();
        var utc = Engine.UtcNow;
        var copy = KeptCopies.Tree(CloudRecord.Write(Store, Game.Account.UserName, utc));
        database.Change(CloudRecord.PathOf(userId), tree => KeptCopies.Keeping(tree, userId, copy, utc), kept => done(kept.Succeeded));
    }

    private LoadResult Restore(List<(Key Key, StoredValue Value)> values)
    {
        RestartWith(store =>
        {
            values.ForEach(entry => store.SetRaw(entry.Key, entry.Value));
            // A damaged or foreign record may hold a negative balance: the game keeps it as it reads it, as of a damaged save.
            store[Keys.Coin] = store[Keys.Coin];
            foreach (var key in (Key<int>[])[Keys.Ruby, Keys.Piece, Keys.Dragon])
            {
                store[key] = store[key];
            }
            EndFirstConnection();
        });
        return LoadResult.Loaded;
    }
}
