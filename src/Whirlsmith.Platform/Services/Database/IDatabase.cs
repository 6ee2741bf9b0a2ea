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

    /// <summary>A name for a new child that no other copy of the game will ever make.</summary>
    string NewPushKey();
}
