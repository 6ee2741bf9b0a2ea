using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>A click that puts one copy of the game in the place of another.</summary>
internal enum Replacement
{
    /// <summary>The start's "Keep mine": this device's game takes the place of the cloud's.</summary>
    KeepMine,

    /// <summary>The cloud panel's Save: the same.</summary>
    Save,

    /// <summary>The cloud panel's Load: the cloud's copy takes the place of the game on this device.</summary>
    Load,
}

/// <summary>
/// Asked before a click puts one copy of the game in the place of another that has come further: it says in what the other has
/// come further, as the side-by-side figures show it, and that the replaced game is kept. Each button names the game it keeps or
/// uses, so that "keep" cannot be read the wrong way round.
/// </summary>
internal sealed class ReplaceQuestion
{
    private readonly Panel panel;
    private readonly Label question;
    private readonly StartView.CopyLabels cloudCopy;
    private readonly StartView.CopyLabels deviceCopy;
    private readonly RaisedButton confirmButton;
    private readonly RaisedButton cancelButton;
    private Action confirmed = static () => { };

    public ReplaceQuestion(Node canvas)
    {
        panel = Panel.Dialog(canvas, "", 940, 960);
        var body = panel.Body;
        body.Picture("icons/warning", -370, 296, 140);
        question = body.Label("", 76, 296, 720, 300, 36).Left();
        var sides = body.Group(0, -60);
        cloudCopy = StartView.Side(sides, -226, "icons/cloud", StartTerms.CloudCopy).Labels;
        deviceCopy = StartView.Side(sides, 226, "icons/player", StartTerms.DeviceCopy).Labels;
        confirmButton = body.TextButton("", -226, -390, 420, 130, Theme.Ruby).OnClick(ConfirmReplace);
        cancelButton = body.TextButton("", 226, -390, 420, 130).OnClick(CancelReplace);
    }

    /// <param name="click">What would replace what.</param>
    /// <param name="cloud">The cloud's copy.</param>
    /// <param name="device">The game on this device.</param>
    /// <param name="confirm">Replaces it.</param>
    public void Ask(Replacement click, CopySummary cloud, CopySummary device, Action confirm)
    {
        var node = panel.Node;
        var (text, culture) = (node.Engine.Text, node.Game.Culture);
        var (isCloudLost, outcome, title, yes, no) = click switch
        {
            Replacement.KeepMine => (true, CloudTerms.CloudCopyLost, CloudTerms.ReplaceTitle, CloudTerms.ReplaceConfirm, CloudTerms.ReplaceCancel),
            Replacement.Save => (true, CloudTerms.CloudCopyLostBySave, CloudTerms.ReplaceTitle, CloudTerms.SaveConfirm, CloudTerms.ReplaceCancel),
            _ => (false, CloudTerms.DeviceCopyLost, CloudTerms.ReplaceDeviceTitle, CloudTerms.LoadConfirm, CloudTerms.LoadCancel),
        };
        var (lost, other) = isCloudLost ? (cloud, device) : (device, cloud);
        var ahead = lost.Stage > other.Stage
            ? text.Format(
                isCloudLost ? CloudTerms.CloudAtLaterStage : CloudTerms.DeviceAtLaterStage,
                ("stage", text.Format(StartTerms.Stage, ("number", lost.Stage.ToString(culture)))))
            : text.Format(isCloudLost ? CloudTerms.CloudHasMoreCoins : CloudTerms.DeviceHasMoreCoins, ("coins", lost.Coins.ToString("n0", culture)));
        question.Text = node.Game.Marks.Sentences(ahead, text[outcome]);
        panel.Title.Text = text[title];
        confirmButton.Caption.Text = text[yes];
        cancelButton.Caption.Text = text[no];
        cloudCopy.Show(cloud, LocalTime, node.Translate(StartTerms.CopyTimeUnknown));
        deviceCopy.Show(device, LocalTime, "");
        confirmed = confirm;
        panel.Open();
    }
    private string LocalTime(DateTime utc) => CopySummary.LocalTime(panel.Node.Game, utc);

    private void ConfirmReplace()
    {
        panel.Close();
        confirmed();
    }

    private void CancelReplace() => panel.Close();
}
