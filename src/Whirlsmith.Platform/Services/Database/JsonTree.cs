/*
 * Keeps a JSON tree in one SQLite table with a row for each leaf, inside a transaction that the
 * caller commits. Branches have no rows of their own: reading rebuilds them from the leaf paths,
 * and writing flattens objects into such paths. An empty object therefore leaves no trace and
 * reads back as null. CreateIfMissing has to come first on a new file, since reads and writes
 * expect the table.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Whirlsmith.Platform.Services.Database;

/// <summary>The tree within one transaction: a row for each leaf, holding its path and its JSON text, which keeps numbers exact.</summary>
internal sealed class JsonTree(SqliteTransaction transaction) : ITreeReader
{
    // '0' follows '/', so the range is exactly the paths below $path.
    private const string AtOrBelow = "path = $path OR (path > $path || '/' AND path < $path || '0')";

    /// <summary>
    /// Paths already cleared of a leaf row, so that writing a/b/c and then a/b/d deletes at a and
    /// a/b only once.
    /// </summary>
    private readonly HashSet<string> knownBranches = [];

    public JsonNode? Read(NodePath path)
    {
        var top = path.ToString();
        using var command = Command($"SELECT path, value FROM nodes WHERE {AtOrBelow}", top);
        using var rows = command.ExecuteReader();
        JsonObject? tree = null;
        while (rows.Read())
        {
            var (leafPath, leaf) = (rows.GetString(0), JsonNode.Parse(rows.GetString(1)));
            // Write never leaves a leaf with rows below it, so a row at the path itself is the
            // whole value.
            if (leafPath == top)
            {
                return leaf;
            }

            // Under top "a", the row "a/b/c" gives the names b and c. They are unescaped only
            // after the split, so a slash within a name adds no level.
            Graft(tree ??= [], [.. NodePath.NamesIn(leafPath[(top.Length + 1)..])], leaf);
        }

        return tree;
    }

    public IReadOnlyList<string> ChildNames(NodePath parent, string prefix)
    {
        var top = parent + "/";
        // The prefix is escaped as stored names are; an empty one is handled apart because
        // NodePath.Of throws on it.
        var from = top + (prefix.Length == 0 ? "" : NodePath.Of(prefix).ToString());
        // The paths below the parent whose first name begins with the prefix: those from it to it with its last character raised.
        var to = from[..^1] + (char)(from[^1] + 1);
        // For prefix "ab" under "s" the range runs from "s/ab" up to but not including "s/ac".
        using var command = Command("SELECT path FROM nodes WHERE path >= $path AND path < $value", from, to);
        using var rows = command.ExecuteReader();
        HashSet<string> names = [];
        while (rows.Read())
        {
            // Each leaf below a child yields that child's name again, so the set keeps one.
            names.Add(NodePath.NamesIn(rows.GetString(0)[top.Length..]).First());
        }

        return [.. names];
    }

    public void Write(NodePath path, JsonNode? value)
    {
        // Clearing the whole subtree first drops children that the new value lacks; for null this
        // is all there is to do.
        Execute($"DELETE FROM nodes WHERE {AtOrBelow}", path.ToString());
        if (value is not null)
        {
            // A leaf that gains a child becomes a branch.
            foreach (var ancestor in path.Ancestors().Where(knownBranches.Add))
            {
                Execute("DELETE FROM nodes WHERE path = $path", ancestor);
            }

            Insert(path, value);
        }
    }

    /// <summary>Makes the table if this is a new file, and says whether it did.</summary>
    public bool CreateIfMissing()
    {
        using var find = Command("SELECT 1 FROM sqlite_master WHERE name = 'nodes'");
        if (find.ExecuteScalar() is not null)
        {
            return false;
        }

        Execute("CREATE TABLE nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID");
        return true;
    }

    public bool IsSound()
    {
        using var check = Command("PRAGMA quick_check(1)");
        return check.ExecuteScalar() is "ok";
    }

    private static void Graft(JsonObject branch, string[] names, JsonNode? leaf)
    {
        foreach (var name in names[..^1])
        {
            // A leaf in the way throws JsonException, which DatabaseFile.Diagnose reports as
            // Damaged.
            branch = (branch[name] ??= new JsonObject()) as JsonObject ?? throw new JsonException($"The leaf {name} has children.");
        }

        branch[names[^1]] = leaf;
    }

    /// <summary>
    /// Writing {"x":1,"y":{"z":2}} at "a" makes the rows a/x and a/y/z. Nulls make no row, and an
    /// array is stored whole as one leaf.
    /// </summary>
    private void Insert(NodePath path, JsonNode? value)
    {
        if (value is JsonObject branch)
        {
            foreach (var (name, child) in branch)
            {
                Insert(path.Child(name), child);
            }
        }
        else if (value is not null)
        {
            // This path is a leaf again, so a later child must be able to clear its row.
            knownBranches.Remove(path.ToString());
            Execute("INSERT INTO nodes (path, value) VALUES ($path, $value)", path.ToString(), value.ToJsonString());
        }
    }

    private void Execute(string sql, string path = "", string value = "")
    {
        using var command = Command(sql, path, value);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, string path = "", string value = "")
    {
        var command = new SqliteCommand(sql, transaction.Connection, transaction);
        command.Parameters.AddWithValue("$path", path);
        command.Parameters.AddWithValue("$value", value);
        return command;
    }
}
