using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.State;

/// <summary>Tells the player, in a dialog that waits to be closed, of trouble with the save or the settings file.</summary>
/// <param name="isSaveMissing">The save and its backup are gone from a folder whose preferences say that it had been played.</param>
public sealed class SaveNotices(bool isSaveMissing) : GameComponent, IEveryFrame
{
    private readonly List<SaveNotice> pending = isSaveMissing ? [SaveNotice.Missing] : [];
    private Node canvas = null!;
    private Panel? dialog;
    private bool hasToldOfSettings;

    public void Update(float seconds)
    {
        if (dialog.Exists())
        {
            return;
        }
        while (Game.Setup.Save.TryTakeNotice(out var notice))
        {
            // The folder and the game may each find that the save is missing: it is told once.
            if (notice != SaveNotice.Missing || !pending.Contains(notice))
            {
                pending.Add(notice);
            }
        }
        if (TakeMessage() is { } message)
        {
            Tell(message);
        }
        else if (!hasToldOfSettings && Game.Setup.Settings.Problem is { } problem)
        {
            hasToldOfSettings = true;
            Game.Setup.Log.Info(problem);
            Tell(Game.Setup.Settings.Trouble switch
            {
                SettingsTrouble.NameCut =>
                    Text.Format(CommonTerms.ProfileNameCut, ("count", Settings.MaxProfileNameLength.ToString(Game.Culture))),
                SettingsTrouble.OwnFileRefused => Text.Format(CommonTerms.SettingsOwnFile, ("file", Game.Setup.Settings.RefusedOwnFile)),
                _ => Text[CommonTerms.SettingsMalformed],
            });
        }
    }

    protected override void OnCreate() => canvas = Node.AddCanvas("Notices");

    // What a load found is one event, told in one message: were a lost game and lost preferences told apart, the second would
    // say that the game is safe.
    private string? TakeMessage()
    {
        if (pending.Contains(SaveNotice.StartedAfresh))
        {
            pending.Remove(SaveNotice.Missing);
        }
        if (pending.Count == 0)
        {
            return null;
        }

        var notice = pending[0];
        pending.RemoveAt(0);
        if (notice == SaveNotice.FolderReplaced)
        {
            return Text.Format(CommonTerms.FolderReplaced, ("folder", Game.Setup.DataFolder), ("kept", Game.Setup.Save.Folder));
        }
        if (notice == SaveNotice.PreferencesReset || !pending.Remove(SaveNotice.PreferencesReset))
        {
            return Text[Term(notice)];
        }

        return Game.Marks.Sentences(Text[Term(notice)], Text[CommonTerms.PreferencesResetToo]);
    }

    private static string Term(SaveNotice notice) => notice switch
    {
        SaveNotice.RestoredFromBackup => CommonTerms.SaveRestored,
        SaveNotice.RestoredMissingFromBackup => CommonTerms.SaveRestoredMissing,
        SaveNotice.StartedAfresh => CommonTerms.SaveLost,
        SaveNotice.Missing => CommonTerms.SaveMissing,
        SaveNotice.PreferencesReset => CommonTerms.PreferencesReset,
        SaveNotice.PreferencesWriteFailed => CommonTerms.PreferencesFailed,
        _ => CommonTerms.SaveFailed,
    };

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
