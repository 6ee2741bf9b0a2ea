namespace Whirlsmith.Game.Online;

/// <summary>The terms of the achievement and leaderboard screens. Those of single achievements and boards are in their tables.</summary>
public static class AwardTerms
{
    public const string AchievementsButton = "awards.achievements-button";
    public const string LeaderboardsButton = "awards.leaderboards-button";
    public const string Achievements = "awards.achievements";
    public const string Leaderboards = "awards.leaderboards";
    public const string Mine = "awards.mine";
    public const string Players = "awards.players";
    public const string Invitation = "awards.invitation";
}
