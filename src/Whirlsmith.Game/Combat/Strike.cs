namespace Whirlsmith.Game.Combat;

/// <summary>Something that has reached a target and is about to hurt it.</summary>
/// <param name="RawDamage">Before the player's bonuses and the critical roll.</param>
/// <param name="Type">A plain kind, never a critical one.</param>
/// <param name="Position">Of the shuriken, or of the middle of the blast.</param>
/// <param name="Shuriken">Null for a bomb or a laser.</param>
public readonly record struct Strike(long RawDamage, DamageType Type, Vector2 Position, ShurikenMove? Shuriken);
