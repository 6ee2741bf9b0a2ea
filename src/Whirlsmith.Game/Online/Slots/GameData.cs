using System.Globalization;
using System.Text;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.Online;

/// <summary>The container of a saved-game slot: a header, the record and the milliseconds played, joined by colons.</summary>
public sealed class GameData(string data, IClock clock)
{
    private const string Header = "GDv1";

    private readonly DateTime loadedTime = clock.UtcNow;
    private TimeSpan playingTime;

    public string Data
    {
        get;
        set
        {
            field = value;
            State += ", modified";
        }
    } = data;

    /// <summary>A note on what last happened to it.</summary>
    public string State { get; set; } = "Initialized, modified";

    public TimeSpan TotalPlayingTime => playingTime + (clock.UtcNow - loadedTime);

    /// <summary>Null for anything that is not such a container.</summary>
    public static GameData? FromString(string text, IClock clock)
    {
        if (text.Split(':') is not [var header, var record, var time, ..]
            || !header.StartsWith(Header, StringComparison.Ordinal)
            || !double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds)
            || milliseconds > TimeSpan.MaxValue.TotalMilliseconds / 2)
        {
            return null;
        }
        return new(record, clock)
        {
            playingTime = milliseconds > 0 ? TimeSpan.FromMilliseconds(milliseconds) : TimeSpan.Zero,
            State = "Loaded successfully",
        };
    }

    public static GameData? FromBytes(byte[] bytes, IClock clock) => FromString(Encoding.UTF8.GetString(bytes), clock);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Header}:{Data}:{TotalPlayingTime.TotalMilliseconds}");

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToString());
}
