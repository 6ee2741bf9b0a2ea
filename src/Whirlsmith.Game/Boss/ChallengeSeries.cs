using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>Fifteen fights that open one after another and cool down after a win: the bosses, or the defense levels.</summary>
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

/// <summary>The fifteen bosses.</summary>
public sealed class BossSeries(GameContext game) : ChallengeSeries(game, game.Timers.BossTime)
{
    public override string NameOf(int index) => Game.Engine.Text[BossTable.All[index].NameTerm];

    public override string PictureOf(int index) => Art.Boss(index);

    public override string ControlOf(int index) => BossTable.All[index].Scene.Replace("BossScene", "BossSceneMove");

    public override bool IsOpen(int index) => Game.Store.IsBossOpen(index);

    protected override bool IsCleared(int index) => Game.Store[Keys.BossClear(index)];

    protected override void MoveTo(int index) => Game.MoveTo(BossTable.All[index].Scene);
}

/// <summary>The fifteen defense levels.</summary>
public sealed class DefenseSeries(GameContext game) : ChallengeSeries(game, game.Timers.DefenseTime)
{
    public override string NameOf(int index) => Game.Engine.Text[DefenseTable.All[index].AreaTerm] + DefenseTable.All[index].NameSuffix;

    public override string PictureOf(int index) => Art.Monster(DefenseTable.All[index].Wave.Max());

    public override string ControlOf(int index) => $"DefenseSceneMove:{index}";

    public override bool IsOpen(int index) => Game.Store.IsDefenseOpen(index);

    protected override bool IsCleared(int index) => Game.Store.IsDefenseCleared(index);

    protected override void MoveTo(int index)
    {
        Game.Store[Keys.SelectDefense] = index;
        Game.MoveTo(SceneNames.Defense);
    }
}
