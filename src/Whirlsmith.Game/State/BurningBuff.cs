namespace Whirlsmith.Game.State;

/// <summary>The burning buff. Its seconds are kept here and written with the timers, and they pass only in the main scene.</summary>
public sealed class BurningBuff
{
    public float Seconds { get; set; }

    /// <summary>Set by a purchase, and cleared by the main scene's first tick after the seconds have run out.</summary>
    public bool IsOn { get; private set; }

    /// <summary>The burning level's bonus; 0 until the buff has run or its panel has been opened.</summary>
    public float Percent { get; set; }

    public void Extend(float seconds)
    {
        Seconds += seconds;
        IsOn = true;
    }

    internal void Load(Store store)
    {
        Seconds = store[Keys.BurningTime];
        IsOn &= Seconds > 0;
    }

    internal void Save(Store store) => store[Keys.BurningTime] = Seconds;

    /// <summary>Starts a second of the main scene: whether the buff runs in it, and with which bonus.</summary>
    internal void Check(int level)
    {
        IsOn = Seconds > 0;
        if (IsOn)
        {
            Percent = Burning.Percent(level);
        }
    }

    internal void CountDown() => Seconds = MathF.Max(0, Seconds - 1);
}
