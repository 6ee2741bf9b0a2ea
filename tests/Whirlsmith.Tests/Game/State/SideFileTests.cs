/*
 * Checks what the game does when its save, backup, keys, preferences, device id or settings are
 * lost, swapped, oversized, linked or unwritable. The common path is to play through a GameDriver
 * on a temporary folder, let the driver's disposal end that run, disturb the files, and open
 * another driver on the same path. The coin balance then tells which file was loaded: after
 * PlayTwoSaves, 2 means the save, 1 its backup and 0 a new game. The texts on screen show what the
 * player was told, and the CloseNotice control shows that a notice is open.
 */
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Tests.Game.Online;

namespace Whirlsmith.Tests.Game.State;

/// <summary>What becomes of a game when the files beside its save are lost, and what the player is told.</summary>
public sealed class SideFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case meets files that
    /// another has left here.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("save.key")]
    [InlineData("save.key.bak")]
    public void A_lost_key_with_a_good_copy_costs_nothing_and_raises_no_alarm(string lost)
    {
        Play(game => game.Settle().With(Keys.Coin, 1234L).Start().Wait(2));
        File.Delete(data[lost]);

        using var game = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        Assert.Equal(1234, game[Keys.Coin]);
        // The texts on screen are passed as the failure message, so a failed run shows which
        // notice came up.
        Assert.False(game.HasControl("CloseNotice"), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void Keys_deleted_during_play_are_written_back_before_the_next_save()
    {
        Play(game =>
        {
            // The flush comes before the deletions so that the write which follows them is one for
            // the new balance, not one left over from the start of the game.
            game.Settle().Start().Wait(2).Save.Flush();
            File.Delete(data["save.key"]);
            File.Delete(data["save.key.bak"]);
            // The changed balance gives the running game something to save. If that save were
            // written without its keys, the next driver could not read the 4,321 coins back.
            game.Store[Keys.Coin] = 4321;
            game.Wait(2);
        });

        using var next = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        Assert.Equal(4321, next[Keys.Coin]);
        Assert.False(next.HasControl("CloseNotice"), string.Join(" | ", next.Texts));
    }

    [Fact]
    public void A_key_from_another_folder_is_set_aside_and_the_one_that_opens_the_save_is_kept()
    {
        PlayTwoSaves();
        using var other = new TempFolder();
        using (var elsewhere = new GameDriver(dataFolder: other.Path))
        {
            elsewhere.Settle().With(Keys.Coin, 9L).Start().Wait(2);
        }
        // The game's own key is taken from the backup copy before save.key is overwritten, to be
        // compared with both files afterwards.
        var own = File.ReadAllBytes(data["save.key.bak"]);
        // This key was made by a real game, so it is a working key, but for another save. It can
        // be told from the right one only by what it opens.
        File.Copy(other["save.key"], data["save.key"], overwrite: true);

        using (var game = new GameDriver(dataFolder: data.Path).Start().Wait(1))
        {
            // A balance of 1 would mean that the game had given up the save and fallen back on its
            // backup.
            Assert.Equal(2, game[Keys.Coin]);
            Assert.False(game.HasControl("CloseNotice"), string.Join(" | ", game.Texts));
        }
        Assert.Equal(own, File.ReadAllBytes(data["save.key"]));
        Assert.Equal(own, File.ReadAllBytes(data["save.key.bak"]));
        Assert.Equal(File.ReadAllBytes(other["save.key"]), File.ReadAllBytes(data["save.key.damaged-1"]));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]     // the backup's files copied into the folder as new files, its lock among them
    [InlineData(false, true)]     // the settings name a cloud file elsewhere, which the game goes on using
    public void A_folder_put_in_the_place_of_the_data_folder_is_never_written_over_and_the_game_goes_on_beside_it(
        bool byFiles, bool isCloudElsewhere)
    {
        // The paths all begin with the data folder's own path and a hyphen, which lets the cleanup
        // at the end find the folders by pattern, together with the one the game makes for itself.
        var (theirs, moved, elsewhere) = (data.Path + "-theirs", data.Path + "-moved", data.Path + "-elsewhere.db");
        try
        {
            // Another game's folder, as a player restoring a backup has it.
            using (var backup = new GameDriver(dataFolder: theirs))
            {
                backup.Settle().With(Keys.Coin, 555L).Start().Wait(2);
            }
            var restored = Files(theirs);
            // Without a cloud file in the restored folder, the comparison at the end could not
            // show that the game leaves that file alone too.
            Assert.Contains("cloud.db", restored.Keys);

            var player = new GameDriver(dataFolder: data.Path);
            player.Settings = isCloudElsewhere ? player.Settings with { DatabaseUrl = elsewhere } : player.Settings;
            using (var game = player.Settle().StartConnected().Wait(2))
            {
                game.Save.Flush();
                if (byFiles)
                {
                    // The directory itself stays and only its files change, so a check that looked
                    // at the directory alone would miss this replacement.
                    Array.ForEach(Directory.GetFiles(data.Path), File.Delete);
                    Array.ForEach(Directory.GetFiles(theirs), file => File.Copy(file, data[Path.GetFileName(file)]));
                }
                else
                {
                    // Here the directory changes instead: the game's own folder lives on under
                    // another name, and the other game's folder takes over its path.
                    Directory.Move(data.Path, moved);
                    Directory.Move(theirs, data.Path);
                }
                game.Store[Keys.Coin] = 4321;
                // As the half-hourly save and the check-in do, before the save's next write has looked at the folder: the cloud's
                // file is opened by its name.
                Assert.True(game.Online.Server.SaveWithTimers());
                game.Frames();
                game.Save.Flush();
                var kept = game.Save.Folder;
                Assert.StartsWith($"{data.Path}-kept-", kept);
                // The cloud file follows the game into the kept folder, unless the settings name
                // one elsewhere, which then stays in use.
                Assert.Equal(isCloudElsewhere ? elsewhere : Path.Combine(kept, "cloud.db"), game.Online.Services.DatabasePath);
                Assert.Equal(4321, CopySummary.OfRecord(game.Record())!.Coins);
                Assert.Contains(game.Frames(2).Texts, text => text.StartsWith($"The data folder {data.Path} was replaced while the game")
                    && text.Contains($"kept in {kept},"));
                // One more change after the switch has been announced, not flushed here, shows
                // that later saves go to the kept folder too: the driver opened there must find
                // 4,322, not 4,321.
                game.Store[Keys.Coin] = 4322;
            }

            // The restored folder must have the same file names and the same bytes as before, so
            // even an added file fails the test.
            Assert.Equal(restored, Files(data.Path));
            // A single kept folder means that the game moved once and then stayed there, instead
            // of making a new folder for each save.
            var goneOn = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(data.Path)!, Path.GetFileName(data.Path) + "-kept-*"));
            using (var later = new GameDriver(dataFolder: goneOn).Start())
            {
                Assert.Equal(4322, later[Keys.Coin]);
            }

            using var next = new GameDriver(dataFolder: data.Path).Start();
            Assert.Equal(555, next[Keys.Coin]);
        }
        finally
        {
            foreach (var folder in Directory.GetDirectories(Path.GetDirectoryName(data.Path)!, Path.GetFileName(data.Path) + "-*"))
            {
                Directory.Delete(folder, recursive: true);
            }
            // This is a file, which the loop over directories does not find.
            File.Delete(elsewhere);
        }
    }

    [Theory]
    [InlineData("save.dat.bak", 2)]
    [InlineData("save.dat", 1)]
    [InlineData("save.key", 2)]
    [InlineData("preferences.json", 2)]
    [InlineData("device-id", 2)]
    public void A_huge_side_file_is_set_aside_as_a_damaged_one_and_play_goes_on(string file, long coins)
    {
        PlayTwoSaves();
        // The id is read while its file is still intact, so that it can be compared with the one a
        // device reports after the damage.
        var id = new DesktopDevice(data.Path, new Settings()).Id;
        File.Move(data[file], data[file + ".was"]);
        using (var huge = File.Create(data[file]))
        {
            // 3L << 30 is 3,221,225,472 bytes, more than the 2,147,483,647 that an int can count,
            // so the file cannot be read into one byte array.
            huge.SetLength(3L << 30);
        }

        var device = new DesktopDevice(data.Path, new Settings());
        using var game = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        Assert.Equal(coins, game[Keys.Coin]);
        // The full length shows that the file was set aside whole, not cut short or replaced by an
        // empty one.
        Assert.Equal(3L << 30, new FileInfo(data[file + ".damaged-1"]).Length);
        // Only a lost device-id file may change the id. Only a lost save is worth a notice, as the
        // next line checks; the other files are replaced without a word.
        Assert.Equal(file == "device-id", id != device.Id);
        Assert.Equal(file == "save.dat", game.HasControl("CloseNotice"));
    }

    [Fact]
    public void A_save_that_is_a_link_to_nothing_is_a_missing_one()
    {
        PlayTwoSaves();
        File.Delete(data["save.dat"]);
        // The folder named in the target does not exist, so the link is present in the data folder
        // while there is nothing to read behind it.
        File.CreateSymbolicLink(data["save.dat"], data["gone/save.dat"]);

        using var game = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        Assert.Equal(1, game[Keys.Coin]);
        Assert.Contains(game.Texts, text => text.StartsWith("Your save was missing from the data folder, so its backup has been loaded."));
        game.Store[Keys.Coin] = 3;
        game.Quit();
        // LinkTarget is null for an ordinary file, so the new save has taken the link's place
        // instead of being written through it.
        Assert.Null(new FileInfo(data["save.dat"]).LinkTarget);
    }

    [Fact]
    public void A_last_save_that_cannot_be_written_says_where_after_trying_again()
    {
        var moved = data.Path + "-moved";
        using var game = new GameDriver(dataFolder: data.Path).Settle().Start().Wait(2);
        // A write of the play so far may still be waiting for a thread of a busy pool: it is not part of the last save, and must
        // neither be timed with it nor run into the move.
        game.Save.Flush();
        game.Store[Keys.Coin] = 99;
        // With the whole folder gone, each attempt to write must fail, while the path that the
        // message has to name stays known.
        Directory.Move(data.Path, moved);
        try
        {
            var started = DateTime.UtcNow;
            var failure = Assert.Throws<SaveFolderException>(() => game.Quit());
            Assert.StartsWith($"Your latest progress could not be saved in {data.Path}.", failure.Message);
            // At least a second must pass, which shows that the game did not give up at the first
            // failure; the upper bound keeps quitting from hanging.
            Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(10));
        }
        finally
        {
            // The folder goes back before the driver and the temporary folder are disposed, since
            // both still work with this path.
            Directory.Move(moved, data.Path);
        }
    }

    /// <summary>
    /// Quit is expected to end in a PlaytestException for the logged first failure. Assert.Throws
    /// accepts that exact type only, so a SaveFolderException, raised when the last save is given
    /// up, would fail the test.
    /// </summary>
    [Fact]
    public void A_folder_that_comes_back_while_the_last_save_is_tried_again_gets_it()
    {
        var moved = data.Path + "-moved";
        Play(game =>
        {
            game.Settle().Start().Wait(2).Store[Keys.Coin] = 77;
            Directory.Move(data.Path, moved);
            // Back once an attempt has failed, however long a busy machine holds the writer back. A thread of its own, so that a busy
            // pool cannot hold the folder back past the last attempt.
            var back = new Thread(() =>
            {
                SpinWait.SpinUntil(() => game.HasLoggedFault, TimeSpan.FromSeconds(10));
                Directory.Move(moved, data.Path);
            });
            back.Start();
            // The failed first attempt is logged as it should be, and the driver takes every logged error for a fault.
            Assert.StartsWith("Writing the save", Assert.Throws<PlaytestException>(() => game.Quit()).Message);
            // The thread must have finished its move before the driver is disposed and the folder
            // is opened again.
            back.Join();
        });

        using var next = new GameDriver(dataFolder: data.Path).Start();
        Assert.Equal(77, next[Keys.Coin]);
    }

    /// <summary>
    /// The first case still has the backup and loads its 1 coin. The others begin at 0, and the
    /// last also loses the keys and the preferences, so the folder passes for a new one and nothing
    /// is said.
    /// </summary>
    [Theory]
    [InlineData("save.dat", 1, "Your save was missing from the data folder, so its backup has been loaded.")]
    [InlineData("save.dat save.dat.bak", 0, "Your save and its backup were both missing from the data folder, so a new game has begun.")]
    // The keys, which are made for a save, say that it had played.
    [InlineData("save.dat save.dat.bak preferences.json preferences.json.bak", 0, "Your save and its backup were both missing")]
    [InlineData("save.dat save.dat.bak save.key save.key.bak preferences.json preferences.json.bak", 0, null)]
    public void A_missing_save_is_told_as_missing_and_a_new_folder_starts_in_silence(string lost, long coins, string? told)
    {
        PlayTwoSaves();
        foreach (var file in lost.Split(' '))
        {
            File.Delete(data[file]);
        }

        using var game = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        Assert.Equal(coins, game[Keys.Coin]);
        var shown = game.Texts.Where(text => text.StartsWith("Your save")).ToList();
        Assert.Equal(told is null ? 0 : 1, shown.Count);
        Assert.All(shown, text => Assert.StartsWith(told!, text));
        // That phrase belongs to damaged files; a missing file leaves nothing to keep, so the
        // message must not promise it.
        Assert.DoesNotContain(game.Texts, text => text.Contains("has been kept"));
    }

    [Theory]
    [InlineData(false, "Your save could not be read, so a new game has begun. The damaged file has been kept in the data folder.")]
    [InlineData(true, "Your save and its backup were both missing from the data folder, so a new game has begun.")]
    public void A_lost_save_and_damaged_preferences_are_told_in_one_truthful_message(bool isSaveMissing, string toldOfSave)
    {
        PlayTwoSaves();
        foreach (var file in (string[])["save.dat", "save.dat.bak", "preferences.json", "preferences.json.bak"])
        {
            // Where the save is to be missing, its files are deleted again at once, while the
            // preferences stay scrambled in both cases.
            File.WriteAllText(data[file], "scrambled");
            if (isSaveMissing && file.StartsWith("save", StringComparison.Ordinal))
            {
                File.Delete(data[file]);
            }
        }

        using var game = new GameDriver(dataFolder: data.Path).Start().Wait(1);
        var told = Assert.Single(game.Texts, text => text.StartsWith("Your save"));
        Assert.Equal($"{toldOfSave} "
            + "Your preferences could not be read either, so they have been reset. If the language is wrong, choose it again in the settings.",
            told);
        // Closing the notice must not bring up a second one, since both losses were told in the
        // first.
        Assert.False(game.Tap("CloseNotice").Wait(1).HasControl("CloseNotice"), string.Join(" | ", game.Texts));
    }

    [Theory]
    [InlineData("preferences.json", "Your game is saved, but your preferences, such as the language, could not be.",
        "Your progress is saved, but your preferences, such as the language, could not be saved in {folder}. Check that")]
    [InlineData("", "The game could not be saved.",
        "Your latest progress could not be saved in {folder}, because that folder is read-only.")]
    public void A_write_that_the_system_refuses_says_only_what_is_lost_and_is_made_when_it_can_be(string refused, string inPlay, string atQuit)
    {
        PlayTwoSaves();
        using (var game = new GameDriver(dataFolder: data.Path).Start().Wait(2))
        {
            // This scope lies inside the driver's, so the files can be written again before the
            // driver is disposed. That order lets the 4,321 coins still reach the save after Quit
            // has failed.
            using (new Unwritable(data[refused]))
            {
                game.Store[Keys.Coin] = 4321;
                // A changed preference makes sure that there are preferences to write. It is
                // changed again before Quit, so that the last save has to try them once more.
                game.Save.Preferences.SetRaw("probe", StoredValue.Of(1));
                game.Save.Flush();
                // The driver takes every logged error for a fault, and this one is logged as it should be.
                Assert.StartsWith("Writing the", Assert.Throws<PlaytestException>(() => game.Frames()).Message);
                Assert.Contains(game.Frames(2).Texts, text => text.StartsWith(inPlay));
                game.Save.Preferences.SetRaw("probe", StoredValue.Of(2));
                var failure = Assert.Throws<SaveFolderException>(() => game.Quit());
                Assert.StartsWith(atQuit.Replace("{folder}", data.Path), failure.Message);
            }
        }

        using var next = new GameDriver(dataFolder: data.Path).Start();
        Assert.Equal(4321, next[Keys.Coin]);
    }

    /// <summary>
    /// The addresses reach the same files by different routes: a plain name, another letter case, a
    /// path that leaves the folder and returns, symbolic links to a file, a folder and another
    /// link, and a hard link. Comparing the text of the paths would miss several of them.
    /// </summary>
    [Theory]
    [InlineData("save.dat", "save.dat")]
    [InlineData("./save.key.bak", "save.key.bak")]
    [InlineData("save.dat.bak", "save.dat.bak")]
    [InlineData("lock", "lock")]
    [InlineData("LOG.TXT", "log.txt")]
    [InlineData("../{folder}/preferences.json", "preferences.json")]
    [InlineData("link-to-save", "save.dat")]
    [InlineData("link-to-folder/lock", "lock")]
    [InlineData("link-to-link/save.key", "save.key")]
    [InlineData("hard-link-to-lock", "lock")]
    public void A_cloud_file_that_is_one_of_the_games_own_is_refused_and_neither_is_touched(string url, string own)
    {
        PlayTwoSaves();
        var saved = File.ReadAllBytes(data["save.dat"]);
        using var outside = new TempFolder();
        File.CreateSymbolicLink(outside["link-to-save"], data["save.dat"]);
        Directory.CreateSymbolicLink(outside["link-to-folder"], data.Path);
        // The relative target is resolved beside the link itself, so two links have to be followed
        // to arrive at the data folder.
        Directory.CreateSymbolicLink(outside["link-to-link"], "link-to-folder");
        // A hard link has no target to follow: it is a second name for the same file, so it can be
        // recognised only by comparing the files themselves.
        HardLink(data["lock"], outside["hard-link-to-lock"]);
        // Link names become full paths in the outside folder; the others stay relative to the data
        // folder. With {folder} filled in, ../name/preferences.json goes up one level and straight
        // back.
        url = url.Contains("link-", StringComparison.Ordinal) ? outside[url] : url.Replace("{folder}", Path.GetFileName(data.Path));
        File.WriteAllText(data[Settings.FileName], $$"""{ "databaseUrl": "{{url}}", "profileName": "Ann" }""");
        var settings = Settings.Load(data.Path);
        // The refused file is reported by its own name, so LOG.TXT comes back as log.txt. The
        // refusal costs just that one setting: the profile name is kept, and the cloud file falls
        // back to cloud.db.
        Assert.Equal((own, "Ann", data["cloud.db"]), (settings.RefusedOwnFile, settings.ProfileName, settings.DatabasePath(data.Path)));

        using var game = new GameDriver(dataFolder: data.Path).LaunchPastTitle().WaitForControl(OnlineSteps.StartButton);
        Assert.Contains(game.Texts, text => text.StartsWith($"settings.json names {own}, one of the game's own files"));
        Assert.DoesNotContain(game.Texts, text => text.Contains("cloud file is damaged"));
        Assert.Equal(saved, File.ReadAllBytes(data["save.dat"]));
        Assert.Equal(2, game[Keys.Coin]);
    }

    // Leaves a save of 2 coins, a backup of 1, and preferences that say that the device has played. A run writes as often as it
    // changes, so the backup is put in place by hand.
    private void PlayTwoSaves()
    {
        Play(game => game.Settle().With(Keys.Coin, 1L).Start().Wait(2));
        // The first save has to be read before the second run writes over it. Both runs share the
        // folder and its keys, so the copy can still be opened as a backup.
        var first = File.ReadAllBytes(data["save.dat"]);
        Play(game => game.With(Keys.Coin, 2L).Start().Wait(2));
        File.WriteAllBytes(data["save.dat.bak"], first);
    }

    /// <summary>
    /// Reads the files directly in the folder by name and content, leaving out subfolders, to
    /// compare a folder before and after.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

    /// <summary>
    /// Uses the system's ln command, so it needs a system that has one. The exit code is checked so
    /// that a failed link shows up here and not as a puzzling result later.
    /// </summary>
    private static void HardLink(string file, string link)
    {
        using var ln = System.Diagnostics.Process.Start("ln", [file, link]);
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
    }

    /// <summary>
    /// The driver is disposed before this returns, even when the action throws, so the caller can
    /// then change the files or open the folder with another driver.
    /// </summary>
    private void Play(Action<GameDriver> play)
    {
        using var game = new GameDriver(dataFolder: data.Path);
        play(game);
    }
}
