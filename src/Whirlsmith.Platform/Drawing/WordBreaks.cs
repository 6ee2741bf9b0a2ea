using System.Globalization;
using ICU4N.Text;
using JiebaNet.Segmenter;
using static Whirlsmith.Platform.Drawing.EastAsianLetters;

namespace Whirlsmith.Platform.Drawing;

/// <summary>
/// Keeps whole what a line must not end inside though the characters would allow it: the words of Chinese, which is written
/// without spaces, as either of two dictionaries finds them; Japanese compound verbs; and, where the line has room, a name's
/// number, such as "Mk II" or "Lv 5".
/// </summary>
public static class WordBreaks
{
    // Loading the rules and the dictionary takes half a second; each thread then works on a copy of its own.
    private static readonly Lazy<BreakIterator> Words = new(() => BreakIterator.GetWordInstance(CultureInfo.InvariantCulture));
    private static readonly ThreadLocal<BreakIterator> Copies = new(() => (BreakIterator)Words.Value.Clone());

    // ICU's dictionary knows the words of Traditional Chinese far better than those of Simplified, where it splits 飞镖 and 关卡;
    // jieba's is the other way round. A line may end only where neither finds a word going on. Its word list loads in under a
    // second, into some 35 MB, and only once a Chinese text is laid out; the segmenters of the threads share it.
    private static readonly ThreadLocal<JiebaSegmenter> Jieba = new(() =>
    {
        ConfigManager.ConfigFileBaseDir = Path.Combine(AppContext.BaseDirectory, "jieba");
        return new JiebaSegmenter();
    });

    // Japanese particles, which end a phrase where they stand between two kanji.
    private const string Particles = "のをにがはでともへやか";

    /// <summary>Loads the dictionary on another thread, so that the first text of a language written without spaces does not wait for it.</summary>
    public static void Prepare() => ThreadPool.QueueUserWorkItem(_ => (_, _) = (Words.Value, Jieba.Value));

    /// <summary>Marks the characters that must stay on the line of the one before them.</summary>
    public static void Join(ReadOnlySpan<char> text, Span<bool> joined)
    {
        if (!HasUnspacedWord(text))
        {
            return;
        }
        if (text.ContainsAnyInRange('ぁ', 'ヿ'))
        {
            JoinCompoundVerbs(text, joined);
        }
        else
        {
            JoinDictionaryWords(text.ToString(), joined);
        }
    }

    /// <summary>The characters of the text that must stay on the line of the one before them.</summary>
    public static bool[] Joined(string text)
    {
        var joined = new bool[text.Length];
        Join(text, joined);
        return joined;
    }

    private static void JoinDictionaryWords(string text, Span<bool> joined)
    {
        var words = Copies.Value!;
        words.SetText(text);
        for (int start = words.First(), end = words.Next(); end != BreakIterator.Done; start = end, end = words.Next())
        {
            JoinWord(text, start, end, joined);
        }
        // Without its guesses at words that the list lacks, which glue whole phrases together.
        foreach (var word in Jieba.Value!.Tokenize(text, TokenizerMode.Default, hmm: false))
        {
            JoinWord(text, word.StartIndex, word.EndIndex, joined);
        }
        // Neither dictionary knows a numbered word such as 第10关 or 48种, whose number must not end or start a line.
        for (var i = 1; i < text.Length; i++)
        {
            joined[i] |= (char.IsAsciiDigit(text[i - 1]) && IsKanji(text[i])) || (IsKanji(text[i - 1]) && char.IsAsciiDigit(text[i]));
        }
    }

    private static void JoinWord(string text, int start, int end, Span<bool> joined)
    {
        for (var i = start + 1; i < end; i++)
        {
            joined[i] |= IsUnspaced(text[i - 1]) && IsUnspaced(text[i]);
        }
    }

    // Japanese lines end after a phrase's particles (see LineBreaks), which the dictionary would rather join to the next noun, as
    // in の森, and it splits what verbs are inflected into. What phrases leave to join is a compound verb such as 読み込む or 受け取る:
    // kanji, one kana that is no particle, kanji.
    private static void JoinCompoundVerbs(ReadOnlySpan<char> text, Span<bool> joined)
    {
        for (var i = 2; i < text.Length; i++)
        {
            joined[i] |= IsKanji(text[i - 2]) && IsHiragana(text[i - 1]) && !Particles.Contains(text[i - 1]) && IsKanji(text[i]);
        }
    }

    /// <summary>
    /// Marks the numbers that belong to the word before them, after a space, as a level, a rank or the numeral of a model does.
    /// </summary>
    public static void JoinNumbers(ReadOnlySpan<char> text, Span<bool> joined)
    {
        for (var i = 1; i < text.Length; i++)
        {
            if (text[i - 1] == ' ' && i > 1 && text[i - 2] != ' ' && IsNumber(text[i..]))
            {
                joined[i] = true;
            }
        }
    }

    private static bool IsNumber(ReadOnlySpan<char> rest)
    {
        if (char.IsAsciiDigit(rest[0]) || (rest.Length > 1 && rest[0] is '+' or '#' && char.IsAsciiDigit(rest[1])))
        {
            return true;
        }
        var length = rest.IndexOfAnyExcept("IVX");
        length = length < 0 ? rest.Length : length;
        var isWordEnd = length == rest.Length || !char.IsLetter(rest[length]);

        // A lone I followed by a word is the English pronoun.
        return length > 0 && isWordEnd && (length > 1 || length == rest.Length || rest[length] != ' ');
    }

    private static bool HasUnspacedWord(ReadOnlySpan<char> text)
    {
        for (var i = 1; i < text.Length; i++)
        {
            if (IsUnspaced(text[i - 1]) && IsUnspaced(text[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsUnspaced(char character) => IsKanji(character) || character is (>= 'ぁ' and <= 'ヿ') or '々';
}
