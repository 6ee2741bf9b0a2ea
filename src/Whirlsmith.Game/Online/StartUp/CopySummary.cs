using System.Globalization;
using System.Text.Json.Nodes;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>What a copy of the game holds and when it was saved, so that the player can tell the newer of two apart.</summary>
public sealed record CopySummary(int Stage, long Coins, int Pieces, DateTime? SavedAt)
{
    /// <summary>How moments are written in the save and in the record: in universal time, whatever the player's culture.</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    public static string TimeText(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>A moment as the player reads the clock, by the game's clock rather than the machine's time zone.</summary>
    public static string LocalTime(GameContext game, DateTime utc)
    {
        var clock = game.Setup.Clock;
        return DateTime.SpecifyKind(utc + (clock.LocalNow - clock.UtcNow), DateTimeKind.Local).ToString("g", game.Culture);
    }

    /// <summary>Whether this copy has come further: a higher stage cleared, or more coins at the same stage.</summary>
    public bool IsFurtherThan(CopySummary other) => Stage > other.Stage || (Stage == other.Stage && Coins > other.Coins);

    /// <summary>The game on this device, as it stood when its timers were last saved.</summary>
    public static CopySummary Of(Store store) => Of(store, store[Keys.OffTime]);

    /// <summary>The game in a record, or null if the record cannot be loaded.</summary>
    public static CopySummary? OfRecord(JsonNode? record)
    {
        if (CloudRecord.Read(record) is not { } values)
        {
            return null;
        }
        var store = new Store();
        values.ForEach(entry => store.SetRaw(entry.Key, entry.Value));
        return Of(store, record?[CloudRecord.UserGroup]?[CloudRecord.SaveTime]?.ToString() ?? "");
    }

    private static CopySummary Of(Store store, string savedAt) => new(
        Math.Max(1, store.GetStageClearCnt()),
        store[Keys.Coin],
        store[Keys.Piece],
        DateTime.TryParseExact(savedAt, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : null);
}
