/*
 * Turns each call into a request on the shared queue, whose work runs against the database file
 * and whose answer comes back through a callback. Player is the state kept here: sign-in sets it,
 * and reports and slot calls take it as it stands when they are made. With no player, their work
 * is refused as not signed in. Reports change the tree directly, while slot calls hand the file to
 * a PlayerSlots made for that one request.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Platform.Services.Players;

/// <summary>Game services for a local profile, kept in the database under "Profiles" and "Slots".</summary>
internal sealed class LocalGameServices(RequestQueue requests, string profileName) : IGameServices
{
    private const string Progress = "Progress";
    private const string Scores = "Scores";

    private static readonly NodePath Profiles = NodePath.Of("Profiles");

    /// <summary>
    /// Stays null until a successful sign-in is answered, and a later failed sign-in leaves the
    /// earlier player in place.
    /// </summary>
    public Player? Player { get; private set; }

    // Signing in leaves the file alone: one that is busy for a moment must not make the player a guest for the whole run.
    public void SignIn(Action<Answer<Player>>? done = null) => requests.Ask(
        new Request(RequestKind.SignIn),
        _ => SignedIn(profileName.Trim() is { Length: > 0 } name ? new Player(name, name) : null),
        answer =>
        {
            if (answer.Succeeded)
            {
                // Set before the callback runs, so that the callback can already report or open
                // slots.
                Player = answer.Value;
                Register(Player);
            }

            done?.Invoke(answer);
        });

    /// <summary>
    /// Clamped before it is compared or stored: 130 counts as 100, and -5 as 0.
    /// </summary>
    public void ReportProgress(string achievement, double percent, Action<Answer>? done = null) =>
        KeepHighest(new Request(RequestKind.ReportProgress, achievement), Progress, Math.Clamp(percent, 0, Profile.Complete), done);

    public void ReportScore(string leaderboard, long score, Action<Answer>? done = null) =>
        KeepHighest(new Request(RequestKind.ReportScore, leaderboard), Scores, score, done);

    public void ListProfiles(Action<Answer<ImmutableArray<Profile>>> done) =>
        requests.Ask(new Request(RequestKind.ListProfiles), file => file.Read(ReadProfiles), done);

    public void ListSlots(Action<Answer<ImmutableArray<Slot>>> done) => AskSlots(new Request(RequestKind.ListSlots), s => s.List(), done);

    public void OpenSlot(string name, Action<Answer<Slot>> done) =>
        AskSlots(new Request(RequestKind.OpenSlot, name), slots => slots.Open(name), done);

    public void ReadSlot(Slot slot, Action<Answer<byte[]>> done) =>
        AskSlots(new Request(RequestKind.ReadSlot, slot.Name), slots => slots.Read(slot), done);

    public void CommitSlot(Slot slot, byte[] data, Action<Answer<Slot>> done)
    {
        // The work may run after this call has returned, when the caller may already be reusing
        // its array.
        var copy = data.ToArray();
        AskSlots(new Request(RequestKind.CommitSlot, slot.Name), slots => slots.Commit(slot, copy), done);
    }

    private static Player SignedIn(Player? player) => player ?? throw new RequestRefusedException(Fault.NotSignedIn);

    private static ImmutableArray<Profile> ReadProfiles(JsonTree tree) =>
    [
        .. Children<JsonObject>(tree.Read(Profiles))
            .Select(profile => new Profile(
                new Player(profile.Key, profile.Value["Name"]?.ToString() ?? profile.Key),
                Children<double>(profile.Value[Progress]),
                Children<long>(profile.Value[Scores])))
            .OrderBy(profile => profile.Player.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// A group never written has no node, which deserializes to null and so becomes an empty
    /// dictionary.
    /// </summary>
    private static ImmutableDictionary<string, T> Children<T>(JsonNode? node) =>
        node.Deserialize<ImmutableDictionary<string, T>>() ?? ImmutableDictionary<string, T>.Empty;

    /// <summary>
    /// Writes the name alone, not the whole profile, so that signing in again keeps stored progress
    /// and scores.
    /// </summary>
    private void Register(Player player) => requests.Change(
        new Request(RequestKind.RegisterProfile),
        tree => tree.Write(Profiles.Child(player.Id).Child("Name"), player.Name),
        done: null);

    private void KeepHighest<T>(Request request, string group, T value, Action<Answer>? done)
        where T : struct, INumber<T>
    {
        // Taken now, so that a sign-in answered before the work runs cannot credit this report to
        // someone else.
        var player = Player;
        requests.Change(request, Raise, done);

        void Raise(JsonTree tree)
        {
            var path = Profiles.Child(NodePath.Of(SignedIn(player).Id, group, request.Subject));
            // A first report is written even if it is 0 or negative. After that only a higher
            // value is: with 40 stored, 25 or 40 changes nothing and 60 replaces it.
            if (tree.Read(path) is not { } best || best.Deserialize<T>() < value)
            {
                tree.Write(path, JsonSerializer.SerializeToNode(value));
            }
        }
    }

    private void AskSlots<T>(Request request, Func<PlayerSlots, T> work, Action<Answer<T>> done)
    {
        var player = Player;
        requests.Ask(request, file => work(new PlayerSlots(file, SignedIn(player))), done);
    }
}
