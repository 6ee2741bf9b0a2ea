namespace Whirlsmith.Game.MiniGames;

/// <summary>The terms of the two mini-games.</summary>
public static class MiniGameTerms
{
    public const string MergeTitle = "표창 합치기";
    public const string MergeAbout = "일정 시간동안 많은 표창을 제작해 표창을 합치세요";
    public const string TargetTitle = "표적 맞추기";
    public const string TargetAbout = "표창을 날려 표적을 맞춰보세요";
    public const string GameStart = "게임 시작";
    public const string LeaveQuestion = "메인으로 가시겠습니까?";
    public const string TimeLeft = "남은 시간";
    public const string Create = "표창 제작";
    public const string Reached = "달성";
    public const string Hits = "명중 횟수";
    public const string HitsScored = "번 명중하였습니다";

    public const string MergePays = "mini-games.merge-pays";
    public const string TargetPays = "mini-games.target-pays";

    /// <summary>Asked instead of the plain question once the cooldown has begun and nothing has been paid yet.</summary>
    public const string LeaveStarted = "mini-games.leave-started";
}
