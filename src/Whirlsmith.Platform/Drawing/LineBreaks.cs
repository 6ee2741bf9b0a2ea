using static Whirlsmith.Platform.Drawing.EastAsianLetters;

namespace Whirlsmith.Platform.Drawing;

/// <summary>
/// Where a line may end: at spaces, hyphens and soft hyphens, and within Chinese and Japanese. Korean and katakana words stay whole.
/// </summary>
internal static class LineBreaks
{
    /// <summary>Shown as a hyphen only where a line ends at it, so that a long compound can break where its language would.</summary>
    public const char SoftHyphen = '\u00ad';

    private const string NeverFirst = "!%),.:;?]}»’”…‥、。〉》」』】〕！％），．：；？～〜・ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ";
    private const string Opening = "([{«‘“〈《「『【〔（";
    private const string NeverLast = Opening + "+";

    public static bool IsSpace(int code) => code is ' ' or '\u3000' or '\u200b';

    /// <param name="keepsPhrases">
    /// Japanese: a line ends only after punctuation, before an opening bracket or where kana give way to the next word, so that a
    /// compound of kanji or katakana stays whole and its particles stay with it.
    /// </param>
    public static bool IsAllowed(int before, int after, bool keepsPhrases = false)
    {
        // French puts a space before its marks, which must not start a line either.
        if (IsSpace(after) || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before) || (IsKatakana(before) && IsKatakana(after)))
        {
            return false;
        }
        if (keepsPhrases && IsLetter(before) && !(IsHiragana(before) && !IsHiragana(after)) && !IsAmong(Opening, after))
        {
            return false;
        }
        return IsSpace(before) || before == SoftHyphen || IsWide(before) || IsWide(after) || (before == '-' && IsHyphenated(after));
    }

    // After a hyphen a line may go on with a word, but never with a number or the rest of a mark such as "->".
    private static bool IsHyphenated(int code) => code <= char.MaxValue && char.IsLetter((char)code);

    private static bool IsAmong(string set, int code) => code <= char.MaxValue && set.Contains((char)code);

    private static bool IsLetter(int code) => IsHiragana(code) || IsKatakana(code) || code == '々' || (code <= char.MaxValue && char.IsLetterOrDigit((char)code));

    private static bool IsWide(int code) => code is (>= 0x3000 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xff00 and <= 0xff60);
}
