using Whirlsmith.Platform.Drawing;
using static Whirlsmith.Platform.Drawing.EastAsianLetters;

namespace Whirlsmith.Playtest.Touring;

/// <summary>
/// Where a laid-out text ends a line inside a word: a word of Chinese as the dictionary finds it, a name, or in Japanese a compound
/// verb or a compound of kanji or katakana. A line that the text itself ends, or breaks at a zero-width space, is no cut.
/// </summary>
public static class Cuts
{
    public static IEnumerable<string> In(Label label, TextLayout layout, WholeWords names)
    {
        var text = RichText.Plain(label.Text);
        var joined = WordBreaks.Joined(text);
        var isJapanese = text.Any(character => IsKana(character));
        foreach (var start in layout.LineStarts.Where(start => start > 0 && start < text.Length && text[start - 1] is not ('\n' or '\u200b')))
        {
            var (before, after) = (text[..start], text[start..]);
            var cuts = names.BrokenIn(before, after);
            if (joined[start] || (isJapanese && IsInCompound(before[^1]) && IsInCompound(after[0])))
            {
                cuts = cuts.Append($"{before[Math.Max(0, before.Length - 4)..]}|{after[..Math.Min(4, after.Length)]}");
            }
            foreach (var cut in cuts.Distinct())
            {
                yield return $"\"{text.ReplaceLineEndings("\\n")}\" is broken inside a word: {cut}";
            }
        }
    }

    private static bool IsInCompound(char character) => IsKatakana(character) || IsKanji(character) || character == '々';
}
