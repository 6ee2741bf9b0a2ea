using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shell;

/// <summary>The ways out of the main scene. Bosses and defense levels are entered through their series.</summary>
public sealed class SceneMoves(GameContext game)
{
    /// <param name="stage">The stage's index, from 0.</param>
    public void BattleSceneMove(int stage)
    {
        game.Store[Keys.Stage] = stage;
        game.MoveTo(SceneNames.Battle);
    }

    public void MiniGameSceneMove() => game.MoveTo(SceneNames.MiniGame);

    public void MiniGameScene2Move() => game.MoveTo(SceneNames.MiniGame2);

    public void DragonSceneMove11() => game.MoveTo(SceneNames.Dragon);

    public void BossRaidSceneMove() => game.MoveTo(SceneNames.BossRaid);

    public void DamageSceneMove() => game.MoveTo(SceneNames.Damage);
}
