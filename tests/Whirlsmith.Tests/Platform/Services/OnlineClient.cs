/*
 * Lets a test treat callback requests as plain calls that return a value. Answers arrive in a
 * Mailbox, which Await drains on the test's own thread until the one it wants is there; Read and
 * Update build on Await. Dispose closes the services, so a second client on the same folder acts
 * as the next launch.
 */
using System.Text.Json.Nodes;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Tests.Platform.Services;

/// <summary>One launch's online services, with the test standing in for the game's thread.</summary>
internal sealed class OnlineClient : IDisposable
{
    private readonly Mailbox mailbox = new();

    public OnlineClient(string dataFolder, string profile = "Ann", string version = "1.0.0", bool inline = true) =>
        Online = OnlineServices.Open(dataFolder, null, new Settings { ProfileName = profile }, version, mailbox, inline);

    public OnlineClient(DatabaseFile file, string profile = "Ann") =>
        Online = OnlineServices.Open(file, new Settings { ProfileName = profile }, mailbox);

    public OnlineServices Online { get; }

    /// <summary>
    /// An exception from a posted action would otherwise be swallowed here, so it fails the test.
    /// </summary>
    public void Drain() => mailbox.Drain(e => Assert.Fail(e.ToString()));

    public T Await<T>(Action<Action<T>> request)
    {
        var answers = new List<T>();
        request(answers.Add);
        // An answer must not arrive inside the request itself, only through a drain.
        Assert.Empty(answers);
        SpinWait.SpinUntil(IsAnswered, TimeSpan.FromSeconds(30));
        // After a timeout the list is still empty, so this fails the test, as it does if the
        // callback was called twice.
        return Assert.Single(answers);

        bool IsAnswered()
        {
            Drain();
            return answers.Count > 0;
        }
    }

    public Answer<JsonNode?> Read(params string[] names) =>
        Await<Answer<JsonNode?>>(done => Online.Database.Read(NodePath.Of(names), done));

    public Answer Update(NodePath parent, params (string Path, JsonNode? Value)[] children) =>
        Await<Answer>(done => Online.Database.Update(parent, children.ToDictionary(c => NodePath.Parse(c.Path), c => c.Value), done));

    public void Dispose() => Online.Dispose();
}
