/*
 * Gathers names and counts while a monkey plays and turns them into lines of a report. Each Monkey
 * fills an instance of its own; MonkeyCommand merges these with Add and prints Report. Nothing
 * here locks, so an instance shared between threads needs a lock around it, as MonkeyCommand has.
 */
using System.Text.RegularExpressions;
using Whirlsmith.Game;
using Whirlsmith.Game.Shell;

namespace Whirlsmith.Playtest.Stress;

/// <summary>Where monkeys have been and what they have done there, so that a blind spot shows.</summary>
public sealed partial class Coverage
{
    public HashSet<string> Scenes { get; } = [];
    public HashSet<MenuPanel> Panels { get; } = [];
    public HashSet<string> Seen { get; } = [];
    public HashSet<string> Clicked { get; } = [];
    public Dictionary<string, long> Deeds { get; } = [];

    /// <summary>The controls that differ only in an argument or a number are one family.</summary>
    public static string FamilyOf(string control) => Member().Replace(control, "");

    public void Count(string deed, long times = 1) => Deeds[deed] = Deeds.GetValueOrDefault(deed) + times;

    public void Add(Coverage other)
    {
        Scenes.UnionWith(other.Scenes);
        Panels.UnionWith(other.Panels);
        Seen.UnionWith(other.Seen);
        Clicked.UnionWith(other.Clicked);
        foreach (var (deed, times) in other.Deeds)
        {
            Count(deed, times);
        }
    }

    public IEnumerable<string> Report() =>
    [
        Share("scenes", SceneTable.Names, Scenes),
        Share("panels", Enum.GetValues<MenuPanel>(), Panels),
        Share("kinds of control", Seen.Select(FamilyOf).Distinct(), Clicked.Select(FamilyOf)),
        $"controls: {Seen.Count(Clicked.Contains)} of {Seen.Count}",
        .. Deeds.Select(deed => $"{deed.Key}: {deed.Value}").Order(),
    ];

    /// <summary>
    /// The share is counted from what was missed, so something reached that is not in all changes
    /// nothing. With a, b and c in all and only b reached, the line ends in "1 of 3, not a c".
    /// </summary>
    private static string Share<T>(string what, IEnumerable<T> all, IEnumerable<T> reached)
    {
        var missed = all.Except(reached).Order().ToList();
        return $"{what}: {all.Count() - missed.Count} of {all.Count()}" + (missed is [] ? "" : $", not {string.Join(' ', missed)}");
    }

    /// <summary>
    /// Cuts from the first colon, or else the digits at the end: BattleSceneMove:0 becomes
    /// BattleSceneMove.
    /// </summary>
    [GeneratedRegex(@":.*|\d+$")]
    private static partial Regex Member();
}
