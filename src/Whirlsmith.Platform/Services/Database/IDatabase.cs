using System.Text.Json.Nodes;

namespace Whirlsmith.Platform.Services.Database;

/// <summary>
/// A tree of JSON values. Requests are carried out in the order they are made, and each is answered once, on the game's thread,
/// never inside the call.
/// </summary>
public interface IDatabase
{
    /// <summary>Makes the database if it is new, and checks that it is sound and can be written.</summary>
    void Connect(Action<Answer> done);

    /// <summary>Reads a node with everything below it. An absent node is a success whose value is null.</summary>
    void Read(NodePath path, Action<Answer<JsonNode?>> done);

    /// <summary>
    /// Replaces the named children of a node, all or none; the others keep their values, and null removes one. The values are
    /// copied during the call.
    /// </summary>
    void Update(NodePath parent, IReadOnlyDictionary<NodePath, JsonNode?> children, Action<Answer>? done = null);

    /// <summary>
    /// Reads what <paramref name="change"/> needs and writes what it makes of it in one transaction, so that no other copy of the
    /// game writes in between: all or none. It runs off the game's thread and may use only what it is given. The paths that it
    /// returns are from the root, and null removes one. Watched and failed as an update of <paramref name="subject"/>.
    /// </summary>
    void Change(NodePath subject, Func<ITreeReader, IReadOnlyDictionary<NodePath, JsonNode?>> change, Action<Answer>? done = null);

    /// <summary>A name for a new child that no other copy of the game will ever make.</summary>
    string NewPushKey();
}

/// <summary>The tree as it stands within a <see cref="IDatabase.Change"/>.</summary>
public interface ITreeReader
{
    /// <summary>A node with everything below it, or null where there is none.</summary>
    JsonNode? Read(NodePath path);

    /// <summary>The names of the children of <paramref name="parent"/> that begin with <paramref name="prefix"/>, without reading them.</summary>
    IReadOnlyList<string> ChildNames(NodePath parent, string prefix);
}
