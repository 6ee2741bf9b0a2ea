using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Whirlsmith.Game;

namespace Whirlsmith.Tests;

/// <summary>The game's source as the compiler reads it. It sees what the compiled game no longer shows: a constant, an enum's
/// value or a nameof is written into its user, so only the source still says whose it was.</summary>
internal static class GameSource
{
    private const string GameRoot = "Whirlsmith.Game";

    private static readonly Lazy<ImmutableArray<Use>> AllUses = new(ReadUses);

    /// <summary>Every name in the game's source that stands for a type of the game or a member of one, and every text written out.
    /// Only names are kept, so that the compiler's work can be let go of.</summary>
    public static ImmutableArray<Use> Uses => AllUses.Value;

    public static string Folder { get; } = FolderBeside();

    /// <summary>The folder of the game that a namespace stands for; the root's types have none.</summary>
    public static string? FolderOf(string space) =>
        space.StartsWith(GameRoot + ".", StringComparison.Ordinal) ? space[(GameRoot.Length + 1)..].Split('.')[0] : null;

    private static ImmutableArray<Use> ReadUses()
    {
        var compilation = Compile();
        var files = compilation.SyntaxTrees.Where(tree => tree.FilePath.Length > 0).ToList();

        // Only a name that the game declares somewhere can stand for one of its types or members, so no other is looked up.
        var declared = compilation.Assembly.GlobalNamespace.GetNamespaceMembers().Single(space => space.Name == "Whirlsmith")
            .GetNamespaceMembers().Single(space => space.Name == "Game");
        var names = AllTypes(declared).SelectMany(type => type.MemberNames.Append(type.Name)).ToHashSet(StringComparer.Ordinal);

        var read = files.AsParallel().Select(tree => Read(compilation, tree, names)).ToList();
        var errors = read.SelectMany(file => file.Errors).Take(5).ToList();

        // A name that is not bound stands for nothing, so the source must compile here as it does in the build.
        Assert.True(errors.Count == 0, "The source does not compile as the game does:\n" + string.Join('\n', errors));
        return [.. read.SelectMany(file => file.Uses)];
    }

    private static (List<Use> Uses, List<Diagnostic> Errors) Read(CSharpCompilation compilation, SyntaxTree tree, HashSet<string> names)
    {
        var model = compilation.GetSemanticModel(tree);
        var errors = model.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
        var uses = new List<Use>();
        var folder = Path.GetRelativePath(Folder, tree.FilePath).Split(Path.DirectorySeparatorChar) is [var first, _, ..] ? first : null;
        var outermost = tree.GetRoot().DescendantNodes(node => node is not BaseTypeDeclarationSyntax).OfType<BaseTypeDeclarationSyntax>();
        foreach (var declaration in outermost)
        {
            var user = model.GetDeclaredSymbol(declaration)!.ToDisplayString();
            foreach (var node in declaration.DescendantNodes())
            {
                if (node is SimpleNameSyntax name && names.Contains(name.Identifier.ValueText)
                    && Owner(compilation, model.GetSymbolInfo(name).Symbol) is { } owner)
                {
                    var space = FolderOf(owner.Type.ContainingNamespace.ToDisplayString());
                    uses.Add(new(tree.FilePath, Line(node), folder, user, owner.Type.ToDisplayString(), space, owner.Member, null));
                }
                else if (node is LiteralExpressionSyntax { Token.Value: string text })
                {
                    uses.Add(new(tree.FilePath, Line(node), folder, user, null, null, null, text));
                }
            }
        }
        return (uses, errors);
    }

    private static (INamedTypeSymbol Type, string Member)? Owner(CSharpCompilation compilation, ISymbol? symbol)
    {
        var type = (symbol is IAliasSymbol alias ? alias.Target : symbol) switch
        {
            INamedTypeSymbol named => named,
            { ContainingType: { } containing } => containing,
            _ => null,
        };
        return type is not null && SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly)
            ? (Outermost(type), symbol is INamedTypeSymbol ? "" : symbol!.Name)
            : null;
    }

    private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceOrTypeSymbol container) =>
        container.GetTypeMembers().SelectMany(type => AllTypes(type).Prepend(type))
            .Concat(container is INamespaceSymbol space ? space.GetNamespaceMembers().SelectMany(AllTypes) : []);

    private static CSharpCompilation Compile()
    {
        var parsing = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
        var sources = Directory.GetFiles(Folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(Folder, path).Split(Path.DirectorySeparatorChar)[0].Equals("obj", StringComparison.Ordinal)
                && !Path.GetRelativePath(Folder, path).StartsWith("bin", StringComparison.Ordinal))
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parsing, path));

        // The usings that the build adds to every file, taken from the build itself.
        var implicitUsings = Directory.GetFiles(Path.Combine(Folder, "obj"), "Whirlsmith.Game.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .First();
        var trees = sources.Append(CSharpSyntaxTree.ParseText(File.ReadAllText(implicitUsings), parsing));

        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        return CSharpCompilation.Create(GameRoot, trees, References(), options);
    }

    // What the compiled game was built against: the framework and everything that the game's references bring.
    private static IEnumerable<MetadataReference> References()
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var found = new HashSet<string>(Directory.GetFiles(framework, "*.dll").Where(IsManaged));
        var pending = new Queue<System.Reflection.AssemblyName>(typeof(WhirlsmithGame).Assembly.GetReferencedAssemblies());
        while (pending.TryDequeue(out var name))
        {
            var assembly = System.Reflection.Assembly.Load(name);
            if (found.Add(assembly.Location))
            {
                Array.ForEach(assembly.GetReferencedAssemblies(), pending.Enqueue);
            }
        }
        return found.Select(path => MetadataReference.CreateFromFile(path));
    }

    private static bool IsManaged(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    private static string FolderBeside([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "../../../src/Whirlsmith.Game"));

    private static INamedTypeSymbol Outermost(INamedTypeSymbol type) => type.ContainingType is { } outer ? Outermost(outer) : type;

    private static int Line(SyntaxNode node) => node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;

    /// <summary>A name written in a file of a folder (none for the root's files), inside a type: a type of the game or one of its
    /// members (<c>Used</c>, in <c>UsedFolder</c>, none for the root's types; <c>Member</c> empty for the type itself), or a text.</summary>
    internal sealed record Use(
        string File, int Line, string? Folder, string User, string? Used, string? UsedFolder, string? Member, string? Text)
    {
        public override string ToString() =>
            $"{Path.GetFileName(File)}:{Line} {User} uses {(Used is null ? $"\"{Text}\"" : Used + (Member is "" or null ? "" : "." + Member))}";
    }
}
