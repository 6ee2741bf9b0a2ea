/*
 * Stores each slot as one record under the player's id, holding its label, data and a revision
 * that grows with each commit. Opening or listing a slot hands out a label carrying that revision,
 * and Commit compares it with the stored one. Loading, comparing and writing share one write
 * callback.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Platform.Services.Players;

/// <summary>One player's saved-game slots in the database.</summary>
internal sealed class PlayerSlots(DatabaseFile file, Player player)
{
    private readonly NodePath root = NodePath.Of("Slots", player.Id);

    public ImmutableArray<Slot> List() => file.Read(tree =>
        (tree.Read(root) as JsonObject ?? []).Select(slot => Contents.Of(slot.Value).Label(slot.Key)).ToImmutableArray());

    public Slot Open(string name) => file.Read(tree => Load(tree, name)).Label(name);

    /// <summary>
    /// Goes by name alone: a slot rewritten since it was opened gives its newer data.
    /// </summary>
    public byte[] Read(Slot slot) => file.Read(tree => Load(tree, slot.Name)).Data;

    public Slot Commit(Slot slot, byte[] data) => file.Write(tree =>
    {
        var stored = Load(tree, slot.Name);
        // Opened at revision 3 and now stored at 4 with two hours played, a commit of one hour is
        // refused, while two hours or more is written as revision 5.
        if (stored.Revision != slot.Revision && stored.PlayedTime > slot.PlayedTime)
        {
            throw new RequestRefusedException(Fault.Conflict);
        }

        var contents = new Contents(slot.Description, slot.PlayedTime, stored.Revision + 1, data);
        tree.Write(root.Child(slot.Name), JsonSerializer.SerializeToNode(contents));
        return contents.Label(slot.Name);
    });

    private Contents Load(JsonTree tree, string name) => Contents.Of(tree.Read(root.Child(name)));

    private sealed record Contents(
        [property: JsonRequired] string Description, TimeSpan PlayedTime, long Revision, [property: JsonRequired] byte[] Data)
    {
        public static Contents Of(JsonNode? node) => node.Deserialize<Contents>() ?? new Contents("", TimeSpan.Zero, 0, []);

        public Slot Label(string name) => new(name, Description, PlayedTime) { Revision = Revision };
    }
}
