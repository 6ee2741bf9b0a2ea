using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>The terms of the title and the start screen.</summary>
public static class StartTerms
{
    public const string Presents = "start.presents";
    public const string Motto = "start.motto";
    public const string Version = "start.version";
    public const string Connecting = "start.connecting";
    public const string RecordFound = "start.record-found";
    public const string NewGame = "start.new-game";
    public const string CloudCopy = "start.cloud-copy";
    public const string DeviceCopy = "start.device-copy";
    public const string CopySaved = "start.copy-saved";
    public const string CopyTimeUnknown = "start.copy-time-unknown";

    /// <summary>The battle menu's words for a stage, so that both screens name it alike.</summary>
    public const string Stage = "battle-menu.stage";
    public const string UpdateRequired = "start.update-required";
    public const string NoNetwork = "start.no-network";
    public const string SignInFailed = "게임 서비스 로그인 실패";
    public const string LockedBy = "start.database-locked-by";

    /// <summary>What is wrong with the database file, and what the player can do about it.</summary>
    public static string Of(Fault fault) => fault switch
    {
        Fault.Locked => "start.database-locked",
        Fault.Damaged => "start.database-damaged",
        Fault.Unwritable => "start.database-unwritable",
        Fault.Folder => "start.database-folder",
        _ => "start.database-unreadable",
    };
}
