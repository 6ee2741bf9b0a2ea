using System.Text.Json;
using System.Text.Json.Nodes;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>
/// The requests of the start-up: connection, version, and finding or making the account. Each answers with the next status, or with
/// none if it is to be tried again later.
/// </summary>
public sealed class Accounts(GameContext game, IDatabase database, ServerManager server)
{
    private static readonly NodePath Users = NodePath.Of("User");
    private static readonly NodePath RequiredVersion = NodePath.Of("System", "Version");

    private bool isJoining;
    private int joinsBegun;

    /// <summary>What last stood in the way. It is cleared on reaching the account, so that it does not flicker between attempts.</summary>
    public Fault Problem { get; private set; }

    /// <summary>What the record held that was last offered for loading; null if it cannot be loaded.</summary>
    public CopySummary? CloudCopy { get; private set; }

    private UserInfo User
    {
        get => game.Account;
        set => game.Account = value;
    }

    public void DatabaseInit(Action<StartStatus> next) => database.Connect(answer =>
    {
        if (Passes(answer.Fault))
        {
            next(StartStatus.DatabaseReady);
        }
        else if (answer.Fault == Fault.Locked)
        {
            // Only a lock is worth asking again at once: it passes by itself, and each attempt waits for it a while.
            next(StartStatus.InternetReady);
        }
    });

    public void CheckCurrentVersion(Action<StartStatus> next) => database.Read(RequiredVersion, answer =>
    {
        if (!Passes(answer.Fault))
        {
            return;
        }
        if (TextOf(answer.Value) is { } required && Versions.VersionCompare(required, game.Setup.Device.Version) is { } isAccepted)
        {
            Problem = isAccepted ? Problem : Fault.None;
            next(isAccepted ? StartStatus.VersionChecked : StartStatus.VersionDinied);
        }
        else
        {
            Problem = Fault.Damaged;
        }
    });

    /// <summary>Only fills in the user id, if the account has one.</summary>
    public void SearchUserId() => Read(EntryOf(User), answer =>
    {
        if (answer.Succeeded && UserIdIn(answer.Value) is { } userId)
        {
            User = User with { UserId = userId };
        }
    });

    public void SearchUserId(Action<StartStatus> next)
    {
        var joinsBefore = joinsBegun;
        Read(EntryOf(User), answer =>
        {
            if (!Passes(answer.Fault))
            {
                next(StartStatus.DatabaseReady);
            }
            else if (UserIdIn(answer.Value) is { } userId)
            {
                User = User with { UserId = userId };
                LookForRecord(next);
            }
            else if (joinsBegun == joinsBefore)
            {
                // After a join, "no entry" would be old news, and would lead to a second one.
                next(StartStatus.AccountJoin);
            }
        });
    }

    public void JoinID(Action<StartStatus>? next = null)
    {
        if (!isJoining)
        {
            Join(database.NewPushKey(), next);
        }
    }

    /// <summary>
    /// Keeps the account's user id, and replaces its record with this device's game. The record is kept beside it first: this device
    /// takes it over only once that has been written, and otherwise the record is offered again.
    /// </summary>
    public void NewJoinID(Action<StartStatus> next)
    {
        if (isJoining || User.UserId.Length == 0)
        {
            return;
        }
        var user = User;
        isJoining = true;
        server.KeepRecord(user.UserId, fault =>
        {
            isJoining = false;
            if (!User.IsSameAccountAs(user))
            {
                return;
            }
            if (!Passes(fault))
            {
                next(StartStatus.VersionChecked);
                return;
            }
            server.EndFirstConnection();
            Join(user.UserId, next);
        });
    }

    private static string TypeName(UserInfo user) => user.AccountType.ToString().ToUpperInvariant();

    private static NodePath NameOf(UserInfo user) => NodePath.Of(TypeName(user), user.AccountId);

    private static NodePath EntryOf(UserInfo user) => Users.Child(NameOf(user));

    private static string? TextOf(JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? node.ToString() : null;

    private static string? UserIdIn(JsonNode? entry) => entry is JsonValue && entry.ToString() is { Length: > 0 } id ? id : null;

    private void LookForRecord(Action<StartStatus> next)
    {
        if (server.OwnsRecord)
        {
            Reach(StartStatus.AccountReady, next);
            return;
        }
        Read(CloudRecord.PathOf(User.UserId), answer =>
        {
            // A record that cannot be read may well be there, and must not be saved over.
            if (!Passes(answer.Fault))
            {
                return;
            }
            if (!server.OwnsRecord && CloudRecord.HoldsAGame(answer.Value))
            {
                CloudCopy = CopySummary.OfRecord(answer.Value);
                Reach(StartStatus.FirstConnectButHasServerData, next);
                return;
            }
            server.EndFirstConnection();
            Reach(StartStatus.AccountReady, next);
        });
    }

    private void Join(string userId, Action<StartStatus>? next)
    {
        var user = User;
        isJoining = true;
        joinsBegun++;
        database.Update(CloudRecord.PathOf(userId).Child(CloudRecord.UserGroup), new Dictionary<NodePath, JsonNode?>
        {
            [NodePath.Of("Type")] = TypeName(user),
            [NodePath.Of("AccountID")] = user.AccountId,
            [NodePath.Of("DeviceID")] = user.DevId,
            [NodePath.Of("CreateTime")] = game.Engine.UtcNow.ToString("G", game.Culture),
        });
        database.Update(Users, new Dictionary<NodePath, JsonNode?> { [NameOf(user)] = userId }, answer =>
        {
            isJoining = false;
            if (!User.IsSameAccountAs(user))
            {
                return;
            }
            if (!Passes(answer.Fault))
            {
                next?.Invoke(StartStatus.VersionChecked);
                return;
            }
            server.Adopt(userId);
            if (next is not null)
            {
                server.Save();
                Reach(StartStatus.AccountReady, next);
            }
        });
    }

    /// <summary>A read whose answer is dropped if someone else has signed in meanwhile.</summary>
    private void Read(NodePath path, Action<Answer<JsonNode?>> done)
    {
        var asker = User;
        database.Read(path, answer =>
        {
            if (User.IsSameAccountAs(asker))
            {
                done(answer);
            }
        });
    }

    private bool Passes(Fault fault)
    {
        Problem = fault == Fault.None ? Problem : fault;
        return fault == Fault.None;
    }

    private void Reach(StartStatus status, Action<StartStatus> next)
    {
        Problem = Fault.None;
        next(status);
    }
}
