namespace Whirlsmith.Game.Rules;

/// <summary>The four things a player earns and spends.</summary>
public enum Currency
{
    Coin,
    Ruby,
    Piece,
    Dragon,
}
