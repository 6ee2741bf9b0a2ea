namespace Whirlsmith.Game.State;

/// <summary>A number of seconds that is counted in memory and stored, without its fraction, when the timers are saved.</summary>
public sealed class SavedTimer(Key<int> key)
{
    public double Seconds { get; set; }
    public bool IsRunning => Seconds > 0;

    internal Key<int> Key => key;

    internal void Load(Store store) => Seconds = store[key];

    internal void Save(Store store) => store[key] = int.CreateSaturating(Seconds);

    /// <summary>Takes a second off, keeping the timer between 0 and its cap.</summary>
    internal void CountDown(double cap = double.MaxValue)
    {
        Seconds = Math.Min(Seconds - 1, cap);
        if (Seconds < 1)
        {
            Seconds = 0;
        }
    }
}
