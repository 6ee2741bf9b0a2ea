/*
 * Tests the tree database through OnlineClient, mostly by writing with Update and reading the
 * merged JSON back. NodePath addresses the nodes, and a null value stands for removal when written
 * and for absence when read. Each test has its own temporary folder, deleted by Dispose, and
 * clients opened on the same folder see the same file. The later tests provoke damaged files,
 * locks and injected faults, and check both the reported Fault and what is left in the database.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Tests.Platform.Services;

public sealed class DatabaseTests : IDisposable
{
    private static readonly NodePath Game = NodePath.Of("Game");

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_file_is_made_on_first_use_and_keeps_its_version_and_a_save_made_at_quit()
    {
        using (var first = new OnlineClient(data.Path, version: "1.2.3", inline: false))
        {
            // Opening the services touches no disk; the file appears only with the first request.
            Assert.Empty(Directory.GetFiles(data.Path));
            var children = new Dictionary<NodePath, JsonNode?> { [NodePath.Of("coin")] = long.MaxValue - 1 };
            first.Online.Database.Update(Game, children);
            // The update has no callback and the client is disposed straight after, so disposal
            // has to finish the write. Emptying the dictionary shows that the update does not
            // depend on it after the call.
            children.Clear();
        }

        using var second = new OnlineClient(data.Path, version: "2.0.0", inline: false);
        Assert.True(second.Await<Answer>(second.Online.Database.Connect).Succeeded);
        // The version stays that of the launch that made the file, although this client runs as
        // 2.0.0.
        Assert.Equal("""{"Version":"1.2.3"}""", second.Read("System").Value!.ToJsonString());
        // A number this large does not fit a double exactly, so a detour through floating point
        // would change it.
        Assert.Equal(long.MaxValue - 1, (long)second.Read("Game", "coin").Value!);
        Assert.Null(second.Read("Game", "ruby").Value);
    }

    [Fact]
    public void An_update_replaces_the_children_it_names_and_no_others()
    {
        using var client = new OnlineClient(data.Path);
        // The names a- and a0 sort directly around a/ in ASCII, so replacing everything below a by
        // a careless prefix or range would take them along.
        client.Update(Game, ("a/x/", 1), ("a0", "kept"), ("a-", true), ("b", 2), ("c/x", 3), ("d/x", 4), ("d/y", 5));
        // This covers a subtree replaced by a leaf, a leaf by a subtree, a removal through null,
        // and a nested node replaced while its sibling d/x stays.
        client.Update(Game, ("a", "leaf"), ("b/x", 6), ("c", null), ("d/y", new JsonObject { ["z"] = 7 }));

        var expected = JsonNode.Parse("""{ "a": "leaf", "a0": "kept", "a-": true, "b": { "x": 6 }, "d": { "x": 4, "y": { "z": 7 } } }""");
        Assert.True(JsonNode.DeepEquals(expected, client.Read("Game").Value));
    }

    [Fact]
    public void An_update_that_fails_part_way_changes_nothing()
    {
        using var client = new OnlineClient(data.Path);
        client.Update(Game, ("coin", 1));
        // NaN has no JSON form, so the second child fails, and the new coin value named before it
        // must not remain.
        Assert.False(client.Update(Game, ("coin", 2), ("not JSON", double.NaN)).Succeeded);
        Assert.Equal(1, (int)client.Read("Game", "coin").Value!);
    }

    [Theory]
    [InlineData("../System/Version")]
    [InlineData("Ann/coin")]
    [InlineData("Ann%2Fcoin")]
    [InlineData("'; DROP TABLE nodes; --")]
    [InlineData("Ann\0수리검")]
    public void A_name_is_only_ever_one_level(string name)
    {
        using var client = new OnlineClient(data.Path);
        client.Update(Game.Child("Ann"), ("coin", 1));
        // Child takes the text as one name and never splits it. If "Ann/coin" were read as a path,
        // this write would land in Ann's own coin or below it instead of beside Ann.
        client.Update(Game.Child(name), ("coin", 2));

        var expected = new JsonObject { ["Ann"] = new JsonObject { ["coin"] = 1 }, [name] = new JsonObject { ["coin"] = 2 } };
        Assert.True(JsonNode.DeepEquals(expected, client.Read("Game").Value));
    }

    [Fact]
    public void An_empty_name_cannot_address_its_parent() => Assert.Throws<ArgumentException>(() => Game.Child(""));

    // What a change reads is what it writes over, and a change that fails writes nothing.
    [Fact]
    public void A_change_writes_what_it_makes_of_what_it_read_or_nothing()
    {
        using var client = new OnlineClient(data.Path);
        // The name a~1 has no value of its own, only a child, yet it must be listed. The names a-1
        // and b lack the prefix and must not be.
        client.Update(Game, ("a~1/x", 1), ("a~2", 2), ("a~", 3), ("a-1", 4), ("b", 5));
        IReadOnlyList<string> names = [];
        var answer = client.Await<Answer>(done => client.Online.Database.Change(Game, tree =>
        {
            names = tree.ChildNames(Game, "a~");
            // Moves b to c in one step: the 5 just read is written under c, and the null removes
            // b.
            return new Dictionary<NodePath, JsonNode?> { [Game.Child("c")] = tree.Read(Game.Child("b"))!.DeepClone(), [Game.Child("b")] = null };
        }, done));
        Assert.True(answer.Succeeded);
        Assert.Equal(["a~", "a~1", "a~2"], names.Order());
        Assert.Equal(("5", null), (client.Read("Game", "c").Value!.ToJsonString(), client.Read("Game", "b").Value));

        // Reading the missing node gives null, so DeepClone throws inside the callback. The change
        // must answer with a failure, and the valid entry d must not be written either.
        answer = client.Await<Answer>(done => client.Online.Database.Change(Game, tree => new Dictionary<NodePath, JsonNode?>
        {
            [Game.Child("d")] = 1,
            [NodePath.Of("Game", "c", "below")] = tree.Read(Game.Child("missing"))!.DeepClone(),
        }, done));
        Assert.False(answer.Succeeded);
        Assert.Null(client.Read("Game", "d").Value);
    }

    [Fact]
    public void A_bad_file_fails_with_its_reason_and_is_left_as_it_is()
    {
        const string Rubbish = "This is not a database, but it is someone's file.";
        using var client = new OnlineClient(data["share"]);
        var path = client.Online.DatabasePath;
        // The folder meant to hold the database does not exist yet, which counts as unreachable
        // and not as an empty database.
        AssertFails(Fault.Unreachable);

        Directory.CreateDirectory(path);
        AssertFails(Fault.Folder);

        Directory.Delete(path);
        File.WriteAllText(path, Rubbish);
        AssertFails(Fault.Damaged);
        // The foreign file must keep its content: failing is right, replacing it with a fresh
        // database is not.
        Assert.Equal(Rubbish, File.ReadAllText(path));

        File.Delete(path);
        // The same client recovers once the obstacle is gone, so an earlier failure does not
        // stick.
        Assert.True(client.Update(Game, ("coin", 1)).Succeeded);

        // Connecting, reading and updating must all report the same reason, whichever comes first.
        void AssertFails(Fault fault) => Assert.Equal(
            [fault, fault, fault],
            [client.Await<Answer>(client.Online.Database.Connect).Fault, client.Read("Game").Fault, client.Update(Game, ("a", 1)).Fault]);
    }

    [Fact]
    public void A_locked_file_fails_without_holding_up_the_caller()
    {
        using var client = new OnlineClient(data.Path, inline: false);
        client.Update(Game, ("coin", 1));
        // Without pooling, Close really closes the file; a pooled connection could keep it open.
        using var other = new SqliteConnection($"Data Source={client.Online.DatabasePath};Pooling=False");
        other.Open();
        // An exclusive transaction shuts out readers as well as writers.
        using var hog = new SqliteCommand("BEGIN EXCLUSIVE", other);
        hog.ExecuteNonQuery();
        Assert.Equal(Fault.Locked, client.Read("Game").Fault);

        // This can only succeed if the call returns while the file is still locked.
        var read = client.Await<Answer<JsonNode?>>(done =>
        {
            client.Online.Database.Read(Game, done);
            // Closing ends the open transaction and so frees the lock for the read that is already
            // waiting.
            other.Close();
        });
        Assert.True(read.Succeeded);
    }

    [Fact]
    public void Requests_can_be_made_to_fail_or_to_answer_late()
    {
        using var client = new OnlineClient(data.Path);
        using (client.Online.Interference.Fail(request => request.Kind == RequestKind.Update, Fault.Locked))
        {
            Assert.Equal(Fault.Locked, client.Update(Game, ("coin", 1)).Fault);
        }

        var answers = new List<JsonNode?>();
        using (client.Online.Interference.Hold(request => request is { Kind: RequestKind.Read, Subject: "Game" }))
        {
            client.Online.Database.Read(Game, answer => answers.Add(answer.Value));
            Assert.True(client.Update(Game, ("coin", 2)).Succeeded);
            Assert.Empty(answers);
        }

        client.Drain();
        // The update finished before this answer was delivered, yet the read still reports null.
        // It had looked before the update, and only its answer was held back. The null also shows
        // that the update made to fail earlier wrote nothing.
        Assert.Null(Assert.Single(answers));
    }
}
