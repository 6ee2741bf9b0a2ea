using Whirlsmith.Game.Look;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.Shop;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game;

/// <summary>Puts the main scene together. Components are created in the order in which they are added here.</summary>
public static class MainScene
{
    public static void Build(Node root)
    {
        root.Backdrop("places/yard");
        root.Game.Sound.PlayMusic(Music.Main);
        var menu = MainButton.Create(root);

        // The field
        var field = new MainField(root, menu);

        // Levels and collections
        LevelPanel.Create(menu);

        // The shops
        ItemManager.Create(menu);
        SkillPanel.Create(menu);
        RubyBox.Add(menu);

        // Fights and mini-games
        var battleMenu = BattleMenu.Create(menu);
        WarPanel.Create(menu, battleMenu);

        // Progress and settings
        ExitPopups.Create(menu);

        // Online
    }
}
