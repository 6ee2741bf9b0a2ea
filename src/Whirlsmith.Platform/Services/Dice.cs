namespace Whirlsmith.Platform.Services;

/// <summary>The game's source of chance. A seed makes a run repeatable, and a test can dictate the next rolls.</summary>
public sealed class Dice(int? seed = null)
{
    private readonly Random random = seed is { } value ? new Random(value) : new Random();
    private readonly Queue<int> scripted = new();

    /// <summary>Decides whole rolls by their bounds, for tests that cannot know the order of rolls. Null leaves one to chance.</summary>
    public Func<int, int, int?>? Rig { get; set; }

    /// <summary>A whole number. An empty range gives its lower bound.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var dictated = scripted.TryDequeue(out var next) ? next : Rig?.Invoke(minInclusive, maxExclusive);
        return dictated is { } roll ? Math.Clamp(roll, minInclusive, maxExclusive - 1) : random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A number between two bounds, given in either order.</summary>
    public float Range(float min, float max) => min + ((max - min) * random.NextSingle());

    /// <summary>Dictates the next whole rolls. Each is clamped into the range it is rolled for.</summary>
    public void Script(params ReadOnlySpan<int> rolls)
    {
        foreach (var roll in rolls)
        {
            scripted.Enqueue(roll);
        }
    }
}
