using System.Globalization;
using System.Text.Json.Nodes;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>
/// The games that writes to an account's record have replaced, kept beside it so that whoever keeps the file can bring one back.
/// Each is kept under a name of its own; an account keeps the newest few, and the furthest of the older ones as well where no
/// copy that stays has come as far. Everything here runs inside one transaction of the database, off the game's thread.
/// </summary>
public static class KeptCopies
{
    /// <summary>How many of the newest kept copies an account keeps, whatever they hold.</summary>
    public const int Newest = 5;

    private const string Mark = "~replaced-";
    private const string StampFormat = "yyyyMMdd-HHmmss-fff";

    /// <summary>
    /// The writes that put <paramref name="record"/> in the place of the account's record, and keep the record that stands there
    /// now wherever it holds something else than what is written.
    /// </summary>
    /// <param name="record">The record's children, as <see cref="CloudRecord.Write"/> gives them.</param>
    /// <param name="written">What the record holds, so that a kept copy it has passed need not stay.</param>
    public static Dictionary<NodePath, JsonNode?> Replacing(
        ITreeReader tree, string userId, IReadOnlyDictionary<NodePath, JsonNode?> record, CopySummary written, DateTime utc)
    {
        var path = CloudRecord.PathOf(userId);
        var writes = record.ToDictionary(child => path.Child(child.Key), child => child.Value?.DeepClone());
        if (tree.Read(path) is { } standing && !CloudRecord.IsBlank(standing) && !Holds(standing, record))
        {
            Keep(tree, userId, standing, utc, writes, written);
        }
        return writes;
    }

    /// <summary>The writes that keep <paramref name="copy"/> beside the account's record, unless it is the newest kept copy already.</summary>
    public static Dictionary<NodePath, JsonNode?> Keeping(ITreeReader tree, string userId, JsonNode copy, DateTime utc)
    {
        Dictionary<NodePath, JsonNode?> writes = [];
        Keep(tree, userId, copy, utc, writes, staying: null);
        return writes;
    }

    /// <summary>A copy as one node, from a record's children.</summary>
    public static JsonObject Tree(IReadOnlyDictionary<NodePath, JsonNode?> children)
    {
        JsonObject tree = [];
        foreach (var (path, value) in children.Where(child => child.Value is not null))
        {
            var names = path.ToString().Split('/').Select(Uri.UnescapeDataString).ToArray();
            var branch = tree;
            foreach (var name in names[..^1])
            {
                branch = (JsonObject)(branch[name] ??= new JsonObject());
            }
            branch[names[^1]] = value!.DeepClone();
        }
        return tree;
    }

    /// <summary>The name of a kept copy: the account, the moment, and a count where another was kept at the same moment.</summary>
    private static string NameOf(string userId, DateTime utc, int count) =>
        userId + Mark + utc.ToString(StampFormat, CultureInfo.InvariantCulture) + (count > 1 ? $"-{count}" : "");

    /// <summary>Kept copies' names, oldest first: by the moment, and at one moment by the count.</summary>
    public static IEnumerable<string> OldestFirst(IEnumerable<string> names) => names.OrderBy(Order);

    private static void Keep(ITreeReader tree, string userId, JsonNode copy, DateTime utc, Dictionary<NodePath, JsonNode?> writes, CopySummary? staying)
    {
        var names = OldestFirst(tree.ChildNames(CloudRecord.Records, userId + Mark)).ToList();
        if (names.Count > 0 && tree.Read(CloudRecord.PathOf(names[^1])) is { } newest && SameGame(newest, copy))
        {
            return;
        }
        // After the last one kept at the same moment, so that the order of names stays the order of keeping on a clock that stands still.
        var stamp = Order(NameOf(userId, utc, 1)).Stamp;
        var name = NameOf(userId, utc, names.Select(Order).Where(kept => kept.Stamp == stamp).Select(kept => kept.Count).DefaultIfEmpty(0).Max() + 1);
        writes[CloudRecord.PathOf(name)] = copy.DeepClone();
        names.Add(name);
        Prune(tree, names, copy, name, staying, writes);
    }

    /// <summary>
    /// Lets go of all but the newest names (they come oldest first), save the older copy that has come furthest where it has come
    /// further than every copy that stays, the record that is being written among them.
    /// </summary>
    private static void Prune(ITreeReader tree, List<string> names, JsonNode added, string addedName, CopySummary? staying, Dictionary<NodePath, JsonNode?> writes)
    {
        if (names.Count <= Newest)
        {
            return;
        }
        var older = names[..^Newest];
        var summaries = names.ToDictionary(name => name, name => CopySummary.OfRecord(name == addedName ? added : tree.Read(CloudRecord.PathOf(name))));
        var farthestStaying = names[^Newest..].Select(name => summaries[name]).Append(staying).Max(Rank);
        var farthestOlder = older.Where(name => summaries[name] is not null).MaxBy(name => Rank(summaries[name]));
        foreach (var name in older.Where(name => name != farthestOlder || Rank(summaries[name]).CompareTo(farthestStaying) <= 0))
        {
            writes[CloudRecord.PathOf(name)] = null;
        }
    }

    /// <summary>How far a copy has come: its stage, then its coins, then its pieces, as the side-by-side figures are read.</summary>
    private static (int, long, int) Rank(CopySummary? copy) => copy is null ? (0, long.MinValue, 0) : (copy.Stage, copy.Coins, copy.Pieces);

    private static (string Stamp, int Count) Order(string name)
    {
        var tail = name[(name.IndexOf(Mark, StringComparison.Ordinal) + Mark.Length)..];
        var stamp = tail.Length > StampFormat.Length ? tail[..StampFormat.Length] : tail;
        return (stamp, int.TryParse(tail[stamp.Length..].TrimStart('-'), CultureInfo.InvariantCulture, out var count) ? count : 1);
    }

    // Whether the record already holds every value that is to be written, so that writing replaces nothing.
    private static bool Holds(JsonNode standing, IReadOnlyDictionary<NodePath, JsonNode?> record) => record
        .Where(child => !child.Key.ToString().StartsWith(CloudRecord.UserGroup + "/", StringComparison.Ordinal))
        .All(child => JsonNode.DeepEquals(At(standing, child.Key), child.Value));

    private static JsonNode? At(JsonNode node, NodePath path) =>
        path.ToString().Split('/').Select(Uri.UnescapeDataString).Aggregate((JsonNode?)node, (branch, name) => (branch as JsonObject)?[name]);

    private static bool SameGame(JsonNode first, JsonNode second) => JsonNode.DeepEquals(GameOf(first), GameOf(second));

    // Who saved it, and when, is no part of the game.
    private static JsonNode? GameOf(JsonNode node)
    {
        if (node.DeepClone() is not JsonObject groups)
        {
            return node;
        }
        groups.Remove(CloudRecord.UserGroup);
        return groups;
    }
}
