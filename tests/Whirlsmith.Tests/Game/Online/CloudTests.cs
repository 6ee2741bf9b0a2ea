/*
 * Covers saving a game to the cloud and loading it back: the form of the record, what makes a
 * record loadable, and what happens to the game that gets replaced. CloudRecord turns a Store into
 * a record and back; the other tests go through the cloud popup against a database, often with two
 * games sharing it. Interference holds or fails chosen requests, so a test can look at the game in
 * the middle of an exchange. Rubies serve as the mark of origin: 777 usually stands for the game
 * in the cloud, a small number for the one on the device.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Storage;
using static Whirlsmith.Tests.Game.Online.OnlineSteps;

namespace Whirlsmith.Tests.Game.Online;

public class CloudTests
{
    [Fact]
    public void The_record_of_an_empty_save_carries_the_defaults_in_their_forms()
    {
        // Flattened to path and JSON text, so the samples compare the form of a value as well as
        // the value.
        var record = CloudRecord.Write(new Store(), "Ann")
            .ToDictionary(child => child.Key.ToString(), child => child.Value!.ToJsonString());
        (string Path, string Json)[] samples =
        [
            ("money/COIN", "'0'"), ("etc/CREATETIME", "'7'"), ("etc/REVIEW", "'True'"), ("etc/autoAttackTime", "'600'"),
            ("rank/RankThrowCount", "'0'"), ("etc/RankThrowCount", "0"), ("etc/isDeleteShuriken", "false"),
            ("bossTime/RobotBossTime2", "'4200'"), ("defenseTime/DefenseTime14", "'4800'"), ("artifact/Artifact9", "'1000'"),
            ("bossClear/SnowmasBossClear", "'False'"), ("skill/twentysixShurikenCreateItem", "'0'"),
        ];
        // The samples write single quotes to spare escapes, and these become double quotes here.
        Assert.All(samples, sample => Assert.Equal(sample.Json.Replace('\'', '"'), record[sample.Path]));
    }

    [Fact]
    public void A_record_of_the_first_version_is_read_whole_and_written_back_as_it_was()
    {
        // Records of every version stay in the cloud: what is read as always there must be in the oldest of them.
        var frozen = FirstVersionRecord();
        // An entry without OnlyWith is required on reading, so one that the oldest record lacks
        // would make such records impossible to load. A new entry therefore needs a condition.
        Assert.Empty(RecordLayout.Entries.Where(entry => entry.OnlyWith is null && frozen[entry.Group]?[entry.Leaf] is null)
            .Select(entry => $"{entry.Group}/{entry.Leaf}"));

        var store = new Store();
        CloudRecord.Read(frozen)!.ForEach(entry => store.SetRaw(entry.Key, entry.Value));
        // The time is passed in, so what the record says about its own saving is the same on each
        // run.
        var written = CloudRecord.Write(store, "Ann", new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc))
            .ToDictionary(child => child.Key.ToString(), child => child.Value?.ToJsonString());
        var leaves = frozen.AsObject().SelectMany(group => group.Value!.AsObject(), (group, leaf) => (Path: $"{group.Key}/{leaf.Key}", leaf.Value));
        // The comparison starts from the old leaves: written records may hold more, but a leaf
        // that is missing or changed fails.
        Assert.All(leaves, leaf => Assert.Equal(leaf.Value!.ToJsonString(), written.GetValueOrDefault(leaf.Path)));
    }

    [Fact]
    public void A_game_loads_a_record_of_the_first_version()
    {
        using var game = TestGame.Settled().With(Keys.Ruby, 1).StartConnected();
        game.Write(NodePath.Of("GameData"), game.Context.Account.UserId, FirstVersionRecord()).LoadFromCloud();
        // The coins exceed the range of an int, so this also shows that they are read as a long.
        Assert.Equal((SceneNames.Title, 1_000_000_000_001L, 3), (game.Scene, game[Keys.Coin], game[Keys.Ruby]));
    }

    [Fact]
    public void A_fully_upgraded_game_moves_to_an_empty_data_folder_and_stays()
    {
        using TempFolder home = new(), away = new();
        // Values just below long.MaxValue would be rounded if they passed through a floating-point
        // number on the way.
        using var first = InFolder(home, home).With(Saves.Max).With(Keys.Coin, long.MaxValue - 1).With(Keys.Review, true)
            .With(Keys.TodayBossRaidCoinReward, long.MaxValue - 2).With(Keys.BossTime(14), 4000).With(Keys.AutoCreateOnOff, false);
        first.With(Keys.Ruby, 5_000).StartConnected().SaveToCloud();
        // Some keys stand in a record twice, as the throw count does under rank and etc, and a
        // dictionary takes each key once.
        var saved = CloudRecord.Read(first.Record())!.DistinctBy(entry => entry.Key).ToDictionary();
        Assert.Equal(long.MaxValue - 2, saved[Keys.TodayBossRaidCoinReward].As(0L));

        // The second game has an empty data folder but the same profile name and cloud file, so it
        // finds the first one's record.
        using var game = InFolder(away, home).LaunchPastTitle().WaitForControl("LoadGame").Tap("LoadGame").Frames(2);
        Assert.Equal(SceneNames.Title, game.Scene);
        // Compared on the title scene, before play can change anything.
        Assert.All(saved, entry => Assert.Equal(entry.Value, game.Store.Raw[entry.Key.Name]));

        game.TapStart().Wait(61).Restart();
        // Besides the 61 seconds waited, the timer runs during the start and the restart, hence
        // the range.
        Assert.InRange(game[Keys.BossTime(14)], 4000 - 80, 4000 - 70);
        Assert.Equal(5_000 + 1, game[Keys.Ruby]); // The ruby box has paid once meanwhile.
        // A value missing from the store counts as its default, so a key that was never written
        // compares equal to a saved default.
        Assert.All(
            saved.Where(entry => !RunsWithTheClock(entry.Key) && entry.Key != Keys.Ruby),
            entry => Assert.Equal(entry.Value, game.Store.Raw.GetValueOrDefault(entry.Key.Name, entry.Key.RawDefault)));

        static GameDriver InFolder(TempFolder folder, TempFolder cloud) =>
            new(dataFolder: folder.Path) { Settings = new() { ProfileName = "Ann", DatabaseUrl = cloud["cloud.db"] } };

        // These keys change with time alone, so after a minute of play they cannot equal the saved
        // values.
        static bool RunsWithTheClock(Key key) => key.Name.EndsWith("TimeCount") || key == Keys.AttendanceTime || key == Keys.BossTime(14);
    }

    [Fact]
    public void Nothing_of_the_old_game_leaks_into_a_loaded_one()
    {
        using var game = TestGame.Settled().With(Keys.Ruby, 777).With(Keys.BossTime(3), 1000).StartConnected().SaveToCloud();
        // The running timer now differs from the stored 1,000. If the old game wrote its timers
        // after the load, the 5 would show up below.
        game.Context.Timers.BossTime[3].Seconds = 5;
        // While the read is held, the old game gets three chances to interfere: time away, a
        // payment still due, and a change of scene. Leaving the block lets the answer through.
        using (game.Interference.Hold(IsRecordRead))
        {
            game.LoadFromCloud().Away(900);
            game.Context.Rewards.PayAfter(30, Currency.Ruby, 50);
            game.Context.MoveTo(SceneNames.Main);
        }
        game.Wait(3).Quit();

        // Neither the 50 rubies due nor the 900 seconds away nor the timer's 5 may reach the
        // loaded game.
        Assert.Equal(777, game[Keys.Ruby]);
        Assert.InRange(game[Keys.BossTime(3)], 995, 1000);
    }

    [Fact]
    public void A_record_with_negative_balances_loads_them_as_none()
    {
        using var game = SavedGame().With(Keys.Coin, 50L).StartConnected();
        // The second value is the lowest int, which has no positive counterpart, so turning the
        // sign around would not help.
        game.Write(game.RecordPath, "money/COIN", "-5").Write(game.RecordPath, "money/RUBY", "-2147483648").LoadFromCloud(confirm: true);

        Assert.Equal(SceneNames.Title, game.Scene);
        Assert.Equal(("0", "0"), (game.Store.Raw[Keys.Coin.Name].ToString(), game.Store.Raw[Keys.Ruby.Name].ToString()));
    }

    /// <summary>
    /// A null removes the path. Required leaves must be there and readable, so "12.5" for a level
    /// or an object for a number refuses the record. A number or boolean in place of its text form
    /// is accepted, and some leaves may be absent.
    /// </summary>
    [Theory]
    [InlineData("gift/Gift16", null, false)]
    [InlineData("monsterBool", null, false)]
    [InlineData("shurikenLv/ShurikenLV3", "\"12.5\"", false)]
    [InlineData("stage/Stage650", null, false)]
    [InlineData("stage/Stage640", null, true)]
    [InlineData("bossClear/SnowmasBossClear", null, true)]
    [InlineData("money/PIECE", "12", true)]
    [InlineData("gift/Gift0", "true", true)]
    [InlineData("etc/BossRaidLevel", null, true)]
    [InlineData("etc/shadowPRICE", null, false)]
    [InlineData("etc/shadowPRICE", "\"x\"", false)]
    [InlineData("etc/DefenseLevel", "{\"a\": 1}", false)]
    [InlineData("etc/BossRaidLevel", "true", false)]
    [InlineData("skill", "5", false)]
    public void A_record_is_loaded_whole_or_not_at_all(string path, string? json, bool loads)
    {
        // The device differs from the record in rubies, a stage and a boss, so a partial load
        // would show in one of them.
        using var game = SavedGame().With(Keys.Ruby, 1).With(Keys.StageReached(710), true).With(Keys.BossClear(14), true).StartConnected();
        game.Write(game.RecordPath, path, json is null ? null : JsonNode.Parse(json)).LoadFromCloud(confirm: true);

        Assert.Equal(loads ? (777, SceneNames.Title) : (1, SceneNames.Main), (game[Keys.Ruby], game.Scene));
        Assert.Equal(!loads, game.Shows("Loading failed"));
        // Where an optional leaf is absent the device keeps its own value: without Stage640 its
        // stage 710 stays reached. A refused record leaves it as well, and any other load clears
        // it.
        Assert.Equal(!loads || path == "stage/Stage640", game[Keys.StageReached(710)]);
        Assert.Equal(!loads || path.Contains("Snowmas"), game[Keys.BossClear(14)]);
    }

    // The copy that a click would replace, against the one that would take its place: it asks only where the first has come
    // further, by stage or by coins at the same stage, and says which of the two. Asked or not, what is replaced is kept.
    public static TheoryData<int, long, int, long, string?> Replacements => new()
    {
        { 20, 0L, 10, 9_999L, "has reached a later stage: Stage 20." },
        { 10, 100L, 10, 50L, "is at the same stage, with more coins: 100." },
        { 10, 50L, 10, 100L, null },
        { 10, 100L, 20, 0L, null },
        { 10, 100L, 10, 100L, null },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Load_asks_first_only_when_the_game_it_replaces_has_come_further(
        int deviceStage, long deviceCoins, int cloudStage, long cloudCoins, string? ahead)
    {
        using var game = CloudThenDevice(cloudStage, cloudCoins, deviceStage, deviceCoins);
        // Counted before the click, because saves made while setting up may have left copies
        // already.
        var kept = Kept(game).Count;
        game.LoadFromCloud();
        Assert.Equal(ahead is not null, game.HasControl(ConfirmReplace));
        if (ahead is not null)
        {
            Assert.True(game.Shows($"The game on this device {ahead} Loading puts the cloud's game on this device. This device's game is kept in the cloud file"));
            Assert.True(game.Shows("Replace this device's game?") && game.Shows("Load the cloud's game") && game.Shows("Keep this device's game"));
            game.Tap(CancelReplace).Frames(3);
            // Cancelling leaves scene, rubies and copies as they were, so the copy is made only
            // once the replacement goes ahead.
            Assert.Equal((SceneNames.Main, 5, kept), (game.Scene, game[Keys.Ruby], Kept(game).Count));
            game.LoadFromCloud(confirm: true);
        }

        Assert.Equal((SceneNames.Title, 777, cloudCoins), (game.Scene, game[Keys.Ruby], game[Keys.Coin]));
        Assert.Equal(kept + 1, Kept(game).Count);
        // The newest copy comes last and is the device's game with its 5 rubies, not the cloud's.
        Assert.Equal("5", Kept(game)[^1]["money"]!["RUBY"]!.ToString());
    }

    /// <summary>
    /// The same table read the other way round: its first pair is the game that gets replaced,
    /// which is the cloud's here and the device's in the test above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replacements))]
    public void Save_asks_first_only_when_the_cloud_game_it_replaces_has_come_further(
        int cloudStage, long cloudCoins, int deviceStage, long deviceCoins, string? ahead)
    {
        using var game = CloudThenDevice(cloudStage, cloudCoins, deviceStage, deviceCoins);
        var kept = Kept(game).Count;
        game.SaveToCloud();
        Assert.Equal(ahead is not null, game.HasControl(ConfirmReplace));
        if (ahead is not null)
        {
            Assert.True(game.Shows($"The game in the cloud {ahead} Saving puts this device's game in the cloud's place. The cloud's game is kept"));
            Assert.True(game.Shows("Replace the cloud's game?") && game.Shows("Save this device's game") && game.Shows("Keep the cloud's game"));
            game.Tap(CancelReplace).Frames(3);
            // After cancelling, the record still holds the cloud's 777 and no copy has been added.
            Assert.Equal(("777", kept), (RecordRuby(game), Kept(game).Count));
            Assert.True(game.SaveToCloud(confirm: true).Shows("has been saved"));
        }
        Assert.Equal("5", RecordRuby(game));
        Assert.Equal(kept + 1, Kept(game).Count);
        Assert.Equal("777", Kept(game)[^1]["money"]!["RUBY"]!.ToString());

        static string RecordRuby(GameDriver game) => game.Record()["money"]!["RUBY"]!.ToString();
    }

    // The cloud holds a game with 777 rubies; then the device plays on to its own stage and coins, with 5.
    private static GameDriver CloudThenDevice(int cloudStage, long cloudCoins, int deviceStage, long deviceCoins) =>
        TestGame.Settled().With(Reaching(cloudStage)).With(Keys.Coin, cloudCoins).With(Keys.Ruby, 777).StartConnected()
            .SaveToCloud().With(Reaching(deviceStage)).With(Keys.Coin, deviceCoins).With(Keys.Ruby, 5);

    [Fact]
    public void A_save_that_cannot_keep_what_it_replaces_sends_nothing()
    {
        // The cloud is at stage 30 and the device at 10, so this last save stops at the question
        // and has sent nothing yet.
        using var game = TestGame.Settled().With(Reaching(30)).With(Keys.Ruby, 777).StartConnected()
            .SaveToCloud().With(Reaching(10)).With(Keys.Ruby, 5).SaveToCloud();
        var kept = Kept(game).Count;
        // Updates fail from here on, and the confirmed save needs one to keep the old record.
        // Without it the record must stay, or the 777 rubies would be lost.
        using (game.Interference.Fail(request => request.Kind == RequestKind.Update))
        {
            Assert.True(game.Tap(ConfirmReplace).Frames(3).Shows("Saving failed"));
        }
        Assert.Equal(("777", kept), (game.Record()["money"]!["RUBY"]!.ToString(), Kept(game).Count));
    }

    [Fact]
    public void A_save_over_a_record_that_cannot_be_loaded_keeps_it()
    {
        using var game = TestGame.Settled().With(Keys.Ruby, 777).StartConnected().SaveToCloud();
        // The text "x" is no price, so the record cannot be read and compared; the save goes
        // through without a question.
        game.Write(game.RecordPath, "etc/shadowPRICE", JsonNode.Parse("\"x\"")).With(Keys.Ruby, 5);

        Assert.True(game.Tap("CloudPopupOn").Tap("SaveBtn").Frames(4).Shows("has been saved"));
        Assert.Equal("5", game.Record()["money"]!["RUBY"]!.ToString());
        var kept = Kept(game)[^1];
        // The copy still has the "x", so it holds the record as it was, not what could be read of
        // it.
        Assert.Equal(("777", "x"), (kept["money"]!["RUBY"]!.ToString(), kept["etc"]!["shadowPRICE"]!.ToString()));
    }

    public static TheoryData<string> AutomaticSaves => ["half hour", "check-in"];

    // Another device that shares the file saves a game that has come much further; this one's next save by itself must keep it.
    [Theory]
    [MemberData(nameof(AutomaticSaves))]
    public void A_save_by_itself_keeps_the_further_game_that_another_device_saved_meanwhile(string trigger)
    {
        // The check-in comes due after 30 seconds; for the other case it is put far beyond the
        // half hour, so that each trigger fires alone.
        using var game = TestGame.Settled().With(Keys.Coin, 1_000L).With(Keys.AttendanceTime, trigger == "check-in" ? 30 : 100_000)
            .StartConnected();
        using var other = TestGame.Settled().With(Reaching(300)).With(Keys.Coin, 48_000_000_000L);
        other.Database = game.Database;
        // Saved after the first game has connected, so that game cannot know of it from its own
        // start.
        other.StartConnected().SaveToCloud();

        var updates = game.Watch(RequestKind.Update);
        game.Engine.TimeScale = 20;
        // At twenty times the speed, 100 seconds cover 2,000 of the game, enough for the half
        // hour.
        game.WaitUntil(() => updates.Count > 0, 100).Wait(1);
        Assert.Equal("1000", game.Record()["money"]!["COIN"]!.ToString());
        Assert.Equal("48000000000", Kept(game)[^1]["money"]!["COIN"]!.ToString());
    }

    [Fact]
    public void Save_keeps_a_record_that_is_no_further_but_holds_more_of_something_else()
    {
        // Same stage and more coins means no question is asked, though 99,999 rubies are about to
        // be replaced; the copy is what preserves them.
        using var game = TestGame.Settled().With(Reaching(50)).With(Keys.Coin, 100L).With(Keys.Ruby, 99_999).With(Keys.Piece, 88_888)
            .StartConnected().SaveToCloud().With(Keys.Coin, 200L).With(Keys.Ruby, 0).With(Keys.Piece, 0).SaveToCloud();

        Assert.False(game.HasControl(ConfirmReplace));
        var kept = Kept(game)[^1]["money"]!;
        Assert.Equal(("99999", "88888"), (kept["RUBY"]!.ToString(), kept["PIECE"]!.ToString()));
        Assert.Equal("0", game.Record()["money"]!["RUBY"]!.ToString());
    }

    // On a clock that stands still every kept copy still has a name of its own; the newest few stay, and the one game that has
    // come further than all of them.
    [Fact]
    public void An_account_keeps_its_newest_copies_and_the_only_copy_of_a_further_game()
    {
        // The second save replaces the stage 300 game, which makes that game the oldest copy and
        // the one furthest ahead.
        using var game = TestGame.Settled().With(Reaching(300)).With(Keys.Coin, 48_000_000_000L).StartConnected().SaveToCloud()
            .With(Reaching(10)).With(Keys.Coin, 5L).With(Keys.Ruby, 1).SaveToCloud(confirm: true);
        var frozen = game.Clock.UtcNow;
        for (var ruby = 2; ruby <= 8; ruby++)
        {
            // Set back each time, because the clock moves on while the game runs and the copies
            // would otherwise differ in time.
            game.Clock.UtcNow = frozen;
            game.With(Keys.Ruby, ruby).SaveToCloud();
        }

        var names = KeptNames(game);
        Assert.Equal(KeptCopies.Newest + 1, names.Count);
        // Without their last two characters the names are equal, so that ending alone tells apart
        // the copies made at one moment.
        Assert.Single(names[1..].Select(name => name[..^2]).Distinct());
        Assert.Equal("48000000000", Kept(game)[0]["money"]!["COIN"]!.ToString());
        // Saving with 2 to 8 rubies keeps the games with 1 to 7. The newest five are 3 to 7, and
        // the further game stays in front of them.
        Assert.Equal(["3", "4", "5", "6", "7"], Kept(game)[1..].Select(copy => copy["money"]!["RUBY"]!.ToString()));
    }

    private static JsonNode FirstVersionRecord() => JsonNode.Parse(File.ReadAllText(Beside.ThisTest("CloudRecord-1.0.0.json")))!;

    [Fact]
    public void The_panel_tells_a_failed_request_from_an_absent_record()
    {
        using var game = TestGame.Settled().StartConnected();
        using (game.Interference.Fail(_ => true))
        {
            Assert.True(game.LoadFromCloud().Shows("Loading failed"));
            Assert.True(game.Tap("CloudNoticePopupOff").Tap("SaveBtn").Shows("Saving failed"));
        }
        // Writing null removes the record, so the request now succeeds and finds nothing, which
        // needs a different message.
        game.Write(NodePath.Of("GameData"), game.Context.Account.UserId, null);
        Assert.True(game.Tap("CloudNoticePopupOff").Tap("LoadBtn").Frames(2).Shows("There is no saved game"));
    }

    [Fact]
    public void A_save_to_a_cloud_file_that_another_program_holds_says_so()
    {
        using var folder = new TempFolder();
        using var game = new GameDriver(dataFolder: folder.Path).Settle().StartConnected();
        // Without pooling the file is really closed on disposal; a pooled connection could stay
        // open and hold the lock.
        using (var other = new SqliteConnection($"Data Source={folder["cloud.db"]};Pooling=False"))
        {
            other.Open();
            // The transaction is never committed, so the lock lasts until the connection is
            // disposed at the end of the block.
            using var hold = new SqliteCommand("BEGIN EXCLUSIVE", other);
            hold.ExecuteNonQuery();
            Assert.True(game.Tap("CloudPopupOn").Tap("SaveBtn").Frames(2).Shows("Saving failed. The cloud file is locked by another program"));

            // Where the system tells who else has the file open, that program is named.
            using var holder = Process.Start("bash", ["-c", $"exec 3< '{folder["cloud.db"]}'; exec sleep 30"]);
            try
            {
                // Until the second exec has happened the process is still called bash, and the
                // message would name that.
                Assert.True(SpinWait.SpinUntil(() => File.ReadAllText($"/proc/{holder.Id}/comm").Trim() == "sleep", TimeSpan.FromSeconds(10)));
                Assert.True(game.Tap("CloudNoticePopupOff").Tap("SaveBtn").Frames(2).Shows($"The cloud file is locked by sleep ({holder.Id})"));
            }
            finally
            {
                // Ends the helper even when a check fails, rather than leaving the file open for
                // the rest of its 30 seconds.
                holder.Kill();
            }
        }
        Assert.True(game.Tap("CloudNoticePopupOff").Tap("SaveBtn").Frames(2).Shows("has been saved"));
    }

    [Fact]
    public void A_save_holds_the_popup_until_it_is_answered_and_then_shows_its_time()
    {
        using var game = TestGame.Settled().StartConnected();
        game.Clock.UtcNow = new(2025, 3, 3, 14, 5, 9, DateTimeKind.Utc);
        using (game.Interference.Hold(_ => true))
        {
            // The tap that would close the notice is made while the request is pending, and the
            // notice has to remain.
            Assert.True(game.Frames().Tap("CloudPopupOn").Tap("SaveBtn").Tap("CloudNoticePopupOff").Shows("Saving to the cloud"));
        }
        Assert.True(game.Frames(2).Shows("has been saved"));
        Assert.True(game.Tap("CloudNoticePopupOff").Frames().Shows("Last saved : 3/3/2025 2:05\u00A0PM"));
        // The stored form uses the twelve-hour clock without AM or PM, so 14:05 becomes 02:05; the
        // panel needs another source to show PM.
        Assert.Equal("2025/03/03 02:05:09", game[Keys.LastSaveTime]);
    }

    // The kept time has no AM or PM: the cloud's own time of saving tells them apart, or else the clock, or else only the date shows.
    [Theory]
    [InlineData(true, 22, "Last saved : 3/3/2025 10:24\u00A0PM")]
    [InlineData(false, 11, "Last saved : 3/3/2025 10:24\u00A0AM")]
    [InlineData(false, 23, "Last saved : 3/3/2025")]
    [InlineData(true, 22, "Zuletzt gespeichert: 03.03.2025 22:24", SystemLanguage.German)]
    [InlineData(true, 22, "Son kayıt: 03.03.2025 22:24", SystemLanguage.Turkish)]
    [InlineData(false, 23, "Son kayıt: 03.03.2025", SystemLanguage.Turkish)]
    public void The_last_save_time_is_shown_on_one_clock(bool isInCloud, int hourNow, string shown, SystemLanguage language = SystemLanguage.English)
    {
        using var game = TestGame.Settled().Speak(language).StartConnected();
        game.Clock.UtcNow = new(2025, 3, 3, 22, 24, 28, DateTimeKind.Utc);
        if (isInCloud)
        {
            game.SaveToCloud();
        }
        game.Context.Store[Keys.LastSaveTime] = "2025/03/03 10:24:28";
        // With 10:24 kept and the clock at 11:30, the evening is still to come, so it was morning.
        // At 23:30 both are past, and only the date is certain. A cloud save at 22:24 settles it
        // as PM.
        game.Clock.UtcNow = new(2025, 3, 3, hourNow, 30, 0, DateTimeKind.Utc);
        Assert.True(game.Tap("CloudPopupOn").Frames().Shows(shown), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void The_last_save_time_is_shown_on_the_last_day_of_the_calendar()
    {
        using var game = TestGame.Settled().StartConnected();
        // DateTime ends two minutes later, so adding half a day to try the other reading of the
        // time would throw.
        game.Clock.UtcNow = new(9999, 12, 31, 23, 58, 0, DateTimeKind.Utc);
        Assert.True(game.SaveToCloud().Tap("CloudPopupOn").Frames().Shows("Last saved : 12/31/9999 11:58\u00A0PM"));
    }

    [Fact]
    public void The_panel_shows_the_copy_that_a_load_would_bring_also_one_saved_from_another_device()
    {
        using var game = TestGame.Settled().With(Keys.Coin, 4_321L).StartConnected().SaveToCloud();
        Assert.Contains("In the cloud | Saved 3/3/2025 12:00\u00A0PM | Stage 1 | 4,321 | 0", Shown(game.Tap("CloudPopupOn")));
        game.Back();

        using var other = TestGame.Settled().With(Keys.Coin, 9_999L).With(Keys.StageReached(10), true);
        (other.Database, other.Clock.UtcNow) = (game.Database, new(2025, 3, 4, 8, 0, 0, DateTimeKind.Utc));
        other.StartConnected().SaveToCloud();
        // The first game has saved nothing since, so the panel must ask the cloud each time it
        // opens and not show what it remembers.
        Assert.Contains("In the cloud | Saved 3/4/2025 8:00\u00A0AM | Stage 10 | 9,999 | 0", Shown(game.Tap("CloudPopupOn").Frames()));

        game.Write(NodePath.Of("GameData"), game.Context.Account.UserId, null);
        Assert.Contains("In the cloud | There is no saved game.", Shown(game.Back().Tap("CloudPopupOn").Frames()));

        static string Shown(GameDriver game) => string.Join(" | ", game.Texts);
    }

    [Fact]
    public void Nothing_is_saved_during_a_load_or_without_a_user_id()
    {
        using var game = TestGame.Settled().StartConnected();
        var updates = game.Watch(RequestKind.Update);
        var reads = 0;
        // The panel's and the load button's look at what a load would bring come first.
        game.Interference.Hold(request => IsRecordRead(request) && ++reads > 2);
        game.LoadFromCloud().Manager.Save();
        Assert.Empty(updates);

        // Registered before the restart, so reads fail from the moment of connecting and the game
        // never gets its user id.
        game.Connecting += services => services.Interference.Fail(request => request.Kind == RequestKind.Read);
        // The restart connects anew, so the list of updates is taken from the new connection.
        updates = game.Restart().Watch(RequestKind.Update);
        Assert.True(game.Tap("CloudPopupOn").Tap("SaveBtn").Shows("Saving failed"));
        Assert.Empty(updates);
    }

    [Fact]
    public void The_game_is_saved_every_half_hour_with_its_running_timers()
    {
        using var game = TestGame.Settled().LaunchPastTitle().WaitForControl(StartButton);
        var updates = game.Watch(RequestKind.Update);
        game.Engine.TimeScale = 20;
        game.WaitUntil(() => updates.Count > 0, 100);

        Assert.Equal(1800, game.Engine.Time, 0.5);
        // The record has the seconds played up to this moment, so running timers are written to
        // the store before the save is sent.
        Assert.InRange(int.Parse(game.Record()["rank"]!["RankTimeCount"]!.ToString()), 1799, 1800);
    }

    [Fact]
    public void A_check_in_is_saved_at_once()
    {
        // One second remains until the check-in, so it falls within the wait, and the record has
        // it long before the half-hour save.
        using var game = TestGame.Settled().With(Keys.AttendanceTime, 1).StartConnected().Wait(3);
        Assert.Equal("1", game.Record()["etc"]!["TotalCheckCnt"]!.ToString());
    }

    [Fact]
    public void The_cooldown_locks_the_load_button()
    {
        using var game = TestGame.Settled().With(Keys.CloudTime, 2).StartConnected().LoadFromCloud();
        Assert.True(game.Shows("Cooldown 00:02"));
        // Once the two seconds are over the same button loads, which shows as the return to the
        // title.
        Assert.Equal(SceneNames.Title, game.Wait(2).Tap("LoadBtn").Frames(3).Scene);
    }
}
