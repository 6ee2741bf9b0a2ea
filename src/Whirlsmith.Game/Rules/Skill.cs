namespace Whirlsmith.Game.Rules;

/// <summary>One skill: its chain and place in it, the name its level is saved under, its price in pieces and its effect at each level.
/// A shot also carries how the shop shows it; the other chains' rows are drawn from the chain and the place.</summary>
public sealed record Skill(
    SkillChain Chain, int Index, string LevelKey, int PriceStep, ImmutableArray<float> Percents, ShotLook? Look = null)
{
    public SkillFamily Family => Chain.Family;

    /// <summary>One number for each skill of the whole shop.</summary>
    public int Id => Chain.FirstId + Index;

    public int MaxLevel => Percents.Length - 1;

    /// <summary>The price of going from this level to the next.</summary>
    public int Price(int level) => PriceStep * (level + 1);

    /// <summary>A chance in percent, except for the power, bomb and laser shots, where it scales the damage.</summary>
    public float Percent(int level) => Percents[Math.Clamp(level, 0, MaxLevel)];
}

/// <summary>A shot's picture, title, note, and the term for what its percent measures.</summary>
public sealed record ShotLook(string Picture, string TitleTerm, string NoteTerm, string MeasureTerm);
