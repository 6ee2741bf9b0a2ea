namespace Whirlsmith.Platform.Services.Database;

/// <summary>A place in the database's tree. Names are escaped, so none can add a level or leave its parent.</summary>
public sealed record NodePath
{
    private readonly string text;

    private NodePath(string text) => this.text = text;

    /// <summary>One level for each name, whatever it holds. An empty name throws: it would address its parent as a whole.</summary>
    public static NodePath Of(params string[] names) => names.Length == 0 || names.Any(string.IsNullOrEmpty)
        ? throw new ArgumentException("A path needs a name at every level.", nameof(names))
        : new(string.Join('/', names.Select(Uri.EscapeDataString)));

    /// <summary>For paths written in the code, such as "money/COIN/". Names from outside go through <see cref="Of"/>.</summary>
    public static NodePath Parse(string path) => Of(path.Split('/', StringSplitOptions.RemoveEmptyEntries));

    public NodePath Child(string name) => Child(Of(name));

    public NodePath Child(NodePath below) => new($"{text}/{below.text}");

    public override string ToString() => text;

    internal static IEnumerable<string> NamesIn(string escaped) => escaped.Split('/').Select(Uri.UnescapeDataString);

    internal IEnumerable<string> Ancestors() => Enumerable.Range(0, text.Length).Where(i => text[i] == '/').Select(i => text[..i]);
}
