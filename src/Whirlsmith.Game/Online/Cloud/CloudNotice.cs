using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Online;

/// <summary>The popup that says that a save or a load is under way, and then how it went.</summary>
public sealed class CloudNotice
{
    private readonly Panel panel;
    private readonly Node spinner;
    private readonly Sprite mark;
    private readonly Label label;
    private readonly RaisedButton button;

    public CloudNotice(Node canvas)
    {
        // Tall enough for a failure that says what to do about it.
        panel = Panel.Dialog(canvas, canvas.Translate(CommonTerms.Notice), 760, 620);
        panel.CloseButton.Node.Hide();
        spinner = panel.Body.Spinner(0, 190, 150);
        mark = panel.Body.Picture("icons/check", 0, 190, 160);
        label = panel.Body.Label("", 0, -10, 700, 230, Ui.HeadingSize);
        button = panel.Body.TextButton(canvas.Translate(CommonTerms.Ok), 0, -236, 320).OnClick(CloudNoticePopupOff);
    }

    public void ShowBusy(string term)
    {
        Set(panel.Node.Translate(term), isBusy: true);
        panel.Open();
    }

    /// <summary>Ends the wait without opening the popup: a save that the player did not ask for stays quiet.</summary>
    public void SetResult(string text, bool isGood)
    {
        Set(text, isBusy: false);
        mark.Picture = isGood ? "icons/check" : "icons/warning";
        mark.Node.PopIn(0.3f, 0.3f);
    }

    public void ShowResult(string text, bool isGood)
    {
        SetResult(text, isGood);
        panel.Open();
    }

    public void CloudNoticePopupOff() => panel.Close();

    private void Set(string text, bool isBusy)
    {
        label.Text = text;
        button.Interactable = !isBusy;
        spinner.SetActive(isBusy);
        mark.Node.SetActive(!isBusy);
    }
}
