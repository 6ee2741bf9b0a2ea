namespace Whirlsmith.Game.Online;

/// <summary>The steps from the network check to the start button.</summary>
public enum StartStatus
{
    /// <summary>Waiting for an answer.</summary>
    Pause,
    InternetCheck,
    InternetReady,
    DatabaseReady,
    VersionChecked,
    VersionDinied,
    FirstConnectButHasServerData,
    AfterSocialLogin,
    AccountJoin,
    AccountReady,
    Complete,
}
