/*
 * Supplies the series of defense levels with names, pictures and lock states, taken from
 * DefenseTable and the save by a zero-based index.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The defense levels, one for each boss.</summary>
public sealed class DefenseSeries(GameContext game) : ChallengeSeries(game, game.Timers.DefenseTime)
{
    public override string NameOf(int index) => Game.Engine.Text[DefenseTable.All[index].AreaTerm] + DefenseTable.All[index].NameSuffix;

    /// <summary>
    /// A level is pictured by the highest monster index in its wave.
    /// </summary>
    public override string PictureOf(int index) => Art.Monster(DefenseTable.All[index].Wave.Max());

    public override string ControlOf(int index) => $"DefenseSceneMove:{index}";

    public override bool IsOpen(int index) => Game.Store.IsDefenseOpen(index);

    protected override bool IsCleared(int index) => Game.Store.IsDefenseCleared(index);

    protected override void MoveTo(int index)
    {
        // Saved before the move, so the selection is in place when the defense scene starts.
        Game.Store[Keys.SelectDefense] = index;
        Game.MoveTo(SceneNames.Defense);
    }
}
