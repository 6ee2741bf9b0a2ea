/*
 * Runs the game from launch to the main scene and checks what the start screen does with the
 * version, the network, the database, the account and a record that already lies in the cloud.
 * Each test prepares a device, launches it, lets simulated time pass and reads the shown texts,
 * the controls and the database. Faults and held answers stay in force until their handle is
 * disposed, so the end of a using block is the moment of mending. Tests with two devices share one
 * database, and the first device quits before the second launches.
 */
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Widgets;
using static Whirlsmith.Tests.Game.Online.OnlineSteps;

namespace Whirlsmith.Tests.Game.Online;

public class StartUpTests
{
    /// <summary>
    /// Parent of the Version entry, which the start screen compares with the game's own version.
    /// </summary>
    private static readonly NodePath SystemNode = NodePath.Of("System");

    [Fact]
    public void The_start_screen_shows_its_buttons_and_takes_presses_only_once_the_name_has_landed()
    {
        using var game = TestGame.Settled().Launch();
        game.Engine.LoadScene(SceneNames.Loading);
        var started = game.Frames().Engine.RealTime;
        game.WaitUntil(() => game.HasControl(StartButton));
        var logo = game.Shown<Sprite>().Single(sprite => sprite.Picture == "titles/logo").Node.Parent!;
        // Time runs from the first frame of the scene, not from the moment the buttons appear. In
        // each frame the hit test at a button's centre has to find something other than that
        // button, though the button is already there.
        while (game.Engine.RealTime - started < 1.9)
        {
            foreach (var name in new[] { StartButton, "Quit" })
            {
                var button = game.Find(name);
                Assert.True(game.Engine.WidgetAt(button.Node.Position) != button, $"{name} takes presses before the name has landed");
            }
            game.Frames();
        }
        // Presses the bare screen position where the button stands, then checks that the early
        // press was neither obeyed nor remembered.
        game.Press(game.Find(StartButton).Node.Position).Release().Frames(2);
        Assert.Equal(SceneNames.Loading, game.Scene);

        game.Wait(0.6);
        Assert.Equal(560, logo.LocalPosition.Y, 1);
        game.Tap(StartButton).WaitForScene(SceneNames.Main);
    }

    /// <summary>
    /// A profile name becomes the account's id as it stands, even with a slash and dots in it, so
    /// it has to stay one component of the database path. A name that is empty or only white space
    /// counts as none: the device's id then identifies a guest called Player.
    /// </summary>
    [Theory]
    [InlineData("Ann/..", "SERVICES", "Ann/..", "Ann/..")]
    [InlineData("", "GUEST", "device-7", "Player")]
    [InlineData(" \t", "GUEST", "device-7", "Player")]
    public void A_new_player_gets_from_the_title_to_the_main_scene_with_an_account(string profile, string type, string id, string name)
    {
        using var game = TestGame.Fresh();
        (game.Settings, game.Device.Id) = (new() { ProfileName = profile }, "device-7");
        game.Launch().WaitUntil(() => game.Scene == SceneNames.Loading, 13);
        // The title takes about twelve seconds, so the limit of thirteen above leaves one to
        // spare.
        Assert.Equal(12, game.Engine.RealTime, 0.15);

        game.Wait(2.1);
        Assert.True(game.Shows("version 1.0.0"));
        // Without a profile name the player is a guest by choice: no sign-in was tried, so none failed.
        Assert.False(game.Shows("Sign-in failed"));
        game.TapStart();
        Assert.True(game.Tap("CloudPopupOn").Shows(type == "GUEST" ? "Guest</color>" : "Success</color>"));
        game.Back();

        // The account is found in two steps: User/type/id holds the user id, and that id names the
        // record under GameData.
        Assert.Equal(game.Context.Account.UserId, game.Read(NodePath.Of("User", type, id))?.ToString());
        var info = game.Record()["UserInfo"]!;
        Assert.Equal($"{type} {id} device-7 {name}", $"{info["Type"]} {info["AccountID"]} {info["DeviceID"]} {info["Name"]}");
        Assert.Equal(name, game.Context.Account.UserName);
        Assert.False(game[Keys.FirstLink]);

        // The second launch has to find the account made by the first. Any update seen here would
        // mean that start-up had written to the database again for a player it already knows.
        var updates = game.Quit().Launch().Watch(RequestKind.Update);
        game.TapStart();
        Assert.Empty(updates);
    }

