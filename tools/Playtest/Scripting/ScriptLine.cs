using System.Text.RegularExpressions;

namespace Whirlsmith.Playtest.Scripting;

/// <summary>One command of a script, split into words. Double quotes hold a word together and hide a # from the comment rule.</summary>
public sealed partial record ScriptLine(int Number, string Text, string[] Words)
{
    [GeneratedRegex("""
        "(?<word>(\\"|[^"])*)"|#.*|(?<word>[^\s#]+)
        """)]
    private static partial Regex Token { get; }

    public static IEnumerable<ScriptLine> Parse(string script) => script.Split('\n')
        .Select((text, index) => new ScriptLine(index + 1, text.Trim(), [.. WordsOf(text)]))
        .Where(line => line.Words.Length > 0);

    public override string ToString() => $"line {Number}: {Text}";

    private static IEnumerable<string> WordsOf(string text) =>
        from token in Token.Matches(text)
        where token.Groups["word"].Success
        select token.Groups["word"].Value.Replace("\\\"", "\"");
}
