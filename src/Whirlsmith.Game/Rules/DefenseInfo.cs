namespace Whirlsmith.Game.Rules;

/// <summary>One defense level. Its name is the translated area followed by the suffix.</summary>
/// <param name="World">The world whose name, background and monsters the level uses.</param>
/// <param name="FirstType">The first of its four monster types.</param>
/// <param name="Size">How many monsters it sends.</param>
public sealed record DefenseInfo(int Index, int World, int FirstType, int Size)
{
    public string AreaTerm => Stages.Worlds[World].NameTerm;

    public string NameSuffix => Index % 2 == 0 ? " 1" : " 2";

    public bool HasSlot => Index < DefenseTable.Count;

    public Reward Reward => HasSlot ? Challenges.Reward(Index) : default;

    public int Cooltime => Challenges.Cooltime(Index);

    /// <summary>The monster types in spawn order: the level's four types in turn.</summary>
    public ImmutableArray<int> Wave => [.. Enumerable.Range(0, Size).Select(place => FirstType + place % 4)];
}
