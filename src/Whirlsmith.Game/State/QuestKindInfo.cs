using System.Collections.Frozen;

namespace Whirlsmith.Game.State;

/// <summary>What a kind of quest counts, as the quest panel heads it and its achievements name their goal.</summary>
/// <param name="GoalUnit">How many counted things make one of the goal's: play time counts seconds, and its goals are minutes.</param>
/// <param name="Slash">What stands between the count and the target on a card.</param>
public sealed record QuestKindInfo(QuestKind Kind, string Picture, string NameTerm, string GoalTerm, int GoalUnit = 1, string Slash = "/")
{
    /// <summary>In the order of the panel's lines.</summary>
    public static readonly ImmutableArray<QuestKindInfo> All =
    [
        new(QuestKind.Shuriken, "quests/merge", "quests.merge", "awards.goal-merge", Slash: "/ "),
        new(QuestKind.Monster, "quests/kill", "quests.kill", "awards.goal-kill", Slash: "/ "),
        new(QuestKind.Throw, "quests/throw", "quests.throw", "awards.goal-throw"),
        new(QuestKind.Time, "quests/time", "quests.time", "awards.goal-minutes", 60),
    ];

    private static readonly FrozenDictionary<QuestKind, QuestKindInfo> ByKind = All.ToFrozenDictionary(info => info.Kind);

    public static QuestKindInfo Of(QuestKind kind) => ByKind[kind];
}

/// <summary>How a tier of quests is called on its cards, and the rubies paid for each target's worth that is claimed.</summary>
public sealed record QuestTierInfo(QuestTier Tier, string NameTerm, int Rubies)
{
    public static readonly ImmutableArray<QuestTierInfo> All =
    [
        new(QuestTier.Basic, "quests.basic", 5),
        new(QuestTier.Intermediate, "quests.intermediate", 20),
        new(QuestTier.Advanced, "quests.advanced", 80),
    ];

    private static readonly FrozenDictionary<QuestTier, QuestTierInfo> ByTier = All.ToFrozenDictionary(info => info.Tier);

    public static QuestTierInfo Of(QuestTier tier) => ByTier[tier];
}
