namespace Whirlsmith.Game.State;

/// <summary>The scenes by name. Those of the bosses are in the boss table.</summary>
public static class SceneNames
{
    public const string Title = "TitleScene";
    public const string Loading = "LoadingScene";
    public const string Main = "MainScene";
    public const string Battle = "BattleScene";
    public const string Defense = "DefenseScene";
    public const string BossRaid = "BossRaidScene";
    public const string Dragon = "DragonScene";
    public const string Damage = "DamageScene";
    public const string MiniGame = "MiniGameScene";
    public const string MiniGame2 = "MiniGameScene2";

    /// <summary>Any scene past the start-up screens: it has the top bar, and charges refill in it.</summary>
    public static bool IsPlayed(string scene) => scene is not (Title or Loading or "");
}
