namespace Whirlsmith.Game.Rules;

/// <summary>What a boss, a defense level or a raid pays.</summary>
public readonly record struct Reward(long Coin, int Ruby, int Piece);
