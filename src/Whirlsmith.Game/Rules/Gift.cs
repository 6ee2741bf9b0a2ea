namespace Whirlsmith.Game.Rules;

/// <summary>A gift of rubies or pieces, to be taken once. Its id numbers its saved flag, picture and name.</summary>
public sealed record Gift(int Id, Currency Currency, int Amount)
{
    public static readonly ImmutableArray<Gift> All =
    [
        new(0, Currency.Ruby, 100), new(1, Currency.Ruby, 100), new(2, Currency.Ruby, 100),
        new(3, Currency.Ruby, 100), new(4, Currency.Ruby, 100), new(5, Currency.Ruby, 100),
        new(6, Currency.Ruby, 200), new(7, Currency.Ruby, 100), new(8, Currency.Ruby, 100),
        new(9, Currency.Ruby, 100), new(10, Currency.Ruby, 300), new(11, Currency.Piece, 10),
        new(12, Currency.Piece, 10), new(13, Currency.Piece, 30), new(14, Currency.Piece, 300),
        new(15, Currency.Piece, 500), new(16, Currency.Ruby, 1_000),
    ];

    public string FlagKey => $"Gift{Id}";

    public string Picture => $"gifts/{Id}";

    public string NameTerm => $"gifts.name-{Id}";
}
