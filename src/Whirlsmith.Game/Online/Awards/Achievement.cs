using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>One of the sixteen achievements, numbered from 1. Profiles are stored by its id, which must not change.</summary>
public sealed record Achievement(int Number, string GoalTerm, int Goal)
{
    private const string DiscoveryTerm = "awards.goal-discover";

    public static ImmutableArray<Achievement> All { get; } =
    [
        new(1, DiscoveryTerm, 5),
        new(2, DiscoveryTerm, 10),
        new(3, DiscoveryTerm, 15),
        new(4, DiscoveryTerm, 20),
        .. Quest.All.Select(ForClaiming),
    ];

    public string Id => $"achievement-{Number}";
    public string Picture => $"achievements/{Number - 1}";
    public string NameTerm => $"awards.name-{Number}";

    /// <summary>Those earned by having discovered a type. Their goals are shown numbers, which are one above the type.</summary>
    public static IEnumerable<Achievement> UpToDiscovery(int type) =>
        All.Where(achievement => achievement.GoalTerm == DiscoveryTerm && achievement.Goal <= type + 1);

    private static Achievement ForClaiming(Quest quest)
    {
        var kind = QuestKindInfo.Of(quest.Kind);
        return new(quest.Achievement, kind.GoalTerm, quest.Target / kind.GoalUnit);
    }
}
