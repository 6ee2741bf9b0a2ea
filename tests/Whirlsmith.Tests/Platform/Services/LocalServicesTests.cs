/*
 * Tests the desktop side of the services: settings file, device id, web links, log, mailbox and
 * dice. Most tests put files in a temporary data folder, load the class under test from it, and
 * check both the result and what is left on disk. The mailbox and dice tests need no files.
 */
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Tests.Platform.Services;

public sealed class LocalServicesTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Settings_are_read_and_the_database_folder_stands_for_the_network()
    {
        // The comma before the closing brace is deliberate: a settings file edited by hand with a
        // trailing comma still loads.
        File.WriteAllText(data[Settings.FileName], """
            { "databaseUrl": "shared/game.db", "profileName": "", "links": { "store": "https://example.com/" }, }
            """);
        var settings = Settings.Load(data.Path);
        Assert.Null(settings.Problem);
        Assert.Equal(("", "https://example.com/", ""), (settings.ProfileName, settings.Link("store"), settings.Link("forum")));
        // The space becomes %20 in the file address and must be turned back. An absolute address
        // also overrides the folder passed in.
        Assert.Equal(data["a b.db"], new Settings { DatabaseUrl = new Uri(data["a b.db"]).AbsoluteUri }.DatabasePath("elsewhere"));

        var device = new DesktopDevice(data.Path, settings);
        Assert.False(device.IsNetworkReachable);
        Directory.CreateDirectory(data["shared"]);
        // The relative database address is taken from the data folder, so creating "shared" there
        // is what makes the network count as reachable.
        Assert.True(device.IsNetworkReachable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_device_id_or_a_folder_in_its_place_is_set_aside_and_a_new_id_is_kept(bool isFolder)
    {
        if (isFolder)
        {
            Directory.CreateDirectory(data["device-id"]);
        }
        else
        {
            File.WriteAllText(data["device-id"], "scrambled");
        }

        var id = new DesktopDevice(data.Path, new Settings()).Id;
        // The second device reads the id back from disk, so the replacement must have been written
        // and not just made up for one launch.
        Assert.Equal(id, new DesktopDevice(data.Path, new Settings()).Id);
        // The obstacle is renamed as it was, so a folder stays a folder and a file stays a file.
        Assert.Equal(isFolder, Directory.Exists(data["device-id.damaged-1"]));
        Assert.Equal(!isFolder, File.Exists(data["device-id.damaged-1"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "profileName": "Ann", """)]
    [InlineData("""{ "profileName": null }""")]
    [InlineData("""{ "links": [] }""")]
    [InlineData("""{ "databaseUrl": "https://example.com/db" }""")]
    [InlineData("""{ "databaseUrl": "a\u0000b" }""")]
    public void Malformed_settings_give_the_defaults_and_name_the_file(string json)
    {
        File.WriteAllText(data[Settings.FileName], json);
        var settings = Settings.Load(data.Path);
        Assert.Contains(data[Settings.FileName], settings.Problem);
        // Problem and Trouble are reset before comparing, since they are meant to differ.
        // Everything else must equal the defaults, including fields that were well formed in a
        // damaged file.
        Assert.Equal(new Settings(), settings with { Problem = null, Trouble = SettingsTrouble.None });
    }

    [Fact]
    public void The_device_id_belongs_to_the_data_folder()
    {
        using var other = new TempFolder();
        var id = new DesktopDevice(data.Path, new Settings()).Id;
        Assert.Equal(id, new DesktopDevice(data.Path, new Settings()).Id);
        Assert.NotEqual(id, new DesktopDevice(other.Path, new Settings()).Id);
    }

    /// <summary>
    /// The scheme decides, in either case of letters. Local paths, file addresses and text that
    /// could pass for a command line option must not reach the system's opener.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/?a=1&b=2", true)]
    [InlineData("HTTP://example.com", true)]
    [InlineData("", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help https://example.com", false)]
    public void Only_web_addresses_are_opened(string url, bool opened) =>
        Assert.Equal(opened ? PageOpening.Opened : PageOpening.NoPage, new FakeDevice().OpenUrl(url));

    [Fact]
    public void The_log_is_neither_flooded_by_a_repeat_nor_unbounded()
    {
        var log = new FileLog(data.Path, maxBytes: 2000);
        for (var frame = 0; frame < 1000; frame++)
        {
            log.Error("Update", new InvalidOperationException($"frame {frame}"));
        }

        // The errors differ only in their message, so a thousand in a row from one source must
        // still count as repeats and leave ten lines.
        Assert.Equal(10, File.ReadAllLines(log.FilePath).Length);

        for (var i = 0; i < 1000; i++)
        {
            log.Info($"event {i}");
        }

        Assert.Contains("event 999", File.ReadAllText(log.FilePath));
        // The sum covers all files in the folder, so it also counts older text that was moved
        // aside. The upper bound is about twice maxBytes, and the lower one shows that the log
        // does not simply empty itself when full.
        Assert.InRange(Directory.GetFiles(data.Path).Sum(file => new FileInfo(file).Length), 2000, 4200);
    }

    [Fact]
    public void A_drain_survives_a_fault_and_leaves_new_post_for_the_next()
    {
        var (mailbox, heard) = (new Mailbox(), new List<string>());
        mailbox.Post(() => throw new InvalidOperationException("fault"));
        // The outer action runs in the first drain even though the one before it threw. What it
        // posts waits for the second drain, so a chain of replies cannot keep one drain going
        // forever.
        mailbox.Post(() => mailbox.Post(() => heard.Add("reply")));

        mailbox.Drain(e => heard.Add(e.Message));
        Assert.Equal(["fault"], heard);
        mailbox.Drain(e => heard.Add(e.Message));
        Assert.Equal(["fault", "reply"], heard);
    }

    [Fact]
    public void Dice_follow_their_script_and_then_their_seed()
    {
        var (scripted, plain) = (new Dice(5), new Dice(5));
        scripted.Script(3, 99);
        // The scripted 99 is cut to 9, the highest result of a range whose upper end is exclusive.
        // The third draw equals the first of the unscripted dice, so scripted draws use up nothing
        // from the seed.
        Assert.Equal([3, 9, plain.Range(0, 1000)], [scripted.Range(0, 10), scripted.Range(0, 10), scripted.Range(0, 1000)]);
        // A range whose end lies below its start gives the start.
        Assert.Equal(4, plain.Range(4, 2));
    }
}
