using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.State;

/// <summary>Tells the player, in a dialog that waits to be closed, of trouble with the save or the settings file.</summary>
public sealed class SaveNotices : GameComponent, IEveryFrame
{
    private Node canvas = null!;
    private Panel? dialog;
    private bool hasToldOfSettings;

    public void Update(float seconds)
    {
        if (dialog.Exists())
        {
            return;
        }
        if (Game.Setup.Save.TryTakeNotice(out var notice))
        {
            Tell(Text[notice switch
            {
                SaveNotice.RestoredFromBackup => CommonTerms.SaveRestored,
                SaveNotice.StartedAfresh => CommonTerms.SaveLost,
                SaveNotice.PreferencesReset => CommonTerms.PreferencesReset,
                _ => CommonTerms.SaveFailed,
            }]);
        }
        else if (!hasToldOfSettings && Game.Setup.Settings.Problem is { } problem)
        {
            hasToldOfSettings = true;
            Game.Setup.Log.Info(problem);
            Tell(Game.Setup.Settings.Trouble == SettingsTrouble.NameCut
                ? Engine.Text.Format(CommonTerms.ProfileNameCut, ("count", Settings.MaxProfileNameLength.ToString(Game.Culture)))
                : Text[CommonTerms.SettingsMalformed]);
        }
    }

    protected override void OnCreate() => canvas = Node.AddCanvas("Notices");

    private void Tell(string message)
    {
        dialog = Panel.Dialog(canvas, Text[CommonTerms.Notice], 820, 620);
        dialog.Node.Order = Orders.Transition + 1_000;
        dialog.Body.Picture("icons/warning", 0, 220, 150);
        dialog.Body.Label(message, 0, -15, 780, 290, 38);
        dialog.Body.TextButton(Text[CommonTerms.Ok], 0, -245, 320).OnClick(CloseNotice);
        dialog.CloseButton.OnClick(CloseNotice);
        dialog.Open();
    }

    private void CloseNotice() => dialog?.Node.Destroy();
}
