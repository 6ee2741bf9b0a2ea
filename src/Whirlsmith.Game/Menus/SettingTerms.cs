/*
 * Holds the keys by which the menus look up their texts, such as Text[SettingTerms.Review]. The
 * string itself is the key, so a value changed here must match the entry it is looked up by.
 */
namespace Whirlsmith.Game.Menus;

/// <summary>The terms of the settings, the credits, the language choice and the exit popups.</summary>
public static class SettingTerms
{
    /// <summary>
    /// Unlike the dotted keys below, this and the next are Korean phrases saying that the low mode
    /// is on or off. They are still used as keys: SettingPanel passes one of them to Text for its
    /// alert.
    /// </summary>
    public const string LowModeOn = "저사양 모드 온";
    public const string LowModeOff = "저사양 모드 오프";
    public const string Music = "settings.music";
    public const string Effects = "settings.effects";
    public const string LowMode = "settings.low-mode";
    public const string SleepAbout = "settings.sleep-about";
    public const string Language = "settings.language";
    public const string LanguageNote = "settings.language-note";
    public const string Credits = "settings.credits";
    public const string Review = "settings.review";
    public const string Social = "settings.social";
    public const string Homepage = "settings.homepage";
    public const string Version = "settings.version";

    public const string MadeBy = "credits.made-by";
    public const string Fonts = "credits.fonts";
    public const string BuiltWith = "credits.built-with";
    public const string Licences = "credits.licences";
    public const string Thanks = "credits.thanks";

    public const string Quit = "exit.quit";
    public const string QuitQuestion = "exit.question";
    public const string Stay = "exit.stay";
    public const string BeforeYouGo = "exit.before-you-go";
}
