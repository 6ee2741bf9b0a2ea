/*
 * Sends up the egg and the boss's body in turn, each from a hole drawn at random. Trick keeps the
 * beat of two seconds, and PopUp plays one appearance, which lasts 1.5 seconds, so one riser is
 * down before the next starts. Both bodies are built once and used again for each appearance.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Takes turns with an egg to pop out of one of nine holes. The egg costs the shuriken that hits it.</summary>
public sealed class HideDinoMonster(BossStage stage, BossBody body, BossBody egg) : BossMonster(stage, body)
{
    private const float Width = 1.7f;
    private const float Rise = 0.37f;

    /// <summary>
    /// Counted row by row from the top left: the remainder by 3 gives the column and the whole
    /// quotient the row. Hole 0 is at (-1.9, 1.6), hole 5 at (1.9, -0.1).
    /// </summary>
    private static readonly ImmutableArray<Vector2> Holes =
        [.. Enumerable.Range(0, 9).Select(hole => new Vector2(1.9f * (hole % 3 - 1), 1.6f - 1.7f * (hole / 3)))];

    protected override float? OpensAfter => null;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        foreach (var hole in Holes)
        {
            stage.Node.Picture("bosses/hide-dino-hole", hole.X, hole.Y, Width, 0.3f * Width).Node.Order = Orders.Ground;
            stage.Node.Picture("bosses/hide-dino-hole-front", hole.X, hole.Y, Width, 0.3f * Width).Node.Add(new Sorting());
        }

        var dino = new BossBody(stage.Node, "bosses/hide-dino-risen", Holes[4], Width) { Flashes = false };
        var egg = new BossBody(stage.Node, "bosses/hide-dino-egg", Holes[4], 0.7f * Width);
        ShurikenRemover.MakeWall(egg.Node);
        // The egg is a wall to shurikens, so its collider stays off until PopUp brings it out.
        egg.Collider.Enabled = false;
        dino.Feet.Hide();
        egg.Feet.Hide();
        dino.Node.Add(new HideDinoMonster(stage, dino, egg));
    }

    protected override IEnumerator<Wait> Trick()
    {
        for (var count = 1; ; count++)
        {
            yield return Wait.Seconds(2);
            // On the stage, so that an egg that is out still sinks after the dino has died.
            Stage.StartRoutine(PopUp(count % 2 == 1 ? egg : Body));
        }
    }

    private IEnumerator<Wait> PopUp(BossBody riser)
    {
        riser.Face(Dice.Range(0, 2) == 0);
        var hole = Holes[Dice.Range(0, Holes.Length)];
        void Pose(float height)
        {
            // Height runs from 0, sunk, to 1, fully out, which lifts the riser from 0.2 to 0.57
            // above the hole. The feet reach full height early, at 0.4, since 2.5 * 0.4 = 1.
            riser.Node.Position = hole + new Vector2(0, 0.2f + Rise * height);
            riser.Feet.Position = hole - new Vector2(0, 0.12f);
            riser.Feet.Scale = new(1, Math.Clamp(2.5f * height, 0, 1));
        }

        Pose(0);
        riser.Feet.Show();
        riser.Collider.Enabled = true;
        riser.Node.Animate(1, Pose);
        Game.Sound.Play(Sounds.Pop);
        yield return Wait.Seconds(1);
        // A dino that has died while out is not pulled back down; the egg sinks in either case.
        if (riser != Body || !IsDie)
        {
            riser.Node.Animate(0.5f, t => Pose(1 - t));
        }
        // The collider goes off 0.3 seconds into the half second of sinking, so the riser can
        // still be touched for the first part of it.
        yield return Wait.Seconds(0.3f);
        riser.Collider.Enabled = false;
        yield return Wait.Seconds(0.2f);
        riser.Feet.Hide();
    }
}
