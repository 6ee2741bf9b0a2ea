/*
 * Builds a bobbing boss whose Trick blows a fixed number of bubbles at random speeds and then
 * ends, leaving the boss without further attacks from it.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Blows fourteen bubbles, one after another, into the space before it.</summary>
public sealed class WhaleBossMonster(BossStage stage, BossBody body) : BossMonster(stage, body)
{
    private const int BubbleCount = 14;

    private static readonly Vector2 Blowhole = new(-0.53f, 0.43f);

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/whale", new(0, 1.8f), 2.6f);
        (body.Motion.Bob, body.Motion.Period) = (0.08f, 2.4f);
        body.Node.Add(new WhaleBossMonster(stage, body));
    }

    protected override IEnumerator<Wait> Trick()
    {
        for (var bubble = 0; bubble < BubbleCount; bubble++)
        {
            // One random time serves as the wait before the bubble, as its argument and as the
            // wait after, so each takes 1 to 2 seconds and all fourteen 14 to 28.
            var seconds = Dice.Range(0.5f, 1f);
            yield return Wait.Seconds(seconds);
            Bubble.Blow(Stage.Node, Node.Position + Blowhole, new(Dice.Range(-2f, 2f), Dice.Range(-2f, 0f)), seconds);
            Game.Sound.Play(Sounds.Pop, 0.5f);
            yield return Wait.Seconds(seconds);
        }
    }
}
