using System.Globalization;

namespace Whirlsmith.Game.State;

/// <summary>The eleven languages. The numbers are stored, and the names are those of the text files.</summary>
public enum SystemLanguage
{
    Korean,
    English,
    Japanese,
    ChineseTraditional,
    ChineseSimplified,
    German,
    Turkish,
    Italian,
    French,
    Spanish,
    Russian,
}

/// <summary>Finds a language by its name or by the system's.</summary>
public static class Languages
{
    /// <summary>Takes "ChineseTraditional" as well as "Chinese(Traditional)".</summary>
    public static SystemLanguage? Named(string name) =>
        Enum.GetValues<SystemLanguage>().Cast<SystemLanguage?>()
            .FirstOrDefault(language => language.ToString() == name.Replace("(", "").Replace(")", ""));

    public static CultureInfo CultureOf(SystemLanguage language) => CultureInfo.GetCultureInfo(language switch
    {
        SystemLanguage.Korean => "ko-KR",
        SystemLanguage.Japanese => "ja-JP",
        SystemLanguage.ChineseTraditional => "zh-TW",
        SystemLanguage.ChineseSimplified => "zh-CN",
        SystemLanguage.German => "de-DE",
        SystemLanguage.Turkish => "tr-TR",
        SystemLanguage.Italian => "it-IT",
        SystemLanguage.French => "fr-FR",
        SystemLanguage.Spanish => "es-ES",
        SystemLanguage.Russian => "ru-RU",
        _ => "en-US",
    });

    public static SystemLanguage OfDevice(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["ko", ..] => SystemLanguage.Korean,
        ["ja", ..] => SystemLanguage.Japanese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", "Hans" or "CN" or "SG", ..] => SystemLanguage.ChineseSimplified,
        ["de", ..] => SystemLanguage.German,
        ["tr", ..] => SystemLanguage.Turkish,
        ["it", ..] => SystemLanguage.Italian,
        ["fr", ..] => SystemLanguage.French,
        ["es", ..] => SystemLanguage.Spanish,
        ["ru", ..] => SystemLanguage.Russian,
        _ => SystemLanguage.English,
    };
}
