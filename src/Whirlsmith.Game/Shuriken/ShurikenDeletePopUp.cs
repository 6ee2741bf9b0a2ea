/*
 * Lets the player edit a draft of the auto-delete settings and writes it to the store on OK.
 * OnShow loads the draft from the store, the buttons change it through TryStep or SetInfo, and
 * SetInfo redraws the view each time. Create builds the dialog and the entry button that opens it,
 * and a watcher keeps that button's visibility and tint in line with the store.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Edits the auto-delete switch and bound. Only OK stores them.</summary>
public sealed class ShurikenDeletePopUp : GameComponent
{
    /// <summary>
    /// Types count from 0 here but from 1 in the view, so 19 is displayed as 20.
    /// </summary>
    private const int MaxDeleteid = 19;
    private const int UnlockingType = 29;
    private const float RepeatDelay = 0.3f;
    private const float RepeatPeriod = 0.04f;

    private readonly ShurikenDeletePopUpView view;
    /// <summary>
    /// The draft bound and switch. Closing without OK leaves the store as it was, and the next
    /// OnShow overwrites them.
    /// </summary>
    private int deleteid;
    private bool isDelete;

    private ShurikenDeletePopUp(Node body)
    {
        view = new(body);
        view.OnBtn.OnClick(OnBtnClick);
        view.OffBtn.OnClick(OffBtnClick);
        view.OkBtn.OnClick(OkBtnClick);
        // A click takes one step through the handler, and holding repeats TryStep, whose result
        // tells whether the bound moved.
        HoldToRepeat.Attach(view.UpBtn.OnClick(UpBtnClick), () => TryStep(1), RepeatDelay, RepeatPeriod);
        HoldToRepeat.Attach(view.DownBtn.OnClick(DownBtnClick), () => TryStep(-1), RepeatDelay, RepeatPeriod);
    }

    /// <summary>Adds the popup, and its button on the main screen, which appears once the unlocking type has been discovered.</summary>
    public static void Create(Node hud)
    {
        var panel = Panel.Dialog(hud, hud.Translate(FieldTerms.AutoDelete), ShurikenDeletePopUpView.Width, ShurikenDeletePopUpView.Height);
        panel.Node.Add(new ShurikenDeletePopUp(panel.Body));

        var at = MainLayout.AutoDelete;
        var entry = hud.IconButton("icons/auto-delete", hud.Translate(FieldTerms.AutoDeleteButton), at.X, at.Y);
        entry.OnClick("ShurikenDeletePopUpOn", panel.Open);
        hud.Add(new SaveWatcher(() =>
        {
            entry.Node.SetActive(hud.Game.Store[Keys.Discovered(UnlockingType)]);
            entry.Tint = hud.Game.Store[Keys.IsDeleteShuriken] ? Theme.Go : Theme.Dusk;
        }));
    }

    public void UpBtnClick() => TryStep(1);

    public void DownBtnClick() => TryStep(-1);

    public void OnBtnClick() => SetInfo(deleteid, isOn: true);

    public void OffBtnClick() => SetInfo(deleteid, isOn: false);

    public void OkBtnClick()
    {
        Store[Keys.IsDeleteShuriken] = isDelete;
        Store[Keys.DeleteShurikenId] = deleteid;
        Node.Hide();
    }

    protected override void OnShow() => SetInfo(Store[Keys.DeleteShurikenId], Store[Keys.IsDeleteShuriken]);

    private bool TryStep(int step)
    {
        // At 19 a step of 1 gives 20, which is refused: the draft and the view stay unchanged and
        // the result is false. The same holds for -1 at 0.
        var isInRange = deleteid + step is >= 0 and <= MaxDeleteid;
        if (isInRange)
        {
            SetInfo(deleteid + step, isDelete);
        }
        return isInRange;
    }

    private void SetInfo(int highestType, bool isOn)
    {
        (deleteid, isDelete) = (highestType, isOn);
        view.Show(highestType, isOn);
    }
}
