/*
 * Saves or loads one plain text through the slots of the game services. SaveToCloud puts the text
 * in LoadedData, while a load fills it from the slot's bytes; both raise IsProcessing and list the
 * slots through ShowSlots, which reads IsSaving to tell them apart. The dialog's rows only close
 * it, so a caller carries on with OnFileOpenToLoad or OnGameSave. Once a read or a save has been
 * answered, IsProcessing drops, and a waiting Load routine calls afterLoad.
 */
using System.Text;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>
/// A trial of the saved-game slots with a bare text. It gets as far as showing the slots: choosing one leads nowhere, and the later
/// steps have to be called by hand.
/// </summary>
public sealed class TestCloud : GameComponent
{
    private const int MostSlotsShown = 2;

    public CloudNotice? Notice { get; set; }
    public bool IsSaving { get; private set; }
    public bool IsProcessing { get; private set; }
    /// <summary>
    /// After SaveToCloud this is the text to be saved, after a load the text last read; a failed or
    /// empty read leaves it as it was.
    /// </summary>
    public string LoadedData { get; private set; } = "";
    public bool IsAuthenticated => Services.Player is not null;

    private IGameServices Services => OnlineGame.Of(Node).Services.GameServices;

    /// <summary>The scene's one, made on first use.</summary>
    public static TestCloud In(Node scene) =>
        scene.FindAll<TestCloud>().FirstOrDefault() ?? scene.AddCanvas("TestCloud").Add(new TestCloud());

    public void Login() => Services.SignIn(answer =>
    {
        if (!answer.Succeeded)
        {
            Log("Fail Login");
        }
    });

    public void SaveToCloud(string text)
    {
        if (!IsAuthenticated)
        {
            Login();
            return;
        }
        (LoadedData, IsSaving, IsProcessing) = (text, true, true);
        ShowSlots(CloudTerms.SlotToSave);
    }

    public void LoadFromCloud(Action<string> afterLoad)
    {
        if (IsAuthenticated && !IsProcessing)
        {
            StartRoutine(Load(afterLoad));
        }
        else
        {
            Login();
        }
    }

    public void OnFileOpenToLoad(Answer<Slot> answer)
    {
        if (answer.Succeeded)
        {
            Services.ReadSlot(answer.Value, OnGameLoad);
        }
        else
        {
            Log($"Error opening Saved Game{answer.Fault}");
        }
    }

    public void OnGameSave(Answer<Slot> answer)
    {
        IsProcessing = false;
        if (answer.Succeeded)
        {
            Notice?.ShowResult("SAVE SUCCESS!", isGood: true);
        }
        else
        {
            Log($"Error Saving{answer.Fault}");
        }
    }

    /// <summary>
    /// An empty slot still counts as a successful read, so the scene changes as it does for one
    /// with text, while a failure returns before that.
    /// </summary>
    private void OnGameLoad(Answer<byte[]> answer)
    {
        IsProcessing = false;
        if (!answer.Succeeded)
        {
            Log($"Error Saving{answer.Fault}");
            Notice?.ShowResult("LOAD ERROR", isGood: false);
            return;
        }
        if (answer.Value.Length == 0)
        {
            Log("No Data saved to the cloud");
        }
        else
        {
            LoadedData = Encoding.UTF8.GetString(answer.Value);
        }
        Engine.LoadScene(SceneNames.Loading);
    }

    private IEnumerator<Wait> Load(Action<string> afterLoad)
    {
        (IsSaving, IsProcessing) = (false, true);
        Log("Loading game progress from the cloud.");
        ShowSlots(CloudTerms.SlotToLoad);
        while (IsProcessing)
        {
            yield return Wait.Frame;
        }
        afterLoad(LoadedData);
    }

    private void ShowSlots(string titleTerm) => Services.ListSlots(answer =>
    {
        // The list may arrive after the scene has gone, and then there is no node left to put a
        // dialog on.
        if (!answer.Succeeded || !Node.Exists())
        {
            return;
        }
        // When saving, the entry for a new slot follows the existing ones and counts toward the
        // two rows: with one saved slot, that slot and the entry both appear.
        var names = answer.Value.Select(slot => slot.Name).Concat(IsSaving ? [Text[CloudTerms.NewSlot]] : []);
        var dialog = Panel.Dialog(Node, Text[titleTerm], 820, 340);
        dialog.CloseButton.OnClick("CloseSlots", dialog.Node.Destroy);
        foreach (var (row, name) in names.Take(MostSlotsShown).Index())
        {
            // Row 0 lies at 70 and row 1 at -80, so buttons 130 high keep 20 between them.
            dialog.Body.PictureButton("icons/cloud", name, 0, 70 - 150 * row, 760, 130)
                .OnClick($"SavedGameSelected:{row}", dialog.Node.Destroy);
        }
        dialog.Open();
    });

    private void Log(string line) => Game.Setup.Log.Info(line);
}
