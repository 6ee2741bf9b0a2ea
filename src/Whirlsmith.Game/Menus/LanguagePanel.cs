using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The choice of language. Screens take their texts when they are built, so a choice leads back to the title.</summary>
public sealed class LanguagePanel : GameComponent
{
    public static void Create(MainButton menu)
    {
        var panel = menu.AddDialog(MenuPanel.Language, SettingTerms.Language, 860, 960);
        panel.CloseButton.OnClick(panel.Close);
        panel.Body.Add(new LanguagePanel());
    }

    public void OnLanguageSelectBtnClick(string language)
    {
        Game.Language.Set(Languages.Named(language) ?? Game.Language.Current);
        Engine.LoadScene(SceneNames.Title);
    }

    protected override void OnCreate()
    {
        // In the order of the stored numbers, two to a line.
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            var row = Languages.Of(language);
            var (x, y) = ((int)language % 2 == 0 ? -214 : 214, 408 - (int)language / 2 * 136);
            var isCurrent = language == Game.Language.Current;
            var button = Node.TextButton(Text[row.OwnNameTerm], x, y, 416, 124, isCurrent ? Theme.Gold : Theme.Dusk);
            button.OnClick(OnLanguageSelectBtnClick, row.ButtonName);
            if (isCurrent)
            {
                button.Face.Picture("icons/check", -164, 6, 60);
            }
        }
        Node.Picture("icons/language", 214, -272, 112);
        Node.Label(Text[SettingTerms.LanguageNote], 0, -412, 830, 124, 32).Tinted(Theme.Note);
    }
}
