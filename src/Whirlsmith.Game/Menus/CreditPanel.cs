/*
 * Fills the credits dialog once, when the menu is built; nothing in it changes afterwards, so no
 * reference to its parts is kept.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;

namespace Whirlsmith.Game.Menus;

/// <summary>Who made the game, and with what.</summary>
public static class CreditPanel
{
    /// <summary>
    /// Shown from top to bottom in this order. The roles are terms to translate, while the names
    /// are printed as they stand.
    /// </summary>
    private static readonly ImmutableArray<(string RoleTerm, string Names)> Credits =
    [
        (SettingTerms.MadeBy, "Quillmoth"),
        (SettingTerms.Fonts, "Nunito, Noto Sans CJK"),
        (SettingTerms.BuiltWith, "MonoGame, SkiaSharp, Svg.Skia, SQLite"),
    ];

    public static void Create(MainButton menu)
    {
        var body = menu.AddDialog(MenuPanel.Credit, SettingTerms.Credits, 860, 1100).Body;
        var stage = body.Frame(FrameStyle.Plate, 0, 370, 840, 330, Theme.Night).Node;
        stage.Picture("titles/maker", -262, 0, 260);
        stage.Picture("titles/logo", 134, 0, 512, 192);
        for (var i = 0; i < Credits.Length; i++)
        {
            // Rows of 170 at steps of 178 leave gaps of 8. The third is centred at -252 and ends
            // at -337, just above the licence note, which starts at -352; a fourth would lie on
            // that note.
            var row = body.Frame(FrameStyle.Row, 0, 104 - i * 178, 840, 170).Node;
            row.Label(body.Translate(Credits[i].RoleTerm), 0, 52, 780, 46, 32).Tinted(Theme.Note);
            row.Label(Credits[i].Names, 0, -22, 780, 100, 44);
        }
        // Every build carries the licences of what it is made with, which are far too long to show here.
        body.Label(body.Translate(SettingTerms.Licences), 0, -392, 800, 80, 32).Tinted(Theme.Note);
        // The hearts flank the thanks below: its 580 width reaches 290 to either side, and each
        // heart begins at 302.
        body.Picture("icons/heart", -350, -486, 96).Node.Add(new Motion { Pulse = 0.08f });
        body.Picture("icons/heart", 350, -486, 96).Node.Add(new Motion { Pulse = 0.08f });
        body.Label(body.Translate(SettingTerms.Thanks), 0, -486, 580, 110, 44).Tinted(Theme.Loss);
    }
}
