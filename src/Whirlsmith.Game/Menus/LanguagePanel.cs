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

    /// <summary>
    /// Where the buttons of that many languages stand, two to a line from the top, and the icon after them: in the cell beside the
    /// last button, or alone in the middle of a line of its own. More lines than fit close up, so that none reaches the note.
    /// </summary>
    public static (ImmutableArray<Vector2> Buttons, float ButtonHeight, Vector2 Icon, float IconSize) Layout(int languages)
    {
        const float top = 408, lowest = -272, pitch = 136, column = 214;
        var lines = languages / 2 + 1;
        var step = MathF.Min(pitch, (top - lowest) / Math.Max(1, lines - 1));
        Vector2 Cell(int index, bool alone) => new(alone ? 0 : index % 2 == 0 ? -column : column, top - index / 2 * step);
        return (
            [.. Enumerable.Range(0, languages).Select(index => Cell(index, false))],
            step - 12,
            Cell(languages, languages % 2 == 0),
            MathF.Min(112, step - 24));
    }

    protected override void OnCreate()
    {
        // In the order of the stored numbers.
        var rows = Languages.All.OrderBy(row => row.Id).ToList();
        var (places, height, icon, iconSize) = Layout(rows.Count);
        foreach (var (row, place) in rows.Zip(places))
        {
            var isCurrent = row.Id == Game.Language.Current;
            var button = Node.TextButton(Text[row.OwnNameTerm], place.X, place.Y, 416, height, isCurrent ? Theme.Gold : Theme.Dusk);
            button.OnClick(OnLanguageSelectBtnClick, row.ButtonName);
            if (isCurrent)
            {
                button.Face.Picture("icons/check", -164, 6, MathF.Min(60, height - 24));
            }
        }
        Node.Picture("icons/language", icon.X, icon.Y, iconSize);
        Node.Label(Text[SettingTerms.LanguageNote], 0, -412, 830, 124, 32).Tinted(Theme.Note);
    }
}
