namespace Whirlsmith.Platform.Drawing;

/// <summary>The kinds of Chinese and Japanese letter by which lines are broken, and checked for where they break.</summary>
public static class EastAsianLetters
{
    public static bool IsHiragana(int code) => code is >= 'ぁ' and <= 'ゟ';

    /// <summary>With the long-vowel mark, which belongs to the katakana word that it lengthens.</summary>
    public static bool IsKatakana(int code) => code is (>= 'ァ' and <= 'ヺ') or 'ー';

    /// <summary>A kana letter, which only Japanese writes: not the long-vowel mark, which Chinese uses too.</summary>
    public static bool IsKana(int code) => IsHiragana(code) || (IsKatakana(code) && code != 'ー');

    /// <summary>A Chinese character, also as Japanese writes it.</summary>
    public static bool IsKanji(int code) => code is (>= 0x3400 and <= 0x9fff) or (>= 0xf900 and <= 0xfaff);
}
