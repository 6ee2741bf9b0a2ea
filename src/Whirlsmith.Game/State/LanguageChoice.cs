using Whirlsmith.Platform.Localisation;

namespace Whirlsmith.Game.State;

/// <summary>The language of the texts: the player's choice, or else the device's. It lives in the plain preferences.</summary>
public sealed class LanguageChoice
{
    private readonly Store preferences;
    private readonly Localiser text;

    public LanguageChoice(GameSetup setup, Localiser text)
    {
        preferences = setup.Save.Preferences;
        this.text = text;
        var stored = (SystemLanguage)preferences.Get(PreferenceKeys.Language, (int)Languages.OfDevice(setup.Device.Language));
        Current = Enum.IsDefined(stored) ? stored : SystemLanguage.English;
        text.Language = Current.ToString();
    }

    public SystemLanguage Current { get; private set; }

    /// <summary>Which of the six title pictures and transitions goes with the language.</summary>
    public int MainId => Current switch
    {
        SystemLanguage.Korean => 1,
        SystemLanguage.Japanese => 2,
        SystemLanguage.ChineseTraditional => 3,
        SystemLanguage.ChineseSimplified => 4,
        SystemLanguage.French => 5,
        _ => 0,
    };

    /// <summary>Switches the texts and remembers the choice at once. What is already on screen keeps its old texts.</summary>
    public void Set(SystemLanguage language)
    {
        Current = language;
        text.Language = language.ToString();
        preferences[PreferenceKeys.Language] = (int)language;
    }
}
