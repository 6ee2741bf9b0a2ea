using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>Fights that open one after another and cool down after a win: the bosses, or the defense levels.</summary>
public abstract class ChallengeSeries(GameContext game, ChallengeTimers timers)
{
    protected GameContext Game => game;

    public abstract string NameOf(int index);

    public abstract string PictureOf(int index);

    /// <summary>The name of the control that enters a fight from the battle menu.</summary>
    public abstract string ControlOf(int index);

    public abstract bool IsOpen(int index);

    public float CooldownLeft(int index) => (float)timers[index].Seconds;

    public bool CanEnter(int index) => IsOpen(index) && !timers[index].IsRunning;

    /// <summary>Leaves for the fight. In skip mode nothing is fought: the timers pay for what has been cleared.</summary>
    /// <returns>Whether the scene is being left.</returns>
    public bool Enter(int index)
    {
        if (!game.Store[Keys.IsBossDefenseSkip])
        {
            MoveTo(index);
            return true;
        }
        if (!IsCleared(index))
        {
            game.TopBar.SkipFailText();
        }
        return false;
    }

    protected abstract bool IsCleared(int index);

    protected abstract void MoveTo(int index);
}
