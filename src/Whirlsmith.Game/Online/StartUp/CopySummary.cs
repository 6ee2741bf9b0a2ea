using System.Globalization;
using System.Text.Json.Nodes;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>What a copy of the game holds and when it was saved, so that the player can tell the newer of two apart.</summary>
public sealed record CopySummary(int Stage, long Coins, int Pieces, DateTime? SavedAt)
{
    /// <summary>How moments are written in the save and in the record: in universal time, whatever the player's culture.</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>How the time of the last cloud save is kept: local, on a 12-hour clock without AM or PM.</summary>
    public const string LastSaveFormat = "yyyy/MM/dd hh:mm:ss";

    // A save's record is written a moment before the device hears that it went through.
    private static readonly TimeSpan NearSave = TimeSpan.FromMinutes(10);

    public static string TimeText(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// A moment as the player reads the clock, by the game's clock rather than the machine's time zone, in the date and time of the
    /// game's language. Every date and time that the game shows goes through here, so that those on one screen look alike.
    /// </summary>
    public static string LocalTime(GameContext game, DateTime utc) => Shown(game, ToLocal(game, utc));

    /// <summary>
    /// The kept time of the last cloud save as <see cref="LocalTime"/> writes it. Its clock cannot tell morning from evening, so
    /// the hour is the one that lies near <paramref name="savedAtUtc"/>, the record's own time of saving, or else the only one that
    /// is not yet to come; where neither tells, only the date is shown.
    /// </summary>
    public static string LastSaveTime(GameContext game, string kept, DateTime? savedAtUtc)
    {
        if (!DateTime.TryParseExact(kept, LastSaveFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var read))
        {
            return kept;
        }
        var morning = read.Date + new TimeSpan(read.Hour % 12, read.Minute, read.Second);
        // On the last day of the calendar there is no evening hour to be had.
        DateTime[] hours = DateTime.MaxValue - morning < TimeSpan.FromHours(12) ? [morning] : [morning, morning.AddHours(12)];
        var nearSave = savedAtUtc is { } utc ? hours.Where(hour => (hour - ToLocal(game, utc)).Duration() < NearSave).ToArray() : [];
        var past = hours.Where(hour => hour - game.Setup.Clock.LocalNow <= NearSave).ToArray();
        return nearSave.Length == 1 ? Shown(game, nearSave[0])
            : past.Length == 1 ? Shown(game, past[0])
            : read.ToString("d", game.Language.Row.DateCulture);
    }

    private static DateTime ToLocal(GameContext game, DateTime utc)
    {
        var clock = game.Setup.Clock;
        var offset = clock.LocalNow - clock.UtcNow;
        // Near either end of the calendar the shift is cut short rather than run past it.
        var local = offset > DateTime.MaxValue - utc ? DateTime.MaxValue : offset < DateTime.MinValue - utc ? DateTime.MinValue : utc + offset;
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }

    // Some cultures keep AM and PM to the time by a narrow no-break space, which the fonts lack; a plain one holds as well.
    private static string Shown(GameContext game, DateTime local) =>
        local.ToString("g", game.Language.Row.DateCulture).Replace('\u202F', '\u00A0');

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