    [Fact]
    public void A_sign_in_that_fails_says_so_and_plays_as_a_guest()
    {
        using var game = TestGame.Fresh();
        // Hooked in before the launch, so that the fault is in place when start-up tries to sign
        // in.
        game.Connecting += services => services.Interference.Fail(request => request.Kind == RequestKind.SignIn, Fault.Locked);
        game.Launch().WaitUntil(() => game.Scene == SceneNames.Loading, 13).Wait(2.1);
        Assert.True(game.Shows("Sign-in failed"));
        Assert.Equal(AccountType.Guest, game.TapStart().Context.Account.AccountType);
    }

    /// <summary>
    /// Components compare as numbers from the left, and a missing one counts as zero. So 1.2.10
    /// satisfies 1.2.3 because 10 exceeds 3, 1.2 equals 1.2.0, and 1.2 fails 1.2.3 because 0 is
    /// below 3. A text with a component that is no number, or with none at all, gives null instead
    /// of a verdict.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.10", true)]
    [InlineData("1.9.5", "1.10.0", true)]
    [InlineData("1.9.5", "2", true)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.2.3", "1.2", false)]
    [InlineData("2.0", "1.99.99", false)]
    [InlineData("1.x", "1.0.0", null)]
    [InlineData("", "1.0.0", null)]
    public void The_first_differing_component_decides_a_version(string required, string own, bool? isAccepted) =>
        Assert.Equal(isAccepted, Versions.VersionCompare(required, own));

    [Fact]
    public void A_refused_version_opens_the_store_once_and_keeps_asking()
    {
        using var game = TestGame.Fresh();
        game.Settings = game.Settings with { Links = game.Settings.Links.Add("store", "https://example.com/store") };
        game.LaunchPastTitle().Write(SystemNode, "Version", "1.0.1").Wait(10);
        Assert.True(game.Shows("update the game"));
        Assert.False(game.HasControl(StartButton));
        // The refusal stands for much of the ten seconds, yet the checks that go on meanwhile do
        // not open the store again.
        Assert.Single(game.Device.OpenedUrls);

        // A number where text belongs is reported as damage, not as an old version. Checking goes
        // on all the same, so the next write clears the message without a restart.
        game.Write(SystemNode, "Version", 1).Wait(4);
        Assert.True(game.Shows("damaged"));

        game.Write(SystemNode, "Version", "1.0").WaitForControl(StartButton, 4);
        Assert.False(game.Shows("update the game") || game.Shows("damaged"));
    }

    [Fact]
    public void Without_a_network_the_start_waits_and_goes_on_by_itself()
    {
        using var game = TestGame.Fresh();
        game.Device.IsNetworkReachable = false;
        game.LaunchPastTitle().Wait(5);
        Assert.False(game.HasControl(StartButton));

        game.Device.IsNetworkReachable = true;
        // The button comes within a second with no press on the retry control, which is tapped
        // only afterwards.
        game.WaitForControl(StartButton, 1).Tap("OnTryAgainButtonClick");
        Assert.False(game.Shows("cannot be reached"));
    }

    [Theory]
    [InlineData(Fault.Locked, "locked")]
    [InlineData(Fault.Unwritable, "cannot be written")]
    public void The_start_screen_says_what_is_wrong_with_the_database_until_it_is_mended(Fault fault, string text)
    {
        using var game = TestGame.Fresh().Launch();
        using (game.Interference.Fail(request => request.Kind == RequestKind.Connect, fault))
        {
            game.WaitUntil(() => game.Shows(text), 13).Wait(4);
            Assert.False(game.HasControl(StartButton));
        }
        // The fault ended with the block above, and start-up has to recover by itself within four
        // seconds.
        game.WaitForControl(StartButton, 4);
        Assert.False(game.Shows(text));
    }

    [Theory]
    [InlineData(false, "The cloud file is damaged.")]
    [InlineData(true, "There is a folder where the cloud file belongs.")]
    public void A_bad_database_file_is_named_as_what_it_is_and_left_alone_and_so_is_the_save(bool isFolder, string text)
    {
        using var folder = new TempFolder();
        var rubbish = new string('x', 4096);
        if (isFolder)
        {
            Directory.CreateDirectory(folder["cloud.db"]);
        }
        else
        {
            File.WriteAllText(folder["cloud.db"], rubbish);
        }
        using var game = new GameDriver(dataFolder: folder.Path).Settle().With(Keys.Ruby, 5).LaunchPastTitle().Wait(4);

        Assert.True(game.Shows(text));
        // The path may be wrapped over several lines on the screen, so line breaks are taken out
        // before it is compared.
        Assert.Contains(folder["cloud.db"], game.Texts.Select(text => text.Replace("\n", "")));
        // Has force only for the file, whose content must be untouched; with a folder both sides
        // are null, and the next line does the checking.
        Assert.Equal(isFolder ? null : rubbish, isFolder ? null : File.ReadAllText(folder["cloud.db"]));
        Assert.True(isFolder == Directory.Exists(folder["cloud.db"]));

        if (isFolder)
        {
            Directory.Delete(folder["cloud.db"]);
        }
        else
        {
            File.Delete(folder["cloud.db"]);
        }
        // Reached in the same launch once the obstacle is gone, with the rubies set before it
        // still in the save.
        Assert.Equal(5, game.TapStart()[Keys.Ruby]);
    }

    [Fact]
    public void The_record_is_not_saved_over_while_the_offer_waits_but_is_by_a_new_game()
    {
        using var first = SavedGame();
        using var game = first.OtherDevice().LaunchPastTitle().WaitForControl("LoadGame");
        // At twenty times the speed, 1810 seconds of game time take about 90 real ones, inside the
        // limit of 100. The offer stays unanswered throughout, so a save made in that time would
        // show up as lost rubies in the record.
        game.Engine.TimeScale = 20;
        game.WaitUntil(() => game.Engine.Time > 1810, 100);
        game.Engine.TimeScale = 1;
        Assert.Equal("777", game.Record()["money"]!["RUBY"]!.ToString());
        Assert.False(game.HasControl(StartButton));

        game.Tap("NewGame").WaitForControl(StartButton, 1).Wait(4);
        Assert.False(game.HasControl("LoadGame"));
        Assert.Equal("0", game.Record()["money"]!["RUBY"]!.ToString());
        // Copies are listed oldest first, so the last is the one the new game has just replaced.
        Assert.Equal("777", Kept(game)[^1]["money"]!["RUBY"]!.ToString());
        // Names with a tilde are kept copies. Without them one record must remain, since both
        // devices play as the same player.
        Assert.Single(game.Read(CloudRecord.Records)!.AsObject(), record => !record.Key.Contains('~'));
    }

    [Fact]
    public void Keeping_this_device_s_game_over_a_further_one_in_the_cloud_asks_first()
    {
        using var first = TestGame.Settled().With(Reaching(710)).With(Keys.Coin, 48_000_000_000L).StartConnected().SaveToCloud();
        // Earlier writes may have left copies already, so later checks compare with this count and
        // not with zero.
        var kept = Kept(first).Count;
        first.Quit();
        using var game = first.OtherDevice().LaunchPastTitle().WaitForControl("NewGame").Tap("NewGame");
        Assert.True(game.Shows("The game in the cloud has reached a later stage: Stage 710. Using this device's game puts it in the cloud's place."));
        Assert.True(game.Shows("Replace the cloud's game?") && game.Shows("Use this device's game") && game.Shows("Keep the cloud's game"));
        // Counts whole texts only, so the sentence that also mentions Stage 710 is not one of the
        // two.
        Assert.Equal((2, 2), (game.Texts.Count(text => text == "Stage 710"), game.Texts.Count(text => text == "Stage 1")));

        game.Tap(CancelReplace).Wait(4);
        Assert.True(game.HasControl("LoadGame") && game.HasControl("NewGame") && !game.HasControl(StartButton));
        // Cancelling leaves the record as it was and the first-connect mark at 1, so the choice is
        // still open.
        Assert.Equal(("48000000000", 1), (game.Record()["money"]!["COIN"]!.ToString(), game.Save.Preferences[PreferenceKeys.FirstConnect]));
        Assert.Equal(kept, Kept(game).Count);

        game.Tap("NewGame").Tap(ConfirmReplace).WaitForControl(StartButton, 2);
        Assert.Equal("0", game.Record()["money"]!["COIN"]!.ToString());
        // Kept once, though both the choice and the save that follows it replace it.
        Assert.Equal(kept + 1, Kept(game).Count);
        Assert.Equal("48000000000", Kept(game)[^1]["money"]!["COIN"]!.ToString());
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_asked_for_again_and_a_failed_load_is_offered_again()
    {
        using var first = SavedGame();
        using var game = first.OtherDevice().LaunchPastTitle();
        // Fails only reads under GameData, so the account itself can still be reached. With the
        // record unknown, neither starting nor loading may be offered.
        using (game.Interference.Fail(IsRecordRead))
        {
            game.Wait(7);
            Assert.False(game.HasControl(StartButton) || game.HasControl("LoadGame"));
        }

        game.WaitForControl("LoadGame", 4);
        // This time the offer has been shown, and the fault strikes the load that the tap begins.
        using (game.Interference.Fail(IsRecordRead))
        {
            game.Tap("LoadGame").Frames(2);
        }
        Assert.True(game.Shows("Loading failed"));
        Assert.False(game.HasControl(StartButton));
        // Had the failed load cleared this mark, the choice would count as made although nothing
        // was loaded.
        Assert.Equal(1, game.Save.Preferences[PreferenceKeys.FirstConnect]);

        Assert.Equal(777, game.Tap("LoadGame").WaitForScene(SceneNames.Title).TapStart()[Keys.Ruby]);
    }

    [Fact]
    public void The_offer_shows_what_each_copy_holds_and_when_it_was_saved_in_local_time()
    {
        using var first = TestGame.Settled().With(Keys.Coin, 43_210L).With(Keys.StageReached(10), true).With(Keys.StageReached(20), true);
        // The saving device's clock gives 9:30 UTC. Only the reading device is set two hours
        // ahead, so the 11:30 expected below shows that the time is converted where it is
        // displayed.
        first.Clock.UtcNow = new(2025, 6, 1, 9, 30, 0, DateTimeKind.Utc);
        first.StartConnected().SaveToCloud().Quit();

        using var game = first.OtherDevice();
        game.Clock.LocalOffset = TimeSpan.FromHours(2);
        game.LaunchPastTitle().WaitForControl("LoadGame");
        var shown = string.Join(" | ", game.Texts);
        // The highest cleared stage, 20, stands for the progress, and a no-break space comes
        // before AM.
        Assert.Contains("In the cloud | Stage 20 | 43,210 | 0 | Saved 6/1/2025 11:30\u00A0AM | Load", shown);
        Assert.Contains("On this device | Stage 1 | 0 | 0 | Keep mine", shown);
    }

    [Fact]
    public void Lost_preferences_do_not_make_a_played_device_new_and_are_told()
    {
        using var folder = new TempFolder();
        using (var played = new GameDriver(dataFolder: folder.Path))
        {
            // The pieces go on from 777 to 1435 after the cloud save, so the two copies differ and
            // the check below can tell which one was used.
            played.Settle().With(Keys.Piece, 777).StartConnected().SaveToCloud().With(Keys.Piece, 1435).Quit();
        }
        // The backup is spoiled as well, so the preferences cannot be restored from it. The played
        // save alone has to show that this device is not new.
        File.WriteAllText(folder["preferences.json"], "{");
        File.WriteAllText(folder["preferences.json.bak"], "[");

        using var game = new GameDriver(dataFolder: folder.Path).LaunchPastTitle().Wait(5);
        Assert.True(game.Shows("preferences could not be read"));
        Assert.False(game.HasControl("LoadGame"));
        Assert.Equal(1435, game.Tap("CloseNotice").TapStart()[Keys.Piece]);
        Assert.Equal("1435", game.SaveToCloud().Record()["money"]!["PIECE"]!.ToString());
    }

    [Theory]
    [InlineData(100_000, "only its first 64 characters are used")]
    [InlineData(2_000_000, "the default settings are in use")]
    public void A_huge_profile_name_is_cut_or_its_file_ignored_and_the_player_is_told(int length, string told)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[Settings.FileName], $$"""{ "profileName": "{{new string('A', length)}}" }""");
        using var game = new GameDriver(dataFolder: folder.Path).Settle().LaunchPastTitle().Wait(1);
        Assert.True(game.Shows(told));

        game.Tap("CloseNotice").TapStart().SaveToCloud();
        // The border of a million only tells the two rows apart: the shorter name is cut to the
        // maximum length, while the longer one makes the whole file ignored and leaves the default
        // name.
        var name = length > 1_000_000 ? new Settings().ProfileName : new string('A', Settings.MaxProfileNameLength);
        Assert.Equal(name, game.Record()["UserInfo"]!["Name"]!.ToString());
    }

