namespace Whirlsmith.Game.Combat;

/// <summary>The figures that stand in a fight's arena now, which the numbers of its hits keep off where they can.</summary>
public sealed class ArenaFigures : Component
{
    private readonly List<ArenaReach> standing = [];

    public IReadOnlyList<ArenaReach> Standing => standing;

    public void Add(ArenaReach figure) => standing.Add(figure);

    public void Remove(ArenaReach figure) => standing.Remove(figure);
}
