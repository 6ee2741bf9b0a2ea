/*
 * Saves the game to a slot of the game services, or loads it from one, as a chain of callbacks:
 * SavedGameSelected opens the slot, SavedGameOpened writes or reads it, and SavedGameWritten or
 * SavedGameLoaded ends the chain. IsSaving must be set before a slot is chosen, as it steers both
 * the choice and the step after opening. SlotRecord turns the store into text and back, and
 * GameData wraps that text with the time played.
 */
using System.Text;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Game.Online;

/// <summary>The older way to keep a copy of the game, in a slot of the game services. No control leads here any more.</summary>
public sealed class SavedGameSlots(IGameServices services, ServerManager server, CloudNotice notice) : GameComponent
{
    /// <summary>Whether the next slot chosen is written or read.</summary>
    public bool IsSaving { get; set; }

    /// <summary>
    /// Kept from one choice to the next, so its played time goes on counting. A successful load
    /// puts the loaded container here, and the time continues from the slot's own.
    /// </summary>
    public GameData? Slot0 { get; private set; }

    public void InitStart() => services.SignIn();

    public void TextConnect(TestCloud cloud) => cloud.Notice ??= notice;

    /// <summary>Takes the name of the slot that the player chose: empty for a new one, null for none.</summary>
    public void SavedGameSelected(string? name)
    {
        // An empty name passes only when saving, since a new slot has nothing to read.
        if (name is null || (name.Length == 0 && !IsSaving))
        {
            Game.Setup.Log.Info("Error selecting save game: none was chosen");
            return;
        }
        name = name.Length > 0 ? name : $"save{Game.Setup.Clock.LocalNow.ToBinary()}";
        Slot0 ??= new("", Game.Setup.Clock);
        if (IsSaving)
        {
            // The running timers must reach the store first, because ValueAdd reads only the
            // store.
            Game.Timers.Save();
            Slot0.Data = SlotRecord.ValueAdd(Store);
        }
        Slot0.State = IsSaving ? $"Saving to {name}" : $"Loading from {name}";
        notice.ShowBusy(IsSaving ? CloudTerms.Save : CloudTerms.Saving);
        services.OpenSlot(name, answer => SavedGameOpened(answer, Slot0));
    }

    private void SavedGameOpened(Answer<Slot> answer, GameData data)
    {
        if (!answer.Succeeded)
        {
            Fail($"Error opening game: {answer.Fault}", CloudTerms.SaveFailed);
        }
        else if (IsSaving)
        {
            data.State = "Opened, now writing";
            var description = $"Saved Game at {Game.Setup.Clock.LocalNow.ToString(Game.Culture)}";
            var slot = answer.Value with { PlayedTime = data.TotalPlayingTime, Description = description };
            services.CommitSlot(slot, data.ToBytes(), written => SavedGameWritten(written, data));
        }
        else
        {
            data.State = "Opened, reading...";
            services.ReadSlot(answer.Value, SavedGameLoaded);
        }
    }

    private void SavedGameWritten(Answer<Slot> answer, GameData data)
    {
        if (answer.Succeeded)
        {
            data.State = "Saved!";
            notice.SetResult(Text[CloudTerms.Saved], isGood: true);
        }
        else
        {
            Fail($"Error saving game: {answer.Fault}", CloudTerms.SaveFailed);
        }
    }

    private void SavedGameLoaded(Answer<byte[]> answer)
    {
        if (!answer.Succeeded)
        {
            Fail($"Error reading game: {answer.Fault}", CloudTerms.LoadFailed);
            return;
        }
        // Both parsers run before anything is changed, so a bad container or a single malformed
        // entry leaves the running game as it is.
        if (GameData.FromBytes(answer.Value, Game.Setup.Clock) is not { } loaded || SlotRecord.ValueCut(loaded.Data) is not { } values)
        {
            Fail($"Failed to parse game data from: {Encoding.UTF8.GetString(answer.Value)}", CloudTerms.LoadFailed);
            return;
        }
        Slot0 = loaded;
        // The values are applied between scenes. Until then the server counts a load as under way,
        // so CanSave is false and the old game is not sent to the cloud.
        server.RestartWith(store =>
        {
            values.ForEach(entry => store.SetRaw(entry.Name, entry.Value));
            // Set after the slot's values, so these two stand whatever the slot holds.
            store[Keys.CloudTimeBool] = true;
            store[Keys.CloudTime] = TimeManager.CloudCooldown;
        });
    }

    private void Fail(string logLine, string term)
    {
        Game.Setup.Log.Info(logLine);
        notice.SetResult(Text[term], isGood: false);
    }
}
