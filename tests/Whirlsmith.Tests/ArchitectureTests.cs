using System.Reflection;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent.Syntax.Elements.Types;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Whirlsmith.Game;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Storage;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using Type = System.Type;

namespace Whirlsmith.Tests;

/// <summary>Reads the compiled game, so that what counts is what a type uses, however it is written or imported, and its source,
/// which still names the constants that the compiler copies into their users.</summary>
public class ArchitectureTests
{
    private const string GameRoot = "Whirlsmith.Game";

    // From the bottom up: each uses only those before it.
    private static readonly string[] Layers = ["Rules", "Look", "State", "Combat", "Bosses", "Merging", "Shell"];

    // Each uses every layer and no other feature. Features meet in the root's types, MainScene and SceneTable, or through events.
    private static readonly string[] Features = ["Shuriken", "Shop", "Menus", "Battle", "Boss", "MiniGames", "Online"];

    private static readonly Architecture Compiled =
        new ArchLoader().LoadAssemblies(typeof(WhirlsmithGame).Assembly, typeof(Engine).Assembly).Build();

    public static TheoryData<string> LayerNames => new(Layers);

    public static TheoryData<string> FeatureNames => new(Features);

    [Fact]
    public void The_platform_knows_no_game_and_no_graphics_library()
    {
        var references = typeof(Engine).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!);
        Assert.All(references, name => Assert.Matches(@"^(System|Microsoft\.Data\.Sqlite|Microsoft\.Win32|SQLitePCLRaw|ICU4N|JiebaNet)", name));
    }

    [Fact]
    public void The_game_uses_only_the_platform_and_the_framework()
    {
        var references = typeof(WhirlsmithGame).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!);
        Assert.All(references, name => Assert.Matches(@"^(System|Microsoft\.Win32|Whirlsmith\.Platform$)", name));
    }

    [Fact]
    public void Every_folder_is_a_layer_or_a_feature_and_holds_its_own_namespace()
    {
        Assert.Equal(Layers.Concat(Features).Order(), Directory.GetDirectories(GameSource.Folder).Select(Path.GetFileName).Except(["bin", "obj"]).Order());
        Assert.All(Layers.Concat(Features).SelectMany(SourcesIn), path =>
        {
            var folder = Path.GetRelativePath(GameSource.Folder, path).Split(Path.DirectorySeparatorChar)[0];
            Assert.Matches($@"(?m)^namespace Whirlsmith\.Game\.{folder}(\.\w+)*;", File.ReadAllText(path));
        });
        Types().That().ResideInAssembly(typeof(WhirlsmithGame).Assembly)
            .Should().ResideInNamespace(GameRoot).OrShould().ResideInNamespaceMatching(Below(Layers.Concat(Features)))
            .Check(Compiled);
    }

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_uses_only_those_below_it(string layer) =>
        AssertUsesNone(layer, Layers.SkipWhile(name => name != layer).Skip(1).Concat(Features));

    [Theory]
    [MemberData(nameof(FeatureNames))]
    public void A_feature_uses_no_other_feature(string feature) => AssertUsesNone(feature, Features.Except([feature]));

    [Fact]
    public void The_rules_know_nothing_of_the_platform() =>
        In("Rules").Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(@"^Whirlsmith\.Platform(\..+)?$")).Check(Compiled);

    [Fact]
    public void Only_the_timers_touch_the_stored_timers()
    {
        // The timers keep these in memory and write them once a minute, so the store may be behind. The cloud record copies the
        // whole save after the timers have written it, and writes a loaded one through them; a time quest reads its timer.
        var timers = new TimeManager().StoredKeys.ToHashSet();

        // Any key can be had by its name or from the whole list, so those count as the timers too.
        List<string> members = [.. KeysMembersOf(timers), nameof(Keys.Find), nameof(Keys.All), "get_" + nameof(Keys.All)];
        Type[] allowed =
        [
            typeof(Keys), typeof(TimeManager), typeof(BurningBuff), typeof(Quest), typeof(RecordLayout), typeof(SlotRecord),
            typeof(SavedGameSlots),
        ];
        // A method's name comes with its parameters.
        var timerMembers = Compiled.Types.Single(type => type.FullName == typeof(Keys).FullName).Members
            .Where(member => members.Contains(member.Name.Split('(')[0]));
        var uses = timerMembers
            .SelectMany(member => member.MemberBackwardsDependencies, (member, use) => (member.Name, User: OutermostOf(use.Origin)))
            .Where(use => !allowed.Any(type => type.FullName == use.User))
            .Select(use => $"{use.User} uses Keys.{use.Name.Split('(')[0]}")
            .Distinct().ToList();
        Assert.True(uses.Count == 0, string.Join('\n', uses));

        // Nor may anyone write a timer's name out, in whole or as the start of a numbered one; the boss table's rows name theirs.
        string[] names = [.. timers.Select(key => key.Name)];
        var written = GameSource.Uses
            .Where(use => use.Text is { Length: > 0 } text && names.Any(name => name == text || IsNumbered(name, text)))
            .Where(use => !allowed.Append(typeof(BossTable)).Any(type => type.FullName == use.User))
            .Select(use => use.ToString()).ToList();
        Assert.True(written.Count == 0, string.Join('\n', written));

        static bool IsNumbered(string name, string start) =>
            name.StartsWith(start, StringComparison.Ordinal) && name.Length > start.Length && name[start.Length..].All(char.IsAsciiDigit);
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

    /// <summary>Neither the others nor the root's types, which stand above everything and bring the features together: not in the
    /// compiled game, and not in a name of the source, such as a constant's.</summary>
    private static void AssertUsesNone(string folder, IEnumerable<string> others)
    {
        In(folder).Should().NotDependOnAny(Types().That().ResideInNamespace(GameRoot).Or().ResideInNamespaceMatching(Below(others)))
            .Check(Compiled);
        var forbidden = others.ToHashSet();
        var named = GameSource.Uses
            .Where(use => use.Folder == folder && use.Used is not null && (use.UsedFolder is null || forbidden.Contains(use.UsedFolder)))
            .Select(use => use.ToString()).Distinct().ToList();
        Assert.True(named.Count == 0, string.Join('\n', named));
    }

    private static GivenTypesConjunction In(string folder) =>
        Types().That().ResideInNamespaceMatching(Below([folder]));

    private static string Below(IEnumerable<string> folders) => $@"^Whirlsmith\.Game\.({string.Join('|', folders)})(\..+)?$";

    // A lambda or an iterator is compiled into a type of its own inside the one that it was written in.
    private static string OutermostOf(IType type) => type.FullName.Split('+')[0];

    private static string[] SourcesIn(string folder) =>
        Directory.GetFiles(Path.Combine(GameSource.Folder, folder), "*.cs", SearchOption.AllDirectories);
}
