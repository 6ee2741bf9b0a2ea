namespace Whirlsmith.Game.Menus.Quests;

/// <summary>The texts of the quest panel.</summary>
public static class QuestTerms
{
    public const string ClaimAll = "quests.claim-all";

    /// <summary>By <see cref="QuestKind"/>.</summary>
    public static readonly ImmutableArray<string> Kinds = ["quests.merge", "quests.kill", "quests.throw", "quests.time"];

    /// <summary>By <see cref="QuestTier"/>.</summary>
    public static readonly ImmutableArray<string> Tiers = ["quests.basic", "quests.intermediate", "quests.advanced"];
}
