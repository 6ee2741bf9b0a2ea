/*
 * Builds the main menu's buttons once, in the constructor, and then finds them by the panel that
 * they open. Tab and Side each make a button, bind its click to a method of MainButton and record
 * it in a shared table with its starting tint and badge. MainButton looks up openers there, and
 * when one of its panels opens or closes it calls Mark to recolour them.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Shell;

/// <summary>The tab bar and the two columns of icon buttons.</summary>
internal sealed class MainButtonView
{
    private const float TabWidth = 178;

    /// <summary>
    /// The tint is the button's colour as built, kept because Mark overwrites the button's own.
    /// Looking up a panel without an entry throws, so HasOpener is the check to make first.
    /// </summary>
    private readonly Dictionary<MenuPanel, (RaisedButton Button, Color Tint, Label Badge)> openers = [];
    private readonly Node hud;
    private readonly Node tabBar;

    /// <summary>
    /// MainButton calls this from its own constructor, so the menu is not finished yet: its methods
    /// may be bound to clicks here but should not be run.
    /// </summary>
    public MainButtonView(Node hud, MainButton menu)
    {
        this.hud = hud;
        tabBar = hud.Group(0, -876);
        tabBar.Order = Orders.TabBar;
        tabBar.Add(new Sprite(Sprite.Solid, new Vector2(Camera.DesignWidth, 170)) { Color = Theme.Night });
        tabBar.Add(new Cover(new(Camera.DesignWidth, 170)));
        tabBar.Picture(Sprite.Solid, 0, 86, Camera.DesignWidth, 8).Tinted(Theme.Ink);

        Tab(0, MenuPanel.ShurikenLevelUp, "icons/shuriken", MenuTerms.Shurikens, menu.ShurikenLevelUpUiOn);
        Tab(1, MenuPanel.Item, "icons/upgrade", MenuTerms.Upgrades, menu.ItemUiOn);
        Tab(2, MenuPanel.Skill, "icons/skill", MenuTerms.Skills, menu.SkillUiOn);
        Tab(3, MenuPanel.SelectStage, "icons/battle", MenuTerms.Battle, menu.SelectStagePopupOn, Theme.Ruby);
        Tab(4, MenuPanel.Artifact, "icons/artifact", MenuTerms.Artifacts, menu.ArtifactPopupOn);
        Tab(5, MenuPanel.InApp, "icons/shop", MenuTerms.Shop, menu.InAppUiOn);

        Side(MainLayout.LeftColumn(0), MenuPanel.Quest, "icons/quest", MenuTerms.Quests, menu.QuestPopupOn);
        Side(MainLayout.LeftColumn(1), MenuPanel.ShurikenDogam, "icons/book", MenuTerms.Book, menu.ShurikenDogamUiOn);
        Side(MainLayout.LeftColumn(2), MenuPanel.Gift, "icons/gift", MenuTerms.Gifts, menu.GiftPopupOn);
        Side(MainLayout.LeftColumn(3), MenuPanel.AttendanceCheck, "icons/calendar", MenuTerms.CheckIn, menu.OnAttendanceCheckBtnClick);
        Side(MainLayout.LeftColumn(4), MenuPanel.MoreGame, "icons/games", MenuTerms.MoreGames, menu.MoreGamePopupOn);
        // Sleep mode has no panel, so this button gets no badge or table entry and Mark leaves it
        // alone.
        Side(MainLayout.LeftColumn(5), null, "icons/sleep", MenuTerms.Sleep, menu.OnSleepModeBtnClick);
        Side(MainLayout.RightColumn(0), MenuPanel.Setting, "icons/settings", MenuTerms.Settings, menu.SettingPopupOn);
        Side(MainLayout.RightColumn(1), MenuPanel.War, "icons/challenge", MenuTerms.Modes, menu.WarUiOn);
        Side(MainLayout.RightColumn(2), MenuPanel.MiniGame, "icons/mini-game", MenuTerms.MiniGames, menu.MiniGamePopupOn);
        Side(MainLayout.RightColumn(4), MenuPanel.Cloud, "icons/cloud", MenuTerms.Cloud, menu.CloudPopupOn);
    }

    public RaisedButton OpenerOf(MenuPanel panel) => openers[panel].Button;

    public Label BadgeOf(MenuPanel panel) => openers[panel].Badge;

    public bool HasOpener(MenuPanel panel) => openers.ContainsKey(panel);

    /// <summary>Marks the opener of that panel, and no other.</summary>
    public void Mark(MenuPanel? shown)
    {
        foreach (var (panel, opener) in openers)
        {
            // With null shown, no panel matches and every opener returns to its own tint.
            opener.Button.Tint = panel == shown ? Theme.Gold : opener.Tint;
        }
    }

    private void Tab(int place, MenuPanel panel, string icon, string term, Action handler, Color? tint = null)
    {
        // Subtracting 2.5 centres the six places on the bar: place 0 lies at -445 and place 5 at
        // 445. The width of 172 leaves a gap of 6 between neighbours.
        var button = tabBar.PlainButton((place - 2.5f) * TabWidth, -1, TabWidth - 6, 154, tint ?? Theme.Dusk).OnClick(handler);
        button.Face.Picture(icon, 0, 24, 100);
        // The caption may run to the edges of the button: «Сюрикены» needs all of it.
        button.Face.Label(tabBar.Translate(term), 0, -42, TabWidth - 4, 40, Ui.SmallestBodySize).Outlined();
        openers[panel] = (button, button.Tint, button.Face.Badge(60, 56));
    }

    private void Side(Vector2 at, MenuPanel? panel, string icon, string term, Action handler)
    {
        var button = hud.IconButton(icon, hud.Translate(term), at.X, at.Y, captionWidth: MainLayout.WideCaptionWidth).OnClick(handler);
        if (panel is { } opened)
        {
            openers[opened] = (button, button.Tint, button.Face.Badge(40, 44));
        }
    }
}
