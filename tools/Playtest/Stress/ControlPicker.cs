using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest.Stress;

/// <summary>Chooses what to press next. It is curious: the less it has tried a kind of control, the likelier that is.</summary>
internal sealed class ControlPicker(GameDriver game, Random random, Coverage coverage)
{
    private readonly Dictionary<string, int> tries = [];

    /// <summary>Any shown control, covered or not.</summary>
    public Button? Any() => Shown() is [_, ..] controls ? controls[random.Next(controls.Count)] : null;

    /// <summary>A control that a press will reach. A list of 700 stages has no better chance than a lone button.</summary>
    public Button? Reachable(Func<string, bool>? wanted = null)
    {
        var families = Shown().Where(button => wanted?.Invoke(button.Name) != false)
            .GroupBy(button => Coverage.FamilyOf(button.Name))
            .OrderBy(family => -Math.Log(1 - random.NextDouble()) * Math.Pow(1 + tries.GetValueOrDefault(family.Key), 2));
        foreach (var family in families)
        {
            if (family.OrderBy(_ => random.Next()).Take(16).FirstOrDefault(game.CanReach) is { } button)
            {
                tries[family.Key] = tries.GetValueOrDefault(family.Key) + 1;
                return button;
            }
        }
        return null;
    }

    private List<Button> Shown()
    {
        var controls = game.Controls.ToList();
        coverage.Seen.UnionWith(controls.Select(button => button.Name));
        return controls;
    }
}
