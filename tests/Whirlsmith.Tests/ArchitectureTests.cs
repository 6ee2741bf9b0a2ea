using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests;

public class ArchitectureTests
{
    [Fact]
    public void The_platform_knows_no_game_and_no_graphics_library()
    {
        var references = typeof(Engine).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!);
        Assert.All(references, name => Assert.Matches(@"^(System|Microsoft\.Data\.Sqlite|Microsoft\.Win32|SQLitePCLRaw)", name));
    }

    [Theory]
    [InlineData("Rules", "")]
    [InlineData("Look", "Rules")]
    [InlineData("State", "Rules Look")]
    [InlineData("Combat", "Rules Look State")]
    [InlineData("Bosses", "Rules Look State Combat")]
    public void A_lower_folder_uses_only_those_below_it(string folder, string allowed)
    {
        var above = Directory.GetDirectories(GameFolder()).Select(Path.GetFileName).Except([folder, .. allowed.Split(' ')]);
        var mention = new Regex($@"Whirlsmith\.Game\.({string.Join('|', above)})\b");
        Assert.All(SourcesIn(folder), path => Assert.DoesNotMatch(mention, File.ReadAllText(path)));
    }

    [Fact]
    public void The_rules_know_nothing_of_the_platform()
    {
        // The game imports the platform's namespaces globally, so its types have to be looked for by name.
        var types = typeof(Engine).Assembly.GetExportedTypes().Where(type => !type.IsNested).Select(type => type.Name.Split('`')[0]);
        var mention = new Regex($@"(?<![\w.""])({string.Join('|', types)})(<|\.\w|\??\s+\w+\s*[,)=;{{])");
        Assert.All(SourcesIn("Rules"), path => Assert.DoesNotMatch(mention, Regex.Replace(File.ReadAllText(path), "//.*", "")));
    }

    private static string[] SourcesIn(string folder) =>
        Directory.GetFiles(Path.Combine(GameFolder(), folder), "*.cs", SearchOption.AllDirectories);

    private static string GameFolder([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "../../../src/Whirlsmith.Game"));
}
