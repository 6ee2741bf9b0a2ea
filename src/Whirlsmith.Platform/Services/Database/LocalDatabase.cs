/*
 * Turns each database operation into a request on the queue, which runs the work, perhaps on
 * another thread, and posts the answer. Connecting, updating and changing each run as one writing
 * transaction, so an exception in the work leaves nothing written and comes back as a fault.
 */
using System.Text.Json.Nodes;

namespace Whirlsmith.Platform.Services.Database;

/// <summary>The database, served from a file.</summary>
internal sealed class LocalDatabase(RequestQueue requests) : IDatabase
{
    private static readonly NodePath Probe = NodePath.Of("System", "Probe");

    public void Connect(Action<Answer> done) => requests.Change(new Request(RequestKind.Connect), Check, done);

    public void Read(NodePath path, Action<Answer<JsonNode?>> done) =>
        requests.Ask(new Request(RequestKind.Read, path.ToString()), file => file.Read(tree => tree.Read(path)), done);

    public void Update(NodePath parent, IReadOnlyDictionary<NodePath, JsonNode?> children, Action<Answer>? done = null)
    {
        // Cloned before the call returns, because the queue may run the write after the caller has
        // altered its values.
        var copies = children.Select(child => (Path: parent.Child(child.Key), Value: child.Value?.DeepClone())).ToList();
        requests.Change(
            new Request(RequestKind.Update, parent.ToString()),
            tree => copies.ForEach(child => tree.Write(child.Path, child.Value)),
            done);
    }

    public void Change(NodePath subject, Func<ITreeReader, IReadOnlyDictionary<NodePath, JsonNode?>> change, Action<Answer>? done = null) =>
        requests.Change(
            new Request(RequestKind.Update, subject.ToString()),
            tree =>
            {
                foreach (var (path, value) in change(tree))
                {
                    tree.Write(path, value);
                }
            },
            done);

    /// <summary>
    /// A version 7 GUID begins with a timestamp, and its 32 hex digits pass through path escaping
    /// unchanged.
    /// </summary>
    public string NewPushKey() => Guid.CreateVersion7().ToString("N");

    private static void Check(JsonTree tree)
    {
        if (!tree.IsSound())
        {
            throw new RequestRefusedException(Fault.Damaged);
        }

        // Only a write shows that the file, and the journal beside it, can be written.
        tree.Write(Probe, true);
        // Removes the probe in the same transaction, so no other connection sees it.
        tree.Write(Probe, null);
    }
}