    [Fact]
    public void After_the_loss_of_the_save_the_record_is_offered()
    {
        using var game = SavedGame();
        // Empties the save on the device that wrote the record, so the cloud holds the only copy
        // of the 777 rubies.
        game.Store.DeleteAll();
        game.LaunchPastTitle().WaitUntil(() => game.HasControl("LoadGame"), 1);
    }

    [Theory]
    [InlineData(RequestKind.Read, "User/")]
    [InlineData(RequestKind.Update, "User")]
    public void Late_answers_make_one_account(RequestKind kind, string subject)
    {
        using var game = TestGame.Fresh().LaunchPastTitle();
        var isFirst = true;
        // TakeFirst stands last because it uses up its one turn when called; the conditions before
        // it keep unrelated requests from taking that turn. Only the first match is held, and
        // later attempts get their answers at once.
        using (game.Interference.Hold(request => request.Kind == kind && request.Subject.StartsWith(subject) && TakeFirst()))
        {
            game.Wait(7);
        }
        game.Wait(4);

        Assert.True(game.HasControl(StartButton));
        // A join finished twice would leave a second record here, under another user id.
        Assert.Equal(game.Context.Account.UserId, Assert.Single(game.Read(NodePath.Of("GameData"))!.AsObject()).Key);

        // Exchange returns the old value, so the first call gives true and later ones give false,
        // even from different threads.
        bool TakeFirst() => Interlocked.Exchange(ref isFirst, false);
    }

