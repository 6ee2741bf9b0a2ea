using Whirlsmith.Platform.Drawing;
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
        Current = Enum.IsDefined(stored) ? stored : Languages.Fallback;
        Apply();
    }

    public SystemLanguage Current { get; private set; }

    public LanguageRow Row => Languages.Of(Current);

    /// <summary>Which of the six title pictures and transitions goes with the language.</summary>
    public int MainId => Row.MainId;

    private void Apply()
    {
        text.Language = Row.File;
        if (Row.IsWrittenWithoutSpaces)
        {
            WordBreaks.Prepare();
        }
    }

    /// <summary>Switches the texts and remembers the choice at once. What is already on screen keeps its old texts.</summary>
    public void Set(SystemLanguage language)
    {
        Current = language;
        Apply();
        preferences[PreferenceKeys.Language] = (int)language;
    }
}
