/*
 * Supplies ChallengeSeries with the boss table's names and scenes, the store's open and cleared
 * states and the boss timers.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The bosses, in the order of the boss table.</summary>
public sealed class BossSeries(GameContext game) : ChallengeSeries(game, game.Timers.BossTime)
{
    public override string NameOf(int index) => Game.Engine.Text[BossTable.All[index].NameTerm];

    public override string PictureOf(int index) => Art.Boss(index);

    /// <summary>
    /// Swaps one part of the scene name: BossScene3 would become BossSceneMove3, and a name without
    /// that part stays as it is.
    /// </summary>
    public override string ControlOf(int index) => BossTable.All[index].Scene.Replace("BossScene", "BossSceneMove");

    public override bool IsOpen(int index) => Game.Store.IsBossOpen(index);

    protected override bool IsCleared(int index) => Game.Store[Keys.BossClear(index)];

    protected override void MoveTo(int index) => Game.MoveTo(BossTable.All[index].Scene);
}
