using Whirlsmith.Platform.Localisation;

namespace Whirlsmith.Game.State;

/// <summary>The language, the account and the flags that scenes leave for each other. What is saved lives in the store alone.</summary>
public sealed class DataManager
{
    private readonly Store preferences;
    private readonly Localiser text;

    public DataManager(GameSetup setup, Localiser text)
    {
        preferences = setup.Save.Preferences;
        this.text = text;
        UserInfo = new(AccountType.Guest, setup.Device.Id, setup.Device.Id);
        var stored = (SystemLanguage)preferences.Get(PreferenceKeys.Language, (int)Languages.OfDevice(setup.Device.Language));
        Language = Enum.IsDefined(stored) ? stored : SystemLanguage.English;
        text.Language = Language.ToString();
    }

    public SystemLanguage Language { get; private set; }

    /// <summary>Which of the six title pictures and transitions goes with the language.</summary>
    public int MainId => Language switch
    {
        SystemLanguage.Korean => 1,
        SystemLanguage.Japanese => 2,
        SystemLanguage.ChineseTraditional => 3,
        SystemLanguage.ChineseSimplified => 4,
        SystemLanguage.French => 5,
        _ => 0,
    };

    public UserInfo UserInfo { get; set; }

    /// <summary>The once-a-run promotion has been shown.</summary>
    public bool IsNewGameCheck { get; set; }

    /// <summary>The raid scene that is being loaded begins its run at once, on a try that has been counted.</summary>
    public bool IsBossRaidRetry { get; set; }

    /// <summary>The developer switch that gives bosses test hit points.</summary>
    public bool IsBossRaidTestHp { get; set; }

    /// <summary>Switches the texts and remembers the choice at once. What is already on screen keeps its old texts.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        Language = language;
        text.Language = language.ToString();
        preferences[PreferenceKeys.Language] = (int)language;
    }
}
