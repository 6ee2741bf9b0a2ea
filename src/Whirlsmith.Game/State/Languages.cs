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
/// <param name="Marks">How it writes a colon, a percentage, a multiple, a count, a level, a change, a range and an aside.</param>
/// <param name="DateCultureName">The culture that writes its dates and times, where it is not the one of its numbers.</param>
/// <param name="ShortDate">How its players write a date in figures, where that culture writes it otherwise.</param>
public sealed record LanguageRow(
    SystemLanguage Id,
    string File,
    string ButtonName,
    string CultureName,
    ImmutableArray<string> DeviceCodes,
    Marks Marks,
    int MainId = 0,
    string? Font = null,
    string? DateCultureName = null,
    string? ShortDate = null)
{
    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(CultureName);

    public CultureInfo DateCulture { get; } = DatesOf(CultureInfo.GetCultureInfo(DateCultureName ?? CultureName), ShortDate);

    /// <summary>Whether its words are found with a dictionary, as Chinese and Japanese write no spaces between them.</summary>
    public bool IsWrittenWithoutSpaces => Culture.TwoLetterISOLanguageName is "ja" or "zh";

    /// <summary>The term of its own name, which is the same in every table.</summary>
    public string OwnNameTerm => $"language.{File}";

    private static CultureInfo DatesOf(CultureInfo culture, string? shortDate)
    {
        if (shortDate is null)
        {
            return culture;
        }
        var own = (CultureInfo)culture.Clone();
        own.DateTimeFormat.ShortDatePattern = shortDate;
        return CultureInfo.ReadOnly(own);
    }
}

/// <summary>The languages' rows, and the language of a name or a device.</summary>
public static class Languages
{
    /// <summary>The language of a device that speaks none of the others.</summary>
    public const SystemLanguage Fallback = SystemLanguage.English;

    // For a character that a language's own fonts lack, the fonts of the others are tried in the order of these rows. English
    // numbers are written in the invariant culture, and its dates as American players read them, with AM and PM; Turkish players
    // write the day in two figures, as the month. Korean results such as 저장 실패 end without a full stop, so what follows them
    // goes on a line of its own.
    public static readonly ImmutableArray<LanguageRow> All =
    [
        new(SystemLanguage.Korean, "Korean", "Korean", "ko-KR", ["ko"], Marks.Composed with { Count = "{0}개", SentenceGap = "\n" }, 1,
            "noto-sans-kr.otf"),
        new(SystemLanguage.English, "English", "English", "", ["en"], Marks.Composed, DateCultureName: "en-US"),
        new(SystemLanguage.Japanese, "Japanese", "Japanese", "ja-JP", ["ja"], Marks.FullWidth, 2,
            "noto-sans-jp.otf"),
        new(SystemLanguage.ChineseSimplified, "ChineseSimplified", "Chinese(Simplified)", "zh-CN", ["zh-Hans", "zh-CN", "zh-SG"],
            Marks.FullWidth, 4, "noto-sans-sc.otf"),
        new(SystemLanguage.ChineseTraditional, "ChineseTraditional", "Chinese(Traditional)", "zh-TW",
            ["zh-Hant", "zh-TW", "zh-HK", "zh-MO"], Marks.FullWidth, 3, "noto-sans-tc.otf"),
        new(SystemLanguage.German, "German", "German", "de-DE", ["de"], Marks.Own with { Percent = "{0}\u00A0%" }),
        new(SystemLanguage.Turkish, "Turkish", "Turkish", "tr-TR", ["tr"], Marks.Own with { Percent = "%{0}" }, ShortDate: "dd.MM.yyyy"),
        new(SystemLanguage.Italian, "Italian", "Italian", "it-IT", ["it"], Marks.Own),
        new(SystemLanguage.French, "French", "French", "fr-FR", ["fr"], Marks.Own with { Colon = "\u00A0: ", Percent = "{0}\u00A0%" },
            5),
        new(SystemLanguage.Spanish, "Spanish", "Spanish", "es-ES", ["es"], Marks.Own with { Percent = "{0}\u00A0%" }),
        new(SystemLanguage.Russian, "Russian", "Russian", "ru-RU", ["ru"], Marks.Own with { AfterLevel = " — " }),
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
