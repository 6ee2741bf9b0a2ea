using System.Text.Json;
using System.Text.RegularExpressions;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Platform.Localisation;

/// <summary>Answers the named parameters of translated texts.</summary>
public interface IParameterSource
{
    string? GetParameterValue(string name);
}

/// <summary>
/// Translates terms with the tables in <c>&lt;folder&gt;/&lt;area&gt;/&lt;language&gt;.json</c>. Texts may hold <c>{parameters}</c>.
/// </summary>
public sealed partial class Localiser(string folder)
{
    /// <summary>Joins a term and a name's term where a language has its own form of the term's text for that name.</summary>
    public const char OwnFormMark = '@';

    private const string FallbackLanguage = "English";

    private readonly Dictionary<string, Dictionary<string, string>> tables = [];
    private readonly HashSet<string> missing = [];
    private readonly Dictionary<string, WholeWords> wholeWords = [];

    public string Language { get; set; } = FallbackLanguage;

    /// <summary>Asked for the parameters that a caller does not give.</summary>
    public IParameterSource? Parameters { get; set; }

    /// <summary>Every term that was asked for and not found in the language of the moment.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>The terms whose texts are names, such as those of shurikens and monsters.</summary>
    public IReadOnlyCollection<string> NameTerms { get; set; } = [];

    /// <summary>The names of the language of the moment, which stay whole on a line.</summary>
    public WholeWords WholeWords
    {
        get
        {
            if (!wholeWords.TryGetValue(Language, out var words))
            {
                wholeWords[Language] = words = new(NameTerms.Select(term => Table(Language).GetValueOrDefault(term, "")));
            }
            return words;
        }
    }

    public string this[string term] => Format(term);

    [GeneratedRegex(@"\{(\w+)\}")]
    public static partial Regex ParameterPattern { get; }

    /// <summary>The term's text, falling back on English and then on the term itself. An unanswered parameter is left out.</summary>
    public string Format(string term, params (string Name, string Value)[] arguments)
    {
        var text = Raw(term);
        return text.Contains('{') ? Fill(text, arguments) : text;
    }

    /// <summary>
    /// A text about one named thing. A language that writes the name differently in it (with an article, or in another case) holds
    /// the whole text for that name under the term, <see cref="OwnFormMark"/> and the name's term; elsewhere the name fills {name}.
    /// </summary>
    public string Named(string term, string nameTerm) =>
        Table(Language).TryGetValue(term + OwnFormMark + nameTerm, out var own) ? own : Format(term, ("name", this[nameTerm]));

    /// <summary>
    /// A word said of one named thing, such as "on" under a switch's name. A language whose word agrees with the name (in gender
    /// or number) holds the agreeing form under the term, <see cref="OwnFormMark"/> and the name's term.
    /// </summary>
    public string Of(string term, string nameTerm) =>
        Table(Language).TryGetValue(term + OwnFormMark + nameTerm, out var own) ? own : this[term];

    private string Raw(string term)
    {
        if (!Table(Language).TryGetValue(term, out var text))
        {
            missing.Add(term);
            text = Table(FallbackLanguage).GetValueOrDefault(term, term);
        }
        return text;
    }

    private string Fill(string text, (string Name, string Value)[] arguments) => ParameterPattern.Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        return Array.Find(arguments, argument => argument.Name == name).Value ?? Parameters?.GetParameterValue(name) ?? "";
    });

    private Dictionary<string, string> Table(string language)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            tables[language] = table = [];
            foreach (var path in Directory.EnumerateFiles(folder, language + ".json", SearchOption.AllDirectories).Order())
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    table[entry.Name] = entry.Value.GetString() ?? "";
                }
            }
        }
        return table;
    }
}
