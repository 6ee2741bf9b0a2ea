using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The player's side of a fight, put together once for each scene in which shurikens are thrown.</summary>
public sealed class Fight
{
    /// <param name="root">The root of the scene. The backdrop and the walls are the caller's.</param>
    /// <param name="rules">The kind of fight.</param>
    public Fight(Node root, FightRules rules)
    {
        Layers.Pair(root.Engine.Contacts);
        root.Engine.Foresight.Add(FightPictures.All);
        Formation = new(root.AddChild("Shurikens"), rules);
        Arena.DrawRack(root, Formation);
        Arena.DrawThrowLine(root);
        Thrower = root.Add(new Thrower(Formation, rules));
        Hand = root.Add(new ThrowingHand(Formation, Thrower));
        Hits = new(root.Game, Formation, root.Add(new ArenaFigures()));
    }

    public Formation Formation { get; }
    public Thrower Thrower { get; }
    public ThrowingHand Hand { get; }
    public Hits Hits { get; }
}
