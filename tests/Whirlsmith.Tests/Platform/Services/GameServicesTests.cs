/*
 * Tests player profiles, scores, achievements and save slots as several signed-in clients see
 * them. The clients of one test share a single in-memory database, so what one player writes can
 * be looked for from another's side. SignedIn prepares a client, and Open and Read wrap the slot
 * requests that need a callback. Because the file is a field, each test starts with an empty one.
 */
using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Services.Players;

namespace Whirlsmith.Tests.Platform.Services;

public sealed class GameServicesTests : IDisposable
{
    private readonly DatabaseFile file = DatabaseFile.InMemory();

    public void Dispose() => file.Dispose();

    [Fact]
    public void Every_profile_is_listed_with_its_best()
    {
        // The slash in the name checks that a player cannot be mistaken for a path in the tree
        // beneath.
        using var ann = SignedIn("Ann/Scores");
        using var bob = SignedIn("Bob");
        var services = ann.Online.GameServices;
        services.ReportScore("merges", 5);
        services.ReportScore("merges", long.MaxValue - 1);
        services.ReportScore("merges", 7);
        services.ReportProgress("first", 100);
        // Neither a lower score nor lower progress reported later may undo the better one: the top
        // score stays, and an achievement once at 100 stays unlocked.
        services.ReportProgress("first", 10);
        services.ReportProgress("second", 50);

        var profiles = bob.Await<Answer<ImmutableArray<Profile>>>(bob.Online.GameServices.ListProfiles).Value;
        Assert.Equal(["Ann/Scores", "Bob"], profiles.Select(profile => profile.Player.Name));
        Assert.Equal(long.MaxValue - 1, profiles[0].Scores["merges"]);
        Assert.Equal((true, false), (profiles[0].HasUnlocked("first"), profiles[0].HasUnlocked("second")));
        Assert.Empty(profiles[1].Scores);
    }

    [Fact]
    public void An_empty_name_makes_a_guest_but_a_missing_file_does_not()
    {
        // A name of blanks counts as empty. Signing in then fails, and later reports answer
        // NotSignedIn.
        using var guest = new OnlineClient(file, profile: " ");
        var services = guest.Online.GameServices;
        Assert.False(guest.Await<Answer<Player>>(services.SignIn).Succeeded);
        Assert.Equal(Fault.NotSignedIn, guest.Await<Answer>(done => services.ReportScore("merges", 1, done)).Fault);

        using var data = new TempFolder();
        using var offline = new OnlineClient(data["missing"]);
        // The folder is missing, but the name comes from the settings, so the player is signed in
        // without the database.
        Assert.Equal("Ann", offline.Await<Answer<Player>>(offline.Online.GameServices.SignIn).Value.Name);
    }

    [Fact]
    public void A_slot_is_private_and_a_conflict_keeps_the_longer_game()
    {
        using var ann = SignedIn("Ann");
        using var bob = SignedIn("Bob");
        var opened = Open(ann);
        Assert.Empty(Read(ann));

        Assert.True(Commit(opened, hours: 5).Succeeded);
        // The slot value opened still describes the state before the 5 hour commit, so this second
        // commit is stale. It is refused, and the longer game stays.
        Assert.Equal(Fault.Conflict, Commit(opened, hours: 4).Fault);
        Assert.Equal([5], Read(ann));

        // Opened afresh, the slot is up to date, so there is no conflict and even a shorter game
        // may replace the longer one.
        Assert.True(Commit(Open(ann), hours: 1).Succeeded);
        Assert.Equal([1], Read(ann));
        Assert.Empty(Read(bob));
        var listed = Assert.Single(ann.Await<Answer<ImmutableArray<Slot>>>(ann.Online.GameServices.ListSlots).Value);
        Assert.Equal(("save", "1 h", TimeSpan.FromHours(1)), (listed.Name, listed.Description, listed.PlayedTime));

        // The content is a single byte holding the hours, so the bytes read back tell which commit
        // won.
        Answer<Slot> Commit(Slot slot, byte hours) => ann.Await<Answer<Slot>>(done =>
            ann.Online.GameServices.CommitSlot(slot with { Description = $"{hours} h", PlayedTime = new(hours, 0, 0) }, [hours], done));
    }

    private static Slot Open(OnlineClient client) =>
        client.Await<Answer<Slot>>(done => client.Online.GameServices.OpenSlot("save", done)).Value;

    /// <summary>
    /// Opens the slot anew on each call, so the bytes are those of the latest commit. The inner
    /// wait is over before the read itself is requested.
    /// </summary>
    private static byte[] Read(OnlineClient client) =>
        client.Await<Answer<byte[]>>(done => client.Online.GameServices.ReadSlot(Open(client), done)).Value;

    /// <summary>
    /// Waits for the sign-in to be answered, because reports made without one are refused.
    /// </summary>
    private OnlineClient SignedIn(string profile)
    {
        var client = new OnlineClient(file, profile);
        client.Await<Answer<Player>>(client.Online.GameServices.SignIn);
        return client;
    }
}
