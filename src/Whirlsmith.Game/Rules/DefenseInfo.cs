namespace Whirlsmith.Game.Rules;

/// <summary>One defense level. Its name is the translated area followed by the suffix.</summary>
public sealed record DefenseInfo(int Index)
{
    /// <summary>The world whose name, background and monsters the level uses; each world has two levels.</summary>
    public int World => Index / 2;

    public string AreaTerm => Stages.WorldTerms[World];

    public string NameSuffix => Index % 2 == 0 ? " 1" : " 2";

    /// <summary>One more wave follows the levels on the panel. It has no slot yet, and so no reward and no cooldown.</summary>
    public bool HasSlot => Index < DefenseTable.Count;

    public Reward Reward => HasSlot ? Challenges.Reward(Index) : default;

    public int Cooltime => Challenges.Cooltime(Index);

    /// <summary>The monster types in spawn order: the level's four types in turn.</summary>
    public ImmutableArray<int> Wave => [.. Enumerable.Range(0, HasSlot ? 12 + 4 * Index : 76).Select(place => 4 * Index + place % 4)];
}
