/*
 * Stages a fight in two parts. The constructor hides the boss's bar, closes the arena with walls
 * that remove shurikens, and creates the snowball with SnowBossAppear as its callback. When the
 * ball breaks, that method puts the boss where the ball was and brings in the bar while the ice
 * walls fade.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Bosses;

/// <summary>The last stage: a snowball between walls of ice, out of which the boss grows once it is broken.</summary>
public sealed class SnowBossManager : GameComponent
{
    private const float EntranceSeconds = 1;

    private readonly BossStage stage;
    private readonly Node walls;
    private readonly SnowBall snowBall;

    private SnowBossManager(BossStage stage)
    {
        this.stage = stage;
        stage.Plate.Bar.Node.Opacity = 0;
        walls = Arena.AddRemoveWalls(stage.Node);
        walls.Order = Orders.Ground;
        for (var block = 0; block < 6; block++)
        {
            // Even blocks go left and odd ones right; block / 2 is the row, so each side gets
            // blocks at -1.85, 0.55 and 2.95.
            walls.Picture("bosses/snow-wall", block % 2 == 0 ? -3.1f : 3.1f, -1.85f + block / 2 * 2.4f, 2.45f, 0.46f).Node.Rotation = 90;
        }
        snowBall = SnowBall.Create(stage, SnowBossAppear);
    }

    public static void Build(BossStage stage) => stage.Node.Add(new SnowBossManager(stage));

    private void SnowBossAppear()
    {
        var body = new BossBody(stage.Node, "bosses/snow", snowBall.Node.Position, 3) { Flashes = false };
        body.Node.Add(new SnowBossMonster(stage, body));
        (body.Node.Opacity, body.Node.Scale) = (0, new(0.3f));
        body.Node.FadeTo(1, EntranceSeconds);
        body.Node.ScaleTo(1, EntranceSeconds);
        // The collider is switched on only when the boss has reached its place, which ends the
        // entrance.
        body.Node.MoveTo(new(0, 1.3f), EntranceSeconds).OnComplete(() => body.Collider.Enabled = true);
        stage.Plate.Bar.Node.FadeTo(1, EntranceSeconds);
        // The walls keep their colliders until the fade is over and they are destroyed.
        walls.FadeTo(0, EntranceSeconds).OnComplete(walls.Destroy);

        Game.Effects.Emit(CombatBursts.Death with { Color = Color.White, Count = 10 }, snowBall.Node.Position);
        Game.Sound.Play(Sounds.Bomb);
        Engine.Camera.Shake(0.4f, 0.15f);
    }
}
