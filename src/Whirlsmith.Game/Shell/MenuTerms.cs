/*
 * Gathers the keys under which the main screen's captions are translated, so that a button and its
 * panel share one constant. Upgrades and Skills, for instance, are handed to AddSheet by
 * ItemManager and SkillPanel along with the sheet they create.
 */
namespace Whirlsmith.Game.Shell;

/// <summary>The captions of the main screen's buttons, which are also the titles of their panels.</summary>
public static class MenuTerms
{
    public const string Shurikens = "menu.shurikens";
    public const string Upgrades = "menu.upgrades";
    public const string Skills = "menu.skills";
    public const string Battle = "menu.battle";
    public const string Artifacts = "menu.artifacts";
    public const string Shop = "menu.shop";
    public const string Quests = "menu.quests";
    public const string Book = "menu.book";
    public const string Gifts = "menu.gifts";
    public const string CheckIn = "menu.check-in";
    public const string MoreGames = "menu.more-games";
    public const string Sleep = "menu.sleep";
    public const string Settings = "menu.settings";
    public const string Modes = "menu.modes";
    public const string MiniGames = "menu.mini-games";
    /// <summary>
    /// Debug's key belongs to the settings group, not to the menu group like its neighbours.
    /// </summary>
    public const string Debug = "settings.debug";
    public const string Cloud = "menu.cloud";
}
