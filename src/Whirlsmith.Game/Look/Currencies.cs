using System.Collections.Frozen;

namespace Whirlsmith.Game.Look;

/// <summary>All there is of a currency apart from its amounts: the name its balance is saved under, written out, its picture, colour and
/// sound, and the bar that says that it is short.</summary>
/// <param name="Share">Its room beside the others in a row of amounts.</param>
public sealed record CurrencyRow(
    Currency Id, string SaveKey, string Picture, Color Colour, string Sound, Color ShortageColour, string ShortageTerm, float Share = 1);

/// <summary>The four currencies' rows.</summary>
public static class Currencies
{
    // Dragon balls have no sound of their own. Coins get nearly twice the room, being the longest.
    public static readonly ImmutableArray<CurrencyRow> All =
    [
        new(Currency.Coin, "COIN", "currency/coin", Theme.Gold, Sounds.Coin, MessageBar.Yellow, CommonTerms.NotEnoughCoins, 1.9f),
        new(Currency.Ruby, "RUBY", "currency/ruby", Theme.Ruby, Sounds.Ruby, MessageBar.Red, CommonTerms.NotEnoughRubies),
        new(Currency.Piece, "PIECE", "currency/piece", Theme.Piece, Sounds.Piece, MessageBar.Gray, CommonTerms.NotEnoughPieces),
        new(Currency.Dragon, "DRAGON", "currency/dragon", Theme.Dragon, Sounds.Piece, MessageBar.Red, CommonTerms.NotEnoughDragonBalls),
    ];

    private static readonly FrozenDictionary<Currency, CurrencyRow> ById = All.ToFrozenDictionary(row => row.Id);

    public static CurrencyRow Of(Currency currency) => ById[currency];
}
