using System.Text.Json;
using System.Text.Json.Nodes;
using Whirlsmith.Game.Online;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Playtest.Scripting;

/// <summary>
/// A script's hand in the database behind the game: it reads and writes it as the database's operator would, and makes the game's
/// requests fail or answer late, in this launch and in every later one, until it mends them.
/// </summary>
internal sealed class CloudHand
{
    private static readonly NodePath RequiredVersion = NodePath.Of("System", "Version");

    private readonly GameDriver game;
    private readonly List<Func<Interference, IDisposable>> troubles = [];
    private readonly List<IDisposable> installed = [];
    private readonly List<(DateTime Due, IDisposable Hold)> late = [];
    private Interference? current;

    public CloudHand(GameDriver game)
    {
        this.game = game;
        game.Connecting += services =>
        {
            Release(_ => true);
            installed.Clear();
            current = services.Interference;
            troubles.ForEach(Install);
        };
        game.AfterFrame += () => Release(due => due <= game.Clock.UtcNow);
    }

    public GameDriver Set(string path, string json)
    {
        var value = Parse(json);
        var cut = path.TrimEnd('/').LastIndexOf('/');
        var (parent, leaf) = cut > 0 ? (PathOf(path[..cut]), NodePath.Parse(path[(cut + 1)..])) : throw new PlaytestException("name a path below the top");
        var answer = Ask<Answer>(database => done => database.Update(parent, new Dictionary<NodePath, JsonNode?> { [leaf] = value }, done));
        return answer.Succeeded ? game : throw new PlaytestException($"the database refused the write ({answer.Fault})");
    }

    public GameDriver Version(string text) => Set(RequiredVersion.ToString(), JsonValue.Create(text).ToJsonString());

    public string Print(string path)
    {
        var answer = Ask<Answer<JsonNode?>>(database => done => database.Read(PathOf(path), done));
        return answer.Succeeded ? $"{path} = {answer.Value?.ToJsonString() ?? "null"}" : $"{path} cannot be read ({answer.Fault})";
    }

    /// <summary>Requests of that kind, about what the path begins, fail as if the database's folder could not be reached.</summary>
    public GameDriver Fail(string kind, string? path) => Add(interference => interference.Fail(Matching(kind, path)));

    /// <summary>Requests of that kind fail as if another program held the file.</summary>
    public GameDriver Lock(string kind) => Add(interference => interference.Fail(Matching(kind, null), Fault.Locked));

    /// <summary>Answers to requests of that kind come that many seconds of the game's clock late.</summary>
    public GameDriver Slow(double seconds, string kind, string? path)
    {
        var matches = Matching(kind, path);
        return Add(interference => new Slowing(interference, request =>
        {
            if (matches(request))
            {
                var isTaken = false;
                late.Add((game.Clock.UtcNow.AddSeconds(seconds), interference.Hold(held => !isTaken && held == request && (isTaken = true))));
            }
        }));
    }

    /// <summary>Ends every failure and slowness, and lets out the answers that are still held.</summary>
    public GameDriver Mend()
    {
        troubles.Clear();
        installed.ForEach(rule => rule.Dispose());
        installed.Clear();
        Release(_ => true);
        return game;
    }

    // A value that is not JSON is taken for a text, so that a plain word needs no quotes.
    private static JsonNode? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return JsonValue.Create(json);
        }
    }

    private static RequestKind KindNamed(string name) =>
        Enum.TryParse<RequestKind>(name, ignoreCase: true, out var kind) && char.IsLetter(name[0])
            ? kind
            : throw new PlaytestException($"{name} is not a kind of request: connect, read, update or all.");

    private Func<Request, bool> Matching(string kind, string? path)
    {
        var subject = path is null ? "" : PathOf(path).ToString();
        if (kind == "all")
        {
            return request => request.Subject.StartsWith(subject, StringComparison.Ordinal);
        }
        var wanted = KindNamed(kind);
        return request => request.Kind == wanted && request.Subject.StartsWith(subject, StringComparison.Ordinal);
    }

    /// <summary>A path in the database; "~" stands for the record of the player's account.</summary>
    private NodePath PathOf(string path)
    {
        if (path != "~" && !path.StartsWith("~/", StringComparison.Ordinal))
        {
            return NodePath.Parse(path);
        }
        var userId = game.IsRunning ? game.Context.Account.UserId : "";
        var record = userId.Length > 0 ? CloudRecord.PathOf(userId) : throw new PlaytestException("~ needs an account: start first.");
        return path.Length > 2 ? record.Child(NodePath.Parse(path[2..])) : record;
    }

    private GameDriver Add(Func<Interference, IDisposable> trouble)
    {
        troubles.Add(trouble);
        if (game.IsRunning)
        {
            Install(trouble);
        }
        return game;
    }

    private void Install(Func<Interference, IDisposable> trouble)
    {
        if (current is not null)
        {
            installed.Add(trouble(current));
        }
    }

    private void Release(Func<DateTime, bool> isDue)
    {
        foreach (var (due, hold) in late.Where(entry => isDue(entry.Due)).ToList())
        {
            late.Remove((due, hold));
            hold.Dispose();
        }
    }

    /// <summary>Carries out one request of the script's own, which nothing interferes with, and waits for its answer.</summary>
    private T Ask<T>(Func<IDatabase, Action<Action<T>>> request)
    {
        var mailbox = new Mailbox();
        var file = game.Database ?? DatabaseFile.For(game.Settings.DatabasePath(game.DataFolder), game.DataFolder, game.Save, game.Device.Version);
        using var services = OnlineServices.Open(file, game.Settings, mailbox);
        T? answer = default;
        var isAnswered = false;
        request(services.Database)(value => (answer, isAnswered) = (value, true));
        mailbox.Drain(e => throw new PlaytestException(e.Message));
        return isAnswered ? answer! : throw new PlaytestException("the database did not answer");
    }

    /// <summary>Watches the requests of one launch while it lasts.</summary>
    private sealed class Slowing : IDisposable
    {
        private readonly Interference interference;
        private readonly Action<Request> watch;

        public Slowing(Interference interference, Action<Request> watch)
        {
            (this.interference, this.watch) = (interference, watch);
            interference.Requested += watch;
        }

        public void Dispose() => interference.Requested -= watch;
    }
}
