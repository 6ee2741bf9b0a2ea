using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests;

public class ArchitectureTests
{
    [Fact]
    public void The_platform_knows_no_game_and_no_graphics_library()
    {
        var references = typeof(Engine).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!);
        Assert.All(references, name => Assert.Matches(@"^(System|Microsoft\.Data\.Sqlite|Microsoft\.Win32|SQLitePCLRaw|ICU4N)", name));
    }

    // From the bottom up: each uses only those before it.
    private static readonly string[] Layers = ["Rules", "Look", "State", "Combat", "Bosses", "Merging", "Shell"];

    // Each uses every layer and no other feature. Features meet in MainScene and SceneTable, or through events.
    private static readonly string[] Features = ["Shuriken", "Shop", "Menus", "Battle", "Boss", "MiniGames", "Online"];

    public static TheoryData<string> LayerNames => new(Layers);

    public static TheoryData<string> FeatureNames => new(Features);

    [Fact]
    public void Every_folder_is_a_layer_or_a_feature_and_holds_its_own_namespace()
    {
        Assert.Equal(Layers.Concat(Features).Order(), Directory.GetDirectories(GameFolder()).Select(Path.GetFileName).Except(["bin", "obj"]).Order());
        Assert.All(Layers.Concat(Features).SelectMany(SourcesIn), path =>
        {
            var folder = Path.GetRelativePath(GameFolder(), path).Split(Path.DirectorySeparatorChar)[0];
            Assert.Matches($@"(?m)^namespace Whirlsmith\.Game\.{folder}(\.\w+)*;", File.ReadAllText(path));
        });
    }

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_uses_only_those_below_it(string layer) =>
        AssertNoMention(layer, Layers.SkipWhile(name => name != layer).Skip(1).Concat(Features));

    [Theory]
    [MemberData(nameof(FeatureNames))]
    public void A_feature_uses_no_other_feature(string feature) => AssertNoMention(feature, Features.Except([feature]));

    [Fact]
    public void The_rules_know_nothing_of_the_platform()
    {
        // The game imports the platform's namespaces globally, so its types have to be looked for by name.
        var types = typeof(Engine).Assembly.GetExportedTypes().Where(type => !type.IsNested).Select(type => type.Name.Split('`')[0]);
        var mention = new Regex($@"(?<![\w.""])({string.Join('|', types)})(<|\.\w|\??\s+\w+\s*[,)=;{{])");
        Assert.All(SourcesIn("Rules"), path => Assert.DoesNotMatch(mention, Regex.Replace(File.ReadAllText(path), "//.*", "")));
    }

    [Fact]
    public void Only_the_timers_touch_the_stored_timers()
    {
        // The timers keep these in memory and write them once a minute, so the store may be behind. The cloud record copies the
        // whole save after the timers have written it, and writes a loaded one through them; a time quest reads its timer.
        var members = KeysMembersOf([.. new TimeManager().StoredKeys]);
        var mention = new Regex($@"Keys\.({string.Join('|', members)})\b");
        string[] allowed =
        [
            "State/Keys.cs", "State/TimeManager.cs", "State/BurningBuff.cs", "State/Quest.cs",
            "Online/Cloud/RecordLayout.cs", "Online/Slots/SlotRecord.cs", "Online/Slots/SavedGameSlots.cs",
        ];
        var others = Layers.Concat(Features).SelectMany(SourcesIn)
            .Where(path => !allowed.Contains(Path.GetRelativePath(GameFolder(), path).Replace('\\', '/')));
        Assert.All(others, path => Assert.DoesNotMatch(mention, File.ReadAllText(path)));
    }

    // The fields of Keys that are one of these keys, and the families that give them by number, each of which must be found.
    private static List<string> KeysMembersOf(HashSet<Key> keys)
    {
        var found = new HashSet<Key>();
        var names = new List<string>();
        foreach (var member in typeof(Keys).GetMembers(BindingFlags.Public | BindingFlags.Static))
        {
            var given = member switch
            {
                FieldInfo field => [field.GetValue(null)],
                MethodInfo { ReturnType.IsClass: true } method when method.GetParameters() is [{ ParameterType: var type }] && type == typeof(int) =>
                    Numbered(method),
                _ => Array.Empty<object?>(),
            };
            var mine = given.OfType<Key>().Where(keys.Contains).ToList();
            if (mine.Count > 0)
            {
                names.Add(member.Name);
                found.UnionWith(mine);
            }
        }

        Assert.Empty(keys.Except(found));
        return names;
    }

    private static object?[] Numbered(MethodInfo family)
    {
        var keys = new List<object?>();
        try
        {
            // A family ends where its numbers do.
            for (var index = 0; index < 100_000; index++)
            {
                keys.Add(family.Invoke(null, [index]));
            }
        }
        catch (TargetInvocationException)
        {
        }
        return [.. keys];
    }

    private static void AssertNoMention(string folder, IEnumerable<string> others)
    {
        var mention = new Regex($@"Whirlsmith\.Game\.({string.Join('|', others)})\b");
        Assert.All(SourcesIn(folder), path => Assert.DoesNotMatch(mention, File.ReadAllText(path)));
    }

    private static string[] SourcesIn(string folder) =>
        Directory.GetFiles(Path.Combine(GameFolder(), folder), "*.cs", SearchOption.AllDirectories);

    private static string GameFolder([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "../../../src/Whirlsmith.Game"));
}
