namespace Whirlsmith.Platform.Drawing;

/// <summary>
/// Names that a line never ends inside, though the script would allow it: the names of Chinese and Japanese, which no dictionary
/// knows and which are written without spaces.
/// </summary>
public sealed class WholeWords
{
    public static readonly WholeWords None = new([]);

    // A break that the writer marks inside a name, with a zero-width space or a soft hyphen, still counts.
    public WholeWords(IEnumerable<string> words) =>
        Words = [.. words.SelectMany(word => word.Split([' ', '\u200b', LineBreaks.SoftHyphen])).Where(word => word.Length > 1 && word.Any(IsUnspaced))
            .Distinct().OrderByDescending(word => word.Length)];

    public ImmutableArray<string> Words { get; }

    // Words of scripts with spaces stay whole anyway.
    private static bool IsUnspaced(char character) => character >= '\u2e80';

    /// <summary>Marks the characters that must stay on the line of the one before them.</summary>
    public void Join(ReadOnlySpan<char> text, Span<bool> joined)
    {
        foreach (var word in Words)
        {
            for (var from = 0; text[from..].IndexOf(word, StringComparison.Ordinal) is >= 0 and var found; from += found + 1)
            {
                joined.Slice(from + found + 1, word.Length - 1).Fill(true);
            }
        }
    }

    /// <summary>The words that run from the end of one line into the next, marked where they are cut.</summary>
    public IEnumerable<string> BrokenIn(string before, string after) =>
        from word in Words
        from cut in Enumerable.Range(1, word.Length - 1)
        where before.EndsWith(word[..cut], StringComparison.Ordinal) && after.StartsWith(word[cut..], StringComparison.Ordinal)
        select $"{word[..cut]}|{word[cut..]}";
}
