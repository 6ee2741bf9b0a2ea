using Whirlsmith.Platform.Services.Database;
using Whirlsmith.Platform.Services.Players;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Platform.Services;

/// <summary>The database and the game services of one launch. Nothing is opened before the first request.</summary>
public sealed class OnlineServices : IDisposable
{
    private readonly RequestQueue requests;
    private readonly DatabaseFile file;

    private OnlineServices(DatabaseFile file, Settings settings, Mailbox mailbox, bool inline, ILog? log)
    {
        Interference = new Interference(mailbox);
        requests = new RequestQueue(file, Interference, inline, log);
        this.file = file;
        Database = new LocalDatabase(requests);
        GameServices = new LocalGameServices(requests, settings.ProfileName);
    }

    public IDatabase Database { get; }

    public IGameServices GameServices { get; }

    /// <summary>Where the file is, to tell the player when something is wrong with it.</summary>
    public string DatabasePath => file.Path;

    public Interference Interference { get; }

    /// <summary>Who else has the database file open, to name when it is locked: a program's name and process number, or null.</summary>
    public string? LockHolder() => file.OtherHolder(Environment.ProcessId);

    /// <summary>
    /// Inline is for a simulated clock: a request is carried out inside its call and answered at the next drain. A cloud file in the
    /// data folder goes with the save if that is moved to a kept folder.
    /// </summary>
    public static OnlineServices Open(
        string dataFolder, ISaveFolder? save, Settings settings, string version, Mailbox mailbox, bool inline, ILog? log = null) =>
        new(DatabaseFile.For(settings.DatabasePath(dataFolder), dataFolder, save, version), settings, mailbox, inline, log);

    /// <summary>Inline services over a database that the caller keeps, such as one in memory.</summary>
    public static OnlineServices Open(DatabaseFile file, Settings settings, Mailbox mailbox, ILog? log = null) =>
        new(file, settings, mailbox, inline: true, log);

    public void Dispose() => requests.Dispose();
}
