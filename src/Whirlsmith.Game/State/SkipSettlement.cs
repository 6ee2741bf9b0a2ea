namespace Whirlsmith.Game.State;

/// <summary>What one tick of skip mode settled: how many bosses and defense levels, and the pieces that they paid together.</summary>
public readonly record struct SkipSettlement(int Bosses, int Defenses, long Pieces);
