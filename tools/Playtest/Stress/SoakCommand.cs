/*
 * Measures and prints the soaks one after another, and fails only after the last, so that one run
 * names all that grow.
 */
namespace Whirlsmith.Playtest.Stress;

/// <summary>Runs each soak, for eight game hours unless told otherwise, and prints what was in use.</summary>
internal static class SoakCommand
{
    public static void Run(Arguments arguments)
    {
        // Eight hours are 480 minutes, and this is the length of each soak, not of all together.
        var minutes = arguments.Count("--minutes", 8 * 60);
        arguments.End();

        List<string> growing = [];
        foreach (var soak in Soak.All)
        {
            var quarters = soak.Measure(minutes);
            foreach (var (index, footprint) in quarters.Index())
            {
                Console.WriteLine($"{soak.Name}, quarter {index + 1}: {footprint}");
            }
            // Only noted here, so the soaks that follow are still measured.
            if (!Soak.IsFlat(quarters))
            {
                growing.Add(soak.Name);
            }
        }
        if (growing.Count > 0)
        {
            throw new PlaytestException($"Something piles up while {string.Join(" and while ", growing)}.");
        }
    }
}
