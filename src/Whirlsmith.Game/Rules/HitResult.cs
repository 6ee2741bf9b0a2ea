namespace Whirlsmith.Game.Rules;

/// <summary>A hit after all bonuses: what is taken off the target and shown as its number.</summary>
public readonly record struct HitResult(long Damage, DamageType Type);
