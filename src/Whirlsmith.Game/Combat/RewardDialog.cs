using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>An outcome with one line on how it went and what it paid. It only shows: the caller has paid already.</summary>
public sealed class RewardDialog
{
    private readonly OutcomeDialog dialog;
    private readonly Label summary;
    private readonly RewardRow amounts;

    public RewardDialog(Node canvas, IReadOnlyList<Currency> currencies)
    {
        dialog = new(canvas, 270);
        summary = dialog.Content.Label("", 0, 70, 820, 120, 44);
        var slip = dialog.Content.Frame(FrameStyle.Row, 0, -62, 840, 120).Node;
        amounts = currencies.Count > 1 ? new(slip, currencies, 0, 3, 800, 56) : new(slip, currencies, 40, 3, 320, 84);
    }

    public Panel Panel => dialog.Panel;

    /// <summary>One in the middle, or two at x -210 and 210.</summary>
    public RaisedButton AddButton(string picture, string term, float x = 0, Color? color = null) =>
        dialog.AddButton(picture, term, x, color);

    /// <param name="title">On the ribbon.</param>
    /// <param name="line">How it went.</param>
    /// <param name="reward">Its icons fly to the top bar.</param>
    /// <param name="mark">Around each amount; a multiple where none is given.</param>
    /// <param name="flyAfter">Seconds until they set off.</param>
    public void Open(string title, string line, Reward reward, Func<string, string>? mark = null, float flyAfter = 0.2f)
    {
        var game = Panel.Node.Game;
        summary.Text = line;
        amounts.Show(reward, game.Culture, mark ?? game.Marks.Multiple);
        dialog.Open(title, isWon: reward != default);
        Panel.After(flyAfter, () =>
        {
            foreach (var (currency, position) in amounts.Icons.Where(icon => reward[icon.Currency] > 0))
            {
                game.Rewards.Fly(currency, position);
            }
        });
    }
}
