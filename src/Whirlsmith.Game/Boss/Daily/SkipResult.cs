/*
 * Skips a daily challenge and opens a dialog with the reward that the skip returns. The dialog is
 * built once and can be opened again for later skips.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>Cashes in the day's remaining tries and shows what they paid.</summary>
public sealed class SkipResult
{
    private readonly DailyChallenge challenge;
    private readonly RewardDialog dialog;

    public SkipResult(Node canvas, DailyChallenge challenge, IReadOnlyList<Currency> currencies)
    {
        this.challenge = challenge;
        dialog = new(canvas, currencies);
        dialog.AddButton("icons/check", CommonTerms.Ok, color: Theme.Dusk).OnClick("OnSkipResultOkBtnClick", Panel.Close);
    }

    public Panel Panel => dialog.Panel;

    public void Skip()
    {
        var node = Panel.Node;
        // The skip takes place while the arguments are evaluated, so it is done before the dialog
        // opens.
        dialog.Open(node.Translate(challenge.NameTerm), node.Translate(DailyTerms.SkipComplete), challenge.Skip(node.Game));
    }
}
