namespace Whirlsmith.Game.Combat;

/// <summary>What differs between the kinds of fight.</summary>
/// <param name="LostDistanceSquared">How far from the middle a shuriken is given up for lost.</param>
/// <param name="IsPractice">Plain throws only: no shot skills, no copies, and nothing counts for quests or ranking.</param>
public sealed record FightRules(float LostDistanceSquared, bool IsPractice = false)
{
    public static readonly FightRules Battle = new(300);
    public static readonly FightRules Boss = new(600);
    public static readonly FightRules TargetGame = Boss with { IsPractice = true };
}
