namespace Whirlsmith.Game.Rules;

/// <summary>One world of eighty stages.</summary>
/// <param name="Place">The name of its backdrop.</param>
public sealed record WorldInfo(string NameTerm, string Place);
