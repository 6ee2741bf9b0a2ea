using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Attendance;

/// <summary>The popup that lists what a check-in has paid. Its icons fly to the top bar when it is closed, since it may have been
/// paid while something else lay over it.</summary>
internal sealed class AttendanceCompletePanel
{
    private readonly Panel panel;
    private readonly ImmutableArray<Label> amounts;
    private readonly Label triesNote;
    private readonly long[] shown = new long[Enum.GetValues<Currency>().Length];

    public AttendanceCompletePanel(Node hud)
    {
        panel = Panel.Dialog(hud, hud.Translate(AttendanceTerms.Complete), 820, 940);
        var body = panel.Body;
        body.Showcase("props/ninja-cheering", 0, 280, 430);
        amounts = [.. Enum.GetValues<Currency>().Select(currency => AddAmount(body, currency))];
        triesNote = body.Label(body.Translate(AttendanceTerms.UnusedTries), 0, -262, 780, 100, 32).Tinted(Theme.Note);
        body.TextButton(body.Translate(CommonTerms.Ok), 0, -398, 380).OnClick(panel.Close);
        panel.Closed.Listen(panel.Node, FlyShown);
    }

    /// <param name="includesTries">Whether unused raid or dragon tries added to the pay: only then is it said, since a note
    /// beside a row of zeros reads as a reward that went missing.</param>
    public void SetInfo(bool includesTries, params ReadOnlySpan<long> paidByCurrency)
    {
        var game = panel.Node.Game;
        triesNote.Node.SetActive(includesTries);
        for (var i = 0; i < amounts.Length; i++)
        {
            shown[i] = paidByCurrency[i];
            amounts[i].Text = game.Grouped(paidByCurrency[i]);
            amounts[i].Node.Parent!.Opacity = paidByCurrency[i] > 0 ? 1 : 0.4f;
        }
    }

    public void Open()
    {
        var game = panel.Node.Game;
        panel.Open();
        game.Sound.Play(Sounds.Reward);
        for (var i = 0; i < amounts.Length; i++)
        {
            if (shown[i] > 0)
            {
                game.Effects.Celebrate(amounts[i].Node.Position);
            }
        }
    }

    // Paid already: the icons only show the player where it went.
    private void FlyShown()
    {
        var game = panel.Node.Game;
        for (var i = 0; i < amounts.Length; i++)
        {
            if (shown[i] > 0)
            {
                game.Rewards.Fly((Currency)i, amounts[i].Node.Position);
            }
        }
        Array.Clear(shown);
    }

    private static Label AddAmount(Node body, Currency currency)
    {
        var (row, column) = Math.DivRem((int)currency, 2);
        var slip = body.Frame(FrameStyle.Row, column * 410 - 205, 10 - row * 136, 398, 124).Node;
        return slip.Amount(currency, "", 0, 0, 360, 80);
    }
}
