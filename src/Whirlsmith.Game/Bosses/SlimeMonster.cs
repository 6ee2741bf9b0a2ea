/*
 * Runs a fight against five generations of slimes that share one Family counter. Build puts up the
 * walls and makes the single slime of generation 0. AtZero spawns two slimes of the next
 * generation where their parent stands and hands them the same Family, so deaths in every branch
 * count down one total. The stage's bar shows that total rather than health, and the stage is won
 * when it reaches 0.
 */
using Whirlsmith.Game.Combat;

namespace Whirlsmith.Game.Bosses;

/// <summary>Splits in two each time it dies, four times over. The fight is won with the last of the sixteen smallest.</summary>
public sealed class SlimeMonster : BossMonster
{
    // The third size is as tough as the first.
    private static readonly ImmutableArray<Size> Sizes =
    [
        new(500, 2.4f, "bosses/slime", new(-0.7f, -0.5f), new(0.7f, -0.5f)),
        new(470, 1.8f, "bosses/slime", new(-0.6f, -0.5f), new(0.6f, 0.5f)),
        new(500, 1.4f, "bosses/slime", new(-0.5f, 0.8f), new(0.5f, -0.8f)),
        new(440, 1.1f, "bosses/slime-small", new(-0.4f, -0.8f), new(0.4f, 0.8f)),
        new(410, 0.85f, "bosses/slime-small"),
    ];

    private readonly int generation;
    private readonly Family family;

    private SlimeMonster(BossStage stage, BossBody body, int generation, Family family)
        : base(stage, body, Sizes[generation].Hp, body.AddBar()) =>
        (this.generation, this.family) = (generation, family);

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        Create(stage, new(0, 1.2f), 0, new());
    }

    protected override void AtZero()
    {
        // The last index in Sizes, generation 4, has no children, so its default offsets are not
        // read.
        if (generation < Sizes.Length - 1)
        {
            // The offsets come from the parent's own size, not from that of the children.
            var size = Sizes[generation];
            Create(Stage, Node.Position, generation + 1, family).Glide(Node.Position + size.FirstChild, 0.5f);
            Create(Stage, Node.Position, generation + 1, family).Glide(Node.Position + size.SecondChild, 0.5f);
        }
        DieAndVanish();

        // Left drops before the bar is drawn: the first death shows 30 of 31.
        Stage.Plate.Bar.Show(--family.Left, Family.Members);
        if (family.Left == 0)
        {
            Stage.Win();
        }
    }

    private static Node Create(BossStage stage, Vector2 position, int generation, Family family)
    {
        // The period shortens by generation, from 1.2 for the first to 1.2 - 0.15 * 4 = 0.6 for
        // the last.
        var body = new BossBody(stage.Node, Sizes[generation].Picture, position, Sizes[generation].Width);
        (body.Motion.Squash, body.Motion.Period) = (0.06f, 1.2f - 0.15f * generation);
        return body.Node.Add(new SlimeMonster(stage, body, generation, family)).Node;
    }

    private sealed record Size(long Hp, float Width, string Picture, Vector2 FirstChild = default, Vector2 SecondChild = default);

    /// <summary>Counts the slimes still to be beaten, born or not.</summary>
    private sealed class Family
    {
        /// <summary>
        /// One term for each entry in Sizes, 31 in all. Change both together, or Left will not
        /// reach 0 exactly on the last death.
        /// </summary>
        public const int Members = 1 + 2 + 4 + 8 + 16;

        public int Left { get; set; } = Members;
    }
}
