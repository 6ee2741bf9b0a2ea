using System.Collections.Frozen;
using System.Globalization;

namespace Whirlsmith.Game.State;

/// <summary>All there is of a language apart from its texts.</summary>
/// <param name="File">The name of its text files, content/text/*/<c>File</c>.json.</param>
/// <param name="ButtonName">What its button in the language panel passes. Scripts may name the language by it too.</param>
/// <param name="CultureName">The culture that writes its numbers; the invariant one where it is empty.</param>
/// <param name="DeviceCodes">The beginnings of the device languages that choose it: "zh-TW" takes zh-TW and zh-TW-x.</param>
/// <param name="MainId">Its title picture, titles/title-<c>MainId</c>, and its scene transition.</param>
/// <param name="Font">The cut of a font for its script, in content/fonts, where Nunito lacks the script.</param>
/// <param name="CountFormat">How the upgrade shop writes a count of things.</param>
/// <param name="LowersAfterNumber">Whether a term that also heads rows goes on in lower case after a number.</param>
public sealed record LanguageRow(
    SystemLanguage Id,
    string File,
    string ButtonName,
    string CultureName,
    ImmutableArray<string> DeviceCodes,
    int MainId = 0,
    string? Font = null,
    string CountFormat = "X{0}",
    bool LowersAfterNumber = false)
{
    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(CultureName);

    /// <summary>Whether its words are found with a dictionary, as Chinese and Japanese write no spaces between them.</summary>
    public bool IsWrittenWithoutSpaces => Culture.TwoLetterISOLanguageName is "ja" or "zh";

    /// <summary>The term of its own name, which is the same in every table.</summary>
    public string OwnNameTerm => $"language.{File}";
}

/// <summary>The languages' rows, and the language of a name or a device.</summary>
public static class Languages
{
    /// <summary>The language of a device that speaks none of the others.</summary>
    public const SystemLanguage Fallback = SystemLanguage.English;

    // For a character that a language's own fonts lack, the fonts of the others are tried in the order of these rows. English is
    // written in the invariant culture: English digits, with a 24-hour clock.
    public static readonly ImmutableArray<LanguageRow> All =
    [
        new(SystemLanguage.Korean, "Korean", "Korean", "ko-KR", ["ko"], 1, "noto-sans-kr.otf", "{0}개"),
        new(SystemLanguage.English, "English", "English", "", ["en"]),
        new(SystemLanguage.Japanese, "Japanese", "Japanese", "ja-JP", ["ja"], 2, "noto-sans-jp.otf"),
        new(SystemLanguage.ChineseSimplified, "ChineseSimplified", "Chinese(Simplified)", "zh-CN", ["zh-Hans", "zh-CN", "zh-SG"], 4,
            "noto-sans-sc.otf"),
        new(SystemLanguage.ChineseTraditional, "ChineseTraditional", "Chinese(Traditional)", "zh-TW",
            ["zh-Hant", "zh-TW", "zh-HK", "zh-MO"], 3, "noto-sans-tc.otf"),
        new(SystemLanguage.German, "German", "German", "de-DE", ["de"]),
        new(SystemLanguage.Turkish, "Turkish", "Turkish", "tr-TR", ["tr"]),
        new(SystemLanguage.Italian, "Italian", "Italian", "it-IT", ["it"]),
        new(SystemLanguage.French, "French", "French", "fr-FR", ["fr"], 5),
        new(SystemLanguage.Spanish, "Spanish", "Spanish", "es-ES", ["es"]),
        new(SystemLanguage.Russian, "Russian", "Russian", "ru-RU", ["ru"], LowersAfterNumber: true),
    ];

    private static readonly FrozenDictionary<SystemLanguage, LanguageRow> ById = All.ToFrozenDictionary(row => row.Id);

    public static LanguageRow Of(SystemLanguage language) => ById[language];

    /// <summary>Takes the name of a language's files, "ChineseTraditional", as well as its button's, "Chinese(Traditional)".</summary>
    public static SystemLanguage? Named(string name) =>
        All.FirstOrDefault(row => row.File == name || row.ButtonName == name)?.Id;

    public static SystemLanguage OfDevice(CultureInfo culture)
    {
        var parts = culture.Name.Split('-');
        bool Begins(string code)
        {
            var start = code.Split('-');
            return parts.Take(start.Length).SequenceEqual(start);
        }

        return All.FirstOrDefault(row => row.DeviceCodes.Any(Begins))?.Id ?? Fallback;
    }
}
