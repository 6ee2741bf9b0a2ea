/*
 * Draws the banner with its spinning rays and bobbing ninja, and keeps the labels that Show fills.
 * The same labels give PositionOf the points from which reward icons start.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The head of the boss and defense panel after a win: what was beaten and what it paid.</summary>
internal sealed class ClearBanner
{
    /// <summary>
    /// The owner's dialog grows by this height and its list moves down by half of it. The frame is
    /// 24 lower, which leaves 12 free above and below.
    /// </summary>
    public const float Height = 290;

    private readonly Label clearText;
    private readonly Dictionary<Currency, Label> amounts;

    public ClearBanner(Node parent, float y)
    {
        Node = parent.Frame(FrameStyle.Plate, 0, y, 964, Height - 24, Theme.Night).Node;
        Node.Picture("effects/rays", -350, 0, 256).Tinted(Theme.Gold).Node.Add(new Motion { Spin = 20 });
        Node.Picture("props/ninja-cheering", -350, 0, 230).Node.Add(new Motion { Bob = 6, Period = 0.7f });
        clearText = Node.Label("", 120, 72, 680, 90, 60).Outlined().Tinted(Theme.Gold);
        // These keys decide what can be shown: Show fills a label for each of them, and PositionOf
        // throws for a currency that is missing here.
        amounts = new()
        {
            [Currency.Coin] = Node.Amount(Currency.Coin, "", 180, -6, 480, 70).Outlined(),
            [Currency.Ruby] = Node.Amount(Currency.Ruby, "", 40, -82, 200, 64).Outlined(),
            [Currency.Piece] = Node.Amount(Currency.Piece, "", 270, -82, 240, 64).Outlined(),
        };
    }

    public Node Node { get; }

    public Vector2 PositionOf(Currency currency) => amounts[currency].Node.Position;

    /// <param name="line">What was won.</param>
    public void Show(string line, Reward reward)
    {
        clearText.Text = line;
        foreach (var (currency, label) in amounts)
        {
            label.Text = Node.Game.Grouped(reward[currency]);
        }
    }
}
