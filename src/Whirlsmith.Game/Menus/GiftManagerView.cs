/*
 * Builds one row for each gift and leaves the paying to the callback it is given. A press passes
 * on the gift's id; the row then changes only through its save watcher, which reads the taken flag
 * again.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The gift panel's rows, built when it is first opened.</summary>
internal sealed class GiftManagerView(Action<int> take) : GameComponent
{
    private const string TakenTerm = "gifts.taken";

    private readonly List<RaisedButton> buttons = [];

    /// <summary>
    /// Rows are added in the order of Gift.All, so the index there finds the button. The list is
    /// empty until OnCreate has run.
    /// </summary>
    public Vector2 PositionOf(int gift) => buttons[gift].Node.Position;

    protected override void OnCreate()
    {
        var list = Node.List(0, -4, Panel.SheetWidth, Panel.SheetHeight - 8);
        foreach (var gift in Gift.All)
        {
            AddRow(list.PaperRow(168), gift);
        }
    }

    private void AddRow(Node row, Gift gift)
    {
        // Picture and texts share a group so that they can fade together; the button and the check
        // mark hang on the row itself and keep their full strength.
        var content = row.Group();
        content.Frame(FrameStyle.Round, -384, 2, 140, 136, Theme.Sand);
        // The phase grows with the id, 0 for gift 0 and 0.6 for gift 2, so neighbouring pictures
        // don't sway in step.
        var wobble = content.Picture(gift.Picture, -384, 2, 120).Node.Add(new Motion { Sway = 5, Period = 1.6f, Phase = gift.Id * 0.3f });
        content.Label(Text[gift.NameTerm], -46, 36, 500, 56, 38).Left();
        content.Amount(gift.Currency, Game.Grouped(gift.Amount), -46, -30, 500, 62);

        var button = row.TextButton("", 338, 0, 232, 112).OnClick(take, gift.Id);
        var check = row.Picture("icons/check", -340, -30, 80);
        buttons.Add(button);
        row.Add(new SaveWatcher(() =>
        {
            var isTaken = Store[Keys.Gift(gift.Id)];
            // One assignment stops both the button and the sway once the gift is taken.
            button.Interactable = wobble.Enabled = !isTaken;
            button.Caption.Text = Text[isTaken ? TakenTerm : CommonTerms.Claim];
            content.Opacity = isTaken ? 0.45f : 1;
            check.Node.SetActive(isTaken);
        }));
    }
}
