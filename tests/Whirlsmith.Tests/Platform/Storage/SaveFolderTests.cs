/*
 * Tests the save folder: an unreadable-as-text store and plain preferences, each with a backup, a
 * key file, and a lock that keeps a second copy out. Tests write through a SaveFolder, close it or
 * flush it, disturb the files by hand and open the folder again, which is when damage is found and
 * recovered from. Values written to the store or the preferences reach the disk at a flush, at a
 * due EndFrame or on Dispose. What the player should be told is queued as notices, which Notices
 * takes out, so a second call returns only new ones.
 */
using System.Diagnostics;
using System.Text;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Platform.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private static readonly Key<long> Coin = new("COIN");

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Every_type_survives_a_relaunch_and_only_the_preferences_are_plain()
    {
        var values = new Dictionary<string, StoredValue>
        {
            ["int"] = StoredValue.Of(-3),
            ["long"] = StoredValue.Of(long.MaxValue - 1),
            ["float"] = StoredValue.Of(-0.1f),
            ["bool"] = StoredValue.Of(true),
            ["empty"] = StoredValue.Of(""),
            ["이름"] = StoredValue.Of("secret \"수리검\"\n"),
        };
        // There is no flush in this block: disposing the folder has to write everything.
        using (var first = SaveFolder.Open(data.Path))
        {
            Assert.Empty(Notices(first));
            foreach (var (name, value) in values)
            {
                first.Store.SetRaw(name, value);
                first.Preferences.SetRaw(name, value);
            }
        }

        using var second = SaveFolder.Open(data.Path);
        Assert.Equal(values, second.Store.Raw);
        Assert.Equal(values, second.Preferences.Raw);
        Assert.Empty(Notices(second));
        Assert.Contains("secret", File.ReadAllText(data["preferences.json"]));
        // Latin1 turns each byte into one character, so the search covers the raw bytes without
        // decoding errors.
        Assert.DoesNotContain("secret", File.ReadAllText(data["save.dat"], Encoding.Latin1), StringComparison.Ordinal);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data["save.key"]));
        }
    }

    /// <summary>
    /// The number is the coins expected after the damage: 2 from the newest save, 1 from its
    /// backup, 0 when neither can be used.
    /// </summary>
    [Theory]
    [InlineData("truncate", "save.dat", 1, SaveNotice.RestoredFromBackup)]
    [InlineData("flip", "save.dat", 1, SaveNotice.RestoredFromBackup)]
    [InlineData("empty", "save.dat", 1, SaveNotice.RestoredFromBackup)]
    [InlineData("delete", "save.dat", 1, SaveNotice.RestoredMissingFromBackup)]
    [InlineData("flip", "save.dat save.dat.bak", 0, SaveNotice.StartedAfresh)]
    [InlineData("flip", "save.dat.bak", 2, null)]
    [InlineData("flip", "save.key", 2, null)]           // the save itself loaded whole: nothing to tell
    [InlineData("delete", "save.key", 2, null)]
    [InlineData("delete", "save.key save.key.bak", 0, SaveNotice.StartedAfresh)]
    [InlineData("truncate", "preferences.json", 2, null)]
    [InlineData("truncate", "preferences.json preferences.json.bak", 2, SaveNotice.PreferencesReset)]
    public void Damage_is_kept_told_once_and_recovered_from(string damage, string files, long coins, SaveNotice? notice)
    {
        // Two saves are needed so that save.dat holds 2 and save.dat.bak holds 1.
        SaveCoins(1);
        SaveCoins(2);
        // Damage returns the bytes it left behind, or null for a deleted file, and OfType drops
        // the nulls. What remains must later be found set aside, even when it is an empty file.
        var mustSurvive = files.Split(' ').Select(file => Damage(data[file], damage)).OfType<byte[]>().ToList();
        // Without a key both saves are unreadable though their bytes are intact, so starting
        // afresh must preserve them too.
        if (notice == SaveNotice.StartedAfresh)
        {
            mustSurvive.AddRange(File.ReadAllBytes(data["save.dat"]), File.ReadAllBytes(data["save.dat.bak"]));
        }

        using (var damaged = SaveFolder.Open(data.Path))
        {
            Assert.Equal(coins, damaged.Store[Coin]);
            Assert.Equal(notice is { } told ? [told] : [], Notices(damaged));
        }

        // A second launch finds the same coins and has nothing to tell, so the recovery lasts and
        // the notice is not repeated.
        using (var mended = SaveFolder.Open(data.Path))
        {
            Assert.Equal(coins, mended.Store[Coin]);
            Assert.Empty(Notices(mended));
        }

        // Further saves replace both the current file and the backup, which is when a damaged file
        // not yet set aside would be lost.
        SaveCoins(3);
        SaveCoins(4);
        var keptAside = Directory.GetFiles(data.Path, "*.damaged-*").Select(File.ReadAllBytes).ToList();
        Assert.All(mustSurvive, content => Assert.Contains(content, keptAside));
    }

    [Fact]
    public void Whole_frames_are_written_at_most_once_a_second_and_only_after_a_change()
    {
        using var folder = SaveFolder.Open(data.Path);
        folder.Store[Coin] = 1;
        folder.Flush();
        var first = File.ReadAllBytes(data["save.dat"]);

        folder.Store[Coin] = 2;
        folder.EndFrame(0.6);
        folder.Store[Coin] = 3;
        // The two frames add up to 1.2 seconds, so a write falls due here and not at the first. It
        // must hold 3: the 4 set afterwards belongs to a frame that has not ended.
        folder.EndFrame(0.6);
        folder.Store[Coin] = 4;
        // EndFrame does not wait for the write, so the test polls until the file differs from the
        // first save.
        Assert.True(SpinWait.SpinUntil(() => !File.ReadAllBytes(data["save.dat"]).SequenceEqual(first), TimeSpan.FromSeconds(30)));
        Assert.Equal(3, CoinsOnDisk());

        folder.Flush();
        var last = File.ReadAllBytes(data["save.dat"]);
        // Setting the value it already has is no change, so neither five seconds nor a flush may
        // rewrite the file.
        folder.Store[Coin] = 4;
        folder.EndFrame(5);
        folder.Flush();
        Assert.Equal(last, File.ReadAllBytes(data["save.dat"]));
    }

    [Fact]
    public void A_failing_write_is_told_once_tried_again_and_never_goes_through_a_link()
    {
        SaveCoins(1);
        using var folder = SaveFolder.Open(data.Path);
        using (new Unwritable(data.Path))
        {
            folder.Store[Coin] = 2;
            folder.EndFrame(1);
            folder.Flush();
            folder.Flush();
            // One write and two flushes have failed by now, yet there is only one notice. The save
            // on disk is still the old one.
            Assert.Equal([SaveNotice.WriteFailed], Notices(folder));
            Assert.Equal(1, CoinsOnDisk());
        }

        // A link where the temporary file goes: the file that it leads to is the player's, and stays as it was.
        using var outside = new TempFolder();
        File.WriteAllText(outside["notes.txt"], "mine");
        File.CreateSymbolicLink(data["save.dat.tmp"], outside["notes.txt"]);
        folder.Store[Coin] = 3;
        folder.Flush();
        Assert.Equal("mine", File.ReadAllText(outside["notes.txt"]));
        Assert.Equal(3, CoinsOnDisk());
        Assert.Empty(Notices(folder));
        // The link itself must be gone too, not only left unfollowed.
        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "*.tmp"));
    }

    [Theory]
    [InlineData("save.dat", false, 1)]              // the game before the last save goes on, and the damage is told
    [InlineData("save.dat", true, 2)]
    [InlineData("save.dat.bak", false, 2)]
    [InlineData("save.dat.tmp", false, 2)]
    [InlineData("save.key", false, 2)]
    [InlineData("preferences.json", false, 2)]
    [InlineData("preferences.json", true, 2)]
    [InlineData("lock", false, 2)]
    public void A_folder_where_a_file_belongs_is_set_aside_and_every_save_goes_on(string name, bool duringPlay, long coins)
    {
        SaveCoins(1);
        SaveCoins(2);
        // Not a using declaration, because the variable is assigned again when the folder is
        // reopened; the finally block disposes whichever one is current.
        var folder = SaveFolder.Open(data.Path);
        try
        {
            if (duringPlay)
            {
                // During play the folder stays open, so the game in memory is what counts and the
                // expected coins are not checked. The next flush has to cope with the obstacle.
                File.Delete(data[name]);
            }
            else
            {
                folder.Dispose();
                File.Delete(data[name]);
            }
            Directory.CreateDirectory(data[name]);
            File.WriteAllText(data[$"{name}/kept.txt"], "mine");
            if (!duringPlay)
            {
                folder = SaveFolder.Open(data.Path);
                Assert.Equal(coins, folder.Store[Coin]);
                // Only a lost save.dat costs progress and is told. The other files can be replaced
                // without the player noticing.
                Assert.Equal(name == "save.dat" ? [SaveNotice.RestoredFromBackup] : [], Notices(folder));
            }

            folder.Store[Coin] = folder.Preferences[Coin] = 3;
            folder.Flush();
            Assert.Empty(Notices(folder));
        }
        finally
        {
            folder.Dispose();
        }

        Assert.Equal(3, CoinsOnDisk());
        // The intruding folder is renamed with its content, since it may hold something of the
        // player's.
        Assert.Equal("mine", File.ReadAllText(data[$"{name}.damaged-1/kept.txt"]));
        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "*.tmp"));
        using var next = SaveFolder.Open(data.Path);
        Assert.Equal((3, 3), (next.Store[Coin], next.Preferences[Coin]));
        Assert.Empty(Notices(next));
    }

    [Fact]
    public void A_folder_that_is_in_use_or_cannot_be_made_is_refused()
    {
        Process browser;
        using (var first = SaveFolder.Open(data.Path))
        {
            // A program that the game starts, such as a browser, may outlive it: it must not inherit the hold on the folder.
            browser = Process.Start("sleep", "30");
            Assert.StartsWith("Another copy", Assert.Throws<SaveFolderException>(() => SaveFolder.Open(data.Path)).Message);
            // save.key is a file, so no folder can be made below it.
            Assert.Contains("cannot be used", Assert.Throws<SaveFolderException>(() => SaveFolder.Open(data["save.key/below"])).Message);

            // Deleting the lock file, or putting another in its place, does not let a second copy in.
            File.Delete(data["lock"]);
            Assert.StartsWith("Another copy", Assert.Throws<SaveFolderException>(() => SaveFolder.Open(data.Path)).Message);
            File.WriteAllText(data["lock"], "");
            Assert.StartsWith("Another copy", Assert.Throws<SaveFolderException>(() => SaveFolder.Open(data.Path)).Message);
        }

        try
        {
            // Opening without an exception is the whole check: the first copy has closed, while
            // the program it started is still running.
            using var after = SaveFolder.Open(data.Path);
        }
        finally
        {
            browser.Kill();
            browser.Dispose();
        }
    }

    [Fact]
    public void Saving_a_large_store_allocates_little_on_the_games_thread()
    {
        using var folder = SaveFolder.Open(data.Path);
        for (var i = 0; i < 1000; i++)
        {
            folder.Store.SetRaw($"key{i}", StoredValue.Of(i));
        }

        // A first full save is made before the count, so that only a later save with one changed
        // value is measured.
        folder.Store[Coin] = 1;
        folder.Flush();
        folder.Store[Coin] = 2;

        var before = GC.GetAllocatedBytesForCurrentThread();
        folder.EndFrame(1);
        // The store has 1001 entries, so 4000 bytes is about four for each, too little to copy or
        // serialise them all on this thread.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4000);
    }

    private static List<SaveNotice> Notices(SaveFolder folder)
    {
        var notices = new List<SaveNotice>();
        while (folder.TryTakeNotice(out var notice))
        {
            notices.Add(notice);
        }

        return notices;
    }

    /// <summary>
    /// Truncating drops the last 3 bytes, while flipping changes one bit and keeps the length, so a
    /// check of the size alone would miss it. Any other word deletes the file.
    /// </summary>
    private static byte[]? Damage(string path, string damage)
    {
        var content = File.ReadAllBytes(path);
        content = damage switch
        {
            "truncate" => content[..^3],
            "flip" => [.. content[..^1], (byte)(content[^1] ^ 1)],
            "empty" => [],
            _ => null,
        };
        File.Delete(path);
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }

        return content;
    }

    /// <summary>
    /// Opens and closes the folder as one whole launch would, so each call writes a save and turns
    /// the previous one into the backup.
    /// </summary>
    private void SaveCoins(long coins)
    {
        using var folder = SaveFolder.Open(data.Path);
        folder.Store[Coin] = folder.Preferences[Coin] = coins;
    }

    /// <summary>
    /// Reads a copy, because the folder itself may be open and locked by the test. The backup is
    /// left out on purpose, so a damaged save.dat cannot be hidden by it.
    /// </summary>
    private long CoinsOnDisk()
    {
        using var copy = new TempFolder();
        File.Copy(data["save.key"], copy["save.key"]);
        File.Copy(data["save.dat"], copy["save.dat"]);
        using var folder = SaveFolder.Open(copy.Path);
        return folder.Store[Coin];
    }
}