    [Fact]
    public void No_join_begins_while_another_is_pending()
    {
        using var game = TestGame.Fresh().LaunchPastTitle();
        var updates = game.Watch(RequestKind.Update);
        // The join is set to fail and its answer is held, so it stays pending for seven seconds.
        // One update of User in that time shows that no second join was sent on top of it.
        using (game.Interference.Hold(IsJoin))
        using (game.Interference.Fail(IsJoin))
        {
            game.Wait(7);
        }
        Assert.Single(updates, "User");
        // With both handles disposed, the start has to complete by itself.
        game.WaitForControl(StartButton, 1);

        static bool IsJoin(Request request) => request is { Kind: RequestKind.Update, Subject: "User" };
    }

    [Fact]
    public void A_late_answer_for_the_guest_does_not_replace_the_signed_in_account()
    {
        using var game = TestGame.Settled();
        game.Settings = new() { ProfileName = "" };
        var guest = game.StartConnected().Context.Account.UserId;

        game.Settings = new() { ProfileName = "Ann" };
        IDisposable? late = null;
        // Not tied to a using block, since the guest's answer must stay back until the signed-in
        // player has reached the start button. It is released by hand after that, when it could
        // still overwrite the account.
        game.Connecting += services => late = services.Interference.Hold(request => request.Subject.StartsWith("User/GUEST"));
        game.LaunchPastTitle().WaitForControl(StartButton);
        late!.Dispose();

        var userId = game.Frames(2).Context.Account.UserId;
        Assert.NotEqual(guest, userId);
        Assert.Equal(userId, game.Read(NodePath.Of("User", "SERVICES", "Ann"))!.ToString());
    }

    [Theory]
    [InlineData(0, SceneNames.Main)]
    [InlineData(5, SceneNames.Title)]
    public void The_scene_loader_follows_the_stored_number(int number, string scene)
    {
        using var game = TestGame.Settled().With(Keys.SceneNumber, number).Launch();
        // Added by hand, the loader acts on the stored number within two frames: 0 leads to the
        // main scene and 5 to the title.
        game.Engine.Scene.Add(new LoadingManager());
        Assert.Equal(scene, game.Frames(2).Scene);
    }
}
