namespace Whirlsmith.Game.Look;

/// <summary>Repeats a button's action while it is held. A short tap acts through the click handler instead.</summary>
public sealed class HoldToRepeat : Component
{
    /// <summary>Longer than an ordinary click, so that a click acts once, through the click handler alone.</summary>
    public const float HoldDelay = 0.25f;

    private readonly Func<bool> act;
    private readonly float delay;
    private readonly float period;

    private HoldToRepeat(Func<bool> act, float delay, float period) => (this.act, this.delay, this.period) = (act, delay, period);

    /// <param name="button">Hiding or releasing it, or the machine sleeping, ends the repeat.</param>
    /// <param name="act">Returns false to end the repeat for the rest of the press.</param>
    /// <param name="delay">The first action comes one period after this.</param>
    /// <param name="period">Seconds between actions.</param>
    public static void Attach(Button button, Func<bool> act, float delay = HoldDelay, float period = 0.025f)
    {
        var repeat = button.Node.Add(new HoldToRepeat(act, delay, period));
        button.Pressed += () => repeat.StartRoutine(repeat.Repeat());
        button.Released += repeat.StopRoutines;
    }

    private IEnumerator<Wait> Repeat()
    {
        yield return Wait.Seconds(delay);
        do
        {
            yield return Wait.Seconds(period);
        }
        while (act());
    }
}
