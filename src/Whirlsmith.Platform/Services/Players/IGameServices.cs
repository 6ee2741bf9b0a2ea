using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Platform.Services.Players;

/// <summary>Someone who has signed in.</summary>
public sealed record Player(string Id, string Name);

/// <summary>A player's achievement progress (0 to 100) and best scores, by id. What was never reported is absent.</summary>
public sealed record Profile(Player Player, ImmutableDictionary<string, double> Progress, ImmutableDictionary<string, long> Scores)
{
    public const double Complete = 100;

    public bool HasUnlocked(string achievement) => Progress.GetValueOrDefault(achievement) >= Complete;
}

/// <summary>The label of a saved-game slot, as it stood when the slot was listed or opened.</summary>
public sealed record Slot(string Name, string Description = "", TimeSpan PlayedTime = default)
{
    internal long Revision { get; init; }
}

/// <summary>
/// Sign-in, achievements, leaderboards and saved-game slots. Answers come as the database's do. Reports and slots fail with
/// <see cref="Fault.NotSignedIn"/> until a sign-in has been answered.
/// </summary>
public interface IGameServices
{
    /// <summary>The signed-in player, or null.</summary>
    Player? Player { get; }

    /// <summary>Fails for a guest. May be asked again at any time.</summary>
    void SignIn(Action<Answer<Player>>? done = null);

    /// <summary>Progress never goes down.</summary>
    void ReportProgress(string achievement, double percent, Action<Answer>? done = null);

    /// <summary>The best score is kept.</summary>
    void ReportScore(string leaderboard, long score, Action<Answer>? done = null);

    /// <summary>Everyone who has signed in to this database, by name, with every report made before this call.</summary>
    void ListProfiles(Action<Answer<ImmutableArray<Profile>>> done);

    void ListSlots(Action<Answer<ImmutableArray<Slot>>> done);

    /// <summary>A slot that was never written opens empty.</summary>
    void OpenSlot(string name, Action<Answer<Slot>> done);

    void ReadSlot(Slot slot, Action<Answer<byte[]>> done);

    /// <summary>
    /// Writes an opened slot, relabelled by <c>slot with { ... }</c>. If another copy of the game has written it since it was
    /// opened, the longer played time wins.
    /// </summary>
    void CommitSlot(Slot slot, byte[] data, Action<Answer<Slot>> done);
}
