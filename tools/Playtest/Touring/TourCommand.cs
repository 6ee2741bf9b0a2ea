using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Playtest.Scripting;

namespace Whirlsmith.Playtest.Touring;

/// <summary>Saves and inspects every screen that the scripts in the tour folder visit, and sheets of the figures.</summary>
internal static class TourCommand
{
    public static void Run(Arguments arguments)
    {
        var languageName = arguments.Option("--language") ?? nameof(SystemLanguage.English);
        var languages = languageName == "all" ? Enum.GetValues<SystemLanguage>() : [ScriptRunner.LanguageNamed(languageName)];
        var prefix = arguments.Option("--only") ?? "";
        var size = arguments.Size();
        var folder = arguments.Last("folder for the pictures");

        using var viewer = new Viewer(size);
        var tour = new Tour(viewer);
        var legs = TourLeg.ReadAll(Path.Combine(AppContext.BaseDirectory, "tour")).FindAll(leg => leg.Matches(prefix));
        foreach (var language in languages)
        {
            legs.ForEach(leg => tour.Play(leg, language, languages.Length > 1 ? Path.Combine(folder, language.ToString()) : folder));
        }
        foreach (var (name, pictures) in Sheets(viewer).Where(sheet => sheet.Name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            tour.SaveSheet(Path.Combine(folder, $"{name}.png"), [.. pictures]);
        }

        // The builds leave out the assemblies that nothing refers to: .ci/trim-check sees that they keep those that this loaded.
        File.WriteAllLines(Path.Combine(folder, "assemblies.txt"), LoadedByName());
        Console.WriteLine($"{tour.ShotCount} pictures in {folder}");
        if (tour.Faults is [var first, ..])
        {
            throw new PlaytestException($"{tour.Faults.Count} faults, the first: {first}");
        }
        if (tour.ShotCount == 0)
        {
            throw new PlaytestException($"No tour script or shot begins with {prefix}.");
        }
    }

    /// <summary>
    /// The assemblies that were loaded by name, as no other refers to them. The builds' trimmer keeps what is referred to, but it
    /// cannot see a name in a string.
    /// </summary>
    private static IEnumerable<string> LoadedByName()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic).ToList();
        var referred = loaded.SelectMany(assembly => assembly.GetReferencedAssemblies()).Select(name => name.Name).ToHashSet();
        return loaded.Select(assembly => assembly.GetName().Name ?? "").Where(name => !referred.Contains(name)).Distinct().Order(StringComparer.Ordinal);
    }

    private static (string Name, IEnumerable<string> Pictures)[] Sheets(Viewer viewer)
    {
        // A boss is a picture that also comes hurt and is not a part, state or young one of another.
        var parts = viewer.Art.Pictures.NamesIn("bosses").ToList();
        var figures = parts.FindAll(name => parts.Contains($"{name}-hurt"));
        return
        [
            ("sheet-shurikens", Enumerable.Range(0, Shurikens.TypeCount).Select(Art.Shuriken)),
            ("sheet-monsters", Enumerable.Range(0, Monsters.TypeCount).Select(Art.Monster)),
            ("sheet-bosses", figures.Where(name => !figures.Exists(other => name.StartsWith($"{other}-", StringComparison.Ordinal)))),
        ];
    }
}
