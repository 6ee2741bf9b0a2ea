namespace Whirlsmith.Game.Rules;

/// <summary>Everything besides the shop's items that bears on a fight, in percentage points.</summary>
public sealed record CombatBonuses
{
    /// <summary>The sum of the displayed levels of the discovered types.</summary>
    public int ShurikenDamage { get; init; }

    public int DragonStoneDamagePercent { get; init; }

    public int GoldStoneIncrease { get; init; }

    public bool AttackDouble { get; init; }

    public int ArtifactDamage { get; init; }

    public int ArtifactPublicDamage { get; init; }

    public int ArtifactCoin { get; init; }

    public int ArtifactCriticalDamage { get; init; }

    public int ArtifactCriticalPersent { get; init; }

    public int ArtifactMonsterHp { get; init; }
}
