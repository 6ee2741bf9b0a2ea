namespace Whirlsmith.Game.Online;

/// <summary>One of the sixteen achievements, numbered from 1. Profiles are stored by its id, which must not change.</summary>
/// <param name="Number">Its place in <see cref="All"/>, from 1.</param>
/// <param name="Kind">What it is earned by.</param>
/// <param name="Goal">The shown number of the shuriken to discover, or the goal of the quest to claim.</param>
public sealed record Achievement(int Number, string Kind, int Goal)
{
    private const string Discovery = "discover";

    public static ImmutableArray<Achievement> All { get; } =
    [
        .. new (string Kind, int[] Goals)[]
        {
            (Discovery, [5, 10, 15, 20]),
            ("merge", [50, 200, 800]),
            ("kill", [300, 1_200, 4_800]),
            ("throw", [400, 1_600, 6_400]),
            ("minutes", [10, 40, 160]),
        }
        .SelectMany(family => family.Goals.Select(goal => (family.Kind, Goal: goal)))
        .Select((entry, index) => new Achievement(index + 1, entry.Kind, entry.Goal)),
    ];

    public string Id => $"achievement-{Number}";
    public string Picture => $"achievements/{Number - 1}";
    public string NameTerm => $"awards.name-{Number}";
    public string GoalTerm => $"awards.goal-{Kind}";

    /// <summary>Those earned by having discovered a type of shuriken.</summary>
    public static IEnumerable<Achievement> UpToDiscovery(int type) => All.Where(one => one.Kind == Discovery && one.Goal <= type + 1);
}
