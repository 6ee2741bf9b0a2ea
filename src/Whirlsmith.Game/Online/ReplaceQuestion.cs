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
/// Asked before a click puts one copy of the game in the place of another that has come further: it names what would be lost, and
/// shows both copies side by side as the start's offer does.
/// </summary>
internal sealed class ReplaceQuestion
{
    private readonly Panel panel;
    private readonly Label question;
    private readonly StartView.CopyLabels cloudCopy;
    private readonly StartView.CopyLabels deviceCopy;
    private Action confirmed = static () => { };

    public ReplaceQuestion(Node canvas)
    {
        panel = Panel.Dialog(canvas, canvas.Translate(CloudTerms.ReplaceTitle), 940, 900);
        var body = panel.Body;
        body.Picture("icons/warning", -370, 300, 140);
        question = body.Label("", 76, 300, 720, 240, 38).Left();
        var sides = body.Group(0, -24);
        cloudCopy = StartView.Side(sides, -226, "icons/cloud", StartTerms.CloudCopy).Labels;
        deviceCopy = StartView.Side(sides, 226, "icons/player", StartTerms.DeviceCopy).Labels;
        body.TextButton(canvas.Translate(CloudTerms.ReplaceConfirm), -226, -360, 420, color: Theme.Ruby).OnClick(ConfirmReplace);
        body.TextButton(canvas.Translate(CloudTerms.ReplaceCancel), 226, -360, 420).OnClick(CancelReplace);
    }

    /// <param name="click">What would replace what.</param>
    /// <param name="cloud">The cloud's copy.</param>
    /// <param name="device">The game on this device.</param>
    /// <param name="confirm">Replaces it.</param>
    public void Ask(Replacement click, CopySummary cloud, CopySummary device, Action confirm)
    {
        var node = panel.Node;
        var (text, culture) = (node.Engine.Text, node.Game.Culture);
        var (lost, term) = click switch
        {
            Replacement.KeepMine => (cloud, CloudTerms.CloudCopyLost),
            Replacement.Save => (cloud, CloudTerms.CloudCopyLostBySave),
            _ => (device, CloudTerms.DeviceCopyLost),
        };
        question.Text = text.Format(
            term,
            ("stage", text.Format(StartTerms.Stage, ("number", lost.Stage.ToString(culture)))),
            ("coins", lost.Coins.ToString("n0", culture)));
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
