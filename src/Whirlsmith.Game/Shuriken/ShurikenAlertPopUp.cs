/*
 * Asks a yes-or-no question before flipping a type's lock, which MainShurikenMove.CanMerge reads
 * to refuse merges. One dialog serves all types: SetInfo fills it for a type and opens it, and
 * only the yes button writes to the store.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Asks before a type is locked against merging, or unlocked.</summary>
internal sealed class ShurikenAlertPopUp
{
    private readonly Panel panel;
    private readonly Sprite picture;
    private readonly Sprite padlock;
    private readonly Label alertText;
    private readonly RaisedButton yesButton;
    /// <summary>
    /// Stays at its last value after closing, and is 0 before the first question, so YesButtonFor
    /// also checks that the panel is open.
    /// </summary>
    private int type;

    public ShurikenAlertPopUp(Node hud)
    {
        panel = Panel.Dialog(hud, hud.Translate(BookTerms.LockTitle), 760, 680);
        panel.CloseButton.OnClick(OnExitBtnClick);
        var body = panel.Body;
        body.Frame(FrameStyle.Round, 0, 206, 250, 250, Theme.Sand);
        picture = body.Picture("", 0, 206, 200);
        padlock = body.Picture("", 116, 126, 110);
        alertText = body.Label("", 0, -6, 760, 130, Ui.HeadingSize);
        body.Label(hud.Translate(BookTerms.LockHint), 0, -130, 760, 96, 32).Tinted(Theme.Note);
        body.TextButton(hud.Translate(CommonTerms.No), -190, -272, 350, 120, Theme.Dusk).OnClick(OnExitBtnClick);
        yesButton = body.TextButton(hud.Translate(CommonTerms.Yes), 190, -272, 350, 120).OnClick(OnYesBtnClick);
    }

    private Store Store => panel.Node.Game.Store;

    /// <summary>The button that agrees, while the question about that type is being asked.</summary>
    public Button? YesButtonFor(int id) => panel.IsOpen && id == type ? yesButton : null;

    public void SetInfo(int id)
    {
        // Must be set before the panel opens, as the yes button acts on this field.
        type = id;
        var isLock = Store[Keys.Locked(type)];
        var text = panel.Engine.Text;
        picture.Picture = Art.Shuriken(type);
        padlock.Picture = isLock ? "icons/unlock" : "icons/lock";
        alertText.Text = text[Shurikens.NameTerm(type)] + "\n" + text[isLock ? BookTerms.AskUnlock : BookTerms.AskLock];
        panel.Open();
    }

    private void OnYesBtnClick()
    {
        // Flips the value stored at the moment of the press, not the one read when the question
        // was put.
        Store[Keys.Locked(type)] = !Store[Keys.Locked(type)];
        panel.Close();
    }

    private void OnExitBtnClick() => panel.Close();
}
