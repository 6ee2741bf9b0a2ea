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

    /// <summary>English is written in the invariant culture: English digits, with a 24-hour clock.</summary>
    public static CultureInfo CultureOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Korean => CultureInfo.GetCultureInfo("ko-KR"),
        SystemLanguage.Japanese => CultureInfo.GetCultureInfo("ja-JP"),
        SystemLanguage.ChineseTraditional => CultureInfo.GetCultureInfo("zh-TW"),
        SystemLanguage.ChineseSimplified => CultureInfo.GetCultureInfo("zh-CN"),
        SystemLanguage.German => CultureInfo.GetCultureInfo("de-DE"),
        SystemLanguage.Turkish => CultureInfo.GetCultureInfo("tr-TR"),
        SystemLanguage.Italian => CultureInfo.GetCultureInfo("it-IT"),
        SystemLanguage.French => CultureInfo.GetCultureInfo("fr-FR"),
        SystemLanguage.Spanish => CultureInfo.GetCultureInfo("es-ES"),
        SystemLanguage.Russian => CultureInfo.GetCultureInfo("ru-RU"),
        _ => CultureInfo.InvariantCulture,
    };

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
