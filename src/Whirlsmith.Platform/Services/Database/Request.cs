namespace Whirlsmith.Platform.Services.Database;

/// <summary>The operations of the database and of the game services.</summary>
public enum RequestKind
{
    Connect,
    Read,
    Update,
    SignIn,
    RegisterProfile,
    ReportProgress,
    ReportScore,
    ListProfiles,
    ListSlots,
    OpenSlot,
    ReadSlot,
    CommitSlot,
}

/// <summary>A request, and what it is about: a path, an achievement, a leaderboard or a slot.</summary>
public readonly record struct Request(RequestKind Kind, string Subject = "");
