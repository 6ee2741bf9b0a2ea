using System.Text.Json.Nodes;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>Turns a save into the cloud record, and the record back into values of the save.</summary>
public static class CloudRecord
{
    /// <summary>Says whose record it is. It holds nothing of the game and is never loaded.</summary>
    public const string UserGroup = "UserInfo";

    /// <summary>In the user group: when the record was last written, so that a device can show how old it is.</summary>
    public const string SaveTime = "SaveTime";

    /// <summary>The node whose children are the records, by user id.</summary>
    public static readonly NodePath Records = NodePath.Of("GameData");

    public static NodePath PathOf(string userId) => Records.Child(userId);

    /// <summary>Whether there is something worth offering to load.</summary>
    public static bool HoldsAGame(JsonNode? record) => record is JsonObject groups && groups.ContainsKey("etc");

    /// <summary>Whether nothing was ever saved, as against a record that is damaged.</summary>
    public static bool IsBlank(JsonNode? record) => record is null || (record is JsonObject groups && groups.All(g => g.Key == UserGroup));

    public static Dictionary<NodePath, JsonNode?> Write(Store store, string userName, DateTime? savedAt = null)
    {
        var children = RecordLayout.Entries.ToDictionary(entry => NodePath.Of(entry.Group, entry.Leaf), entry => ValueOf(entry, store));
        children[NodePath.Of(UserGroup, "Name")] = userName;
        if (savedAt is { } time)
        {
            children[NodePath.Of(UserGroup, SaveTime)] = CopySummary.TimeText(time);
        }
        return children;
    }

    /// <summary>
    /// Every value that the record holds, or null if it lacks a group or anything that every record has, or anything in it is
    /// malformed. A value that a later version added may be missing: the device then keeps its own.
    /// </summary>
    public static List<(Key Key, StoredValue Value)>? Read(JsonNode? record)
    {
        List<(Key, StoredValue)> values = [];
        foreach (var entry in RecordLayout.Entries)
        {
            if ((record as JsonObject)?[entry.Group] is not JsonObject group)
            {
                return null;
            }
            if (entry.OnlyWith is { } leaf && !group.ContainsKey(leaf))
            {
                continue;
            }
            if (group[entry.Leaf] is not JsonValue node || !StoredValue.TryParse(entry.Source.Type, node.ToString(), out var value))
            {
                return null;
            }
            values.Add((entry.Source.Key, value));
        }
        return values;
    }

    private static JsonNode? ValueOf(RecordEntry entry, Store store) => entry switch
    {
        { IsText: true } => entry.Source.TextIn(store),
        { Source.Type: StoredType.Bool } => entry.Source.ReadFrom(store).As(false),
        _ => entry.Source.ReadFrom(store).As(0L),
    };
}
