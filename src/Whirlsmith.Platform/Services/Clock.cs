namespace Whirlsmith.Platform.Services;

/// <summary>The calendar clock. The player can set it back, so a difference of two readings may be negative.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that moves only when told to, for simulated runs.</summary>
public sealed class ManualClock(DateTime? utcStart = null) : IClock
{
    public DateTime UtcNow { get; set; } = utcStart ?? new DateTime(2025, 3, 3, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>How far local time is ahead of UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    // Rounded, not cut off, or sixty frames of 1/60 s would fall short of a second.
    public void Advance(double seconds) => UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
