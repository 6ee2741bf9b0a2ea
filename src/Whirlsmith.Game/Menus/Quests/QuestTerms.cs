namespace Whirlsmith.Game.Menus.Quests;

/// <summary>The texts of the quest panel.</summary>
public static class QuestTerms
{
    public const string ClaimAll = "quests.claim-all";
}
