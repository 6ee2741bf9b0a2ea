using System.Globalization;

namespace Whirlsmith.Game.Look;

/// <summary>The amounts of a reward side by side, each after its currency's icon and in the room that its row gives it.</summary>
public sealed class RewardRow
{
    private readonly ImmutableArray<(Currency Currency, Label Label)> amounts;

    public RewardRow(Node parent, IReadOnlyList<Currency> currencies, float x, float y, float width, float height = 56)
    {
        static float Share(Currency currency) => Currencies.Of(currency).Share;
        var unit = width / currencies.Sum(Share);
        var left = x - width / 2;
        amounts = [.. currencies.Select(currency =>
        {
            var room = unit * Share(currency);
            left += room;
            return (currency, parent.Amount(currency, "", left - room / 2, y, room - 6, height));
        })];
    }

    public RewardRow Tinted(Color color)
    {
        foreach (var (_, label) in amounts)
        {
            label.Color = color;
        }
        return this;
    }

    /// <param name="mark">Writes the mark of each amount around it, such as a times sign.</param>
    public void Show(Reward reward, CultureInfo culture, Func<string, string>? mark = null, string format = "n0")
    {
        foreach (var (currency, label) in amounts)
        {
            var amount = reward[currency].ToString(format, culture);
            label.Text = mark is null ? amount : mark(amount);
        }
    }

    /// <summary>Where each amount's icon is, in the world.</summary>
    public IEnumerable<(Currency Currency, Vector2 Position)> Icons =>
        amounts.Select(amount => (amount.Currency, amount.Label.Node.Parent!.Children[0].Position));
}
