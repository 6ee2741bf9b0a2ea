using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The list in which shurikens are levelled. Its rows are built when it is first opened.</summary>
public sealed class LevelPanel : GameComponent
{
    // A new player sees the shapes of what is to come instead of an empty sheet.
    private const int FewestRows = 6;

    private ImmutableArray<LevelRow> rows = [];

    private LevelPanel(ShurikenLevels levels) => Levels = levels;

    public ShurikenLevels Levels { get; }

    public static LevelPanel Create(MainButton menu)
    {
        var levels = menu.Hud.Add(new ShurikenLevels());
        AttackBonus.Create(menu.Hud.Group(MainLayout.AttackBonus.X, MainLayout.AttackBonus.Y), MainLayout.BuffSize, levels);
        return menu.AddSheet(MenuPanel.ShurikenLevelUp, MenuTerms.Shurikens).Body.Add(new LevelPanel(levels));
    }

    /// <summary>A type's coin button. Ask only while the panel is open.</summary>
    public Button LevelUpButtonOf(int type) => rows[type].LevelUpButton;

    protected override void OnCreate()
    {
        AttackBonus.Create(Node.Group(-262, 630), new(420, 100), Levels);
        Node.Label(Text[LevelTerms.Hint], 226, 630, 500, 100, 32).Left().Tinted(Theme.Note);
        var list = Node.List(0, -62, Panel.SheetWidth, 1256);
        rows = [.. Enumerable.Range(0, Shurikens.TypeCount).Select(type => new LevelRow(list, type, Levels))];
        Node.Add(new SaveWatcher(ShurikensTextUpdate));
    }

    private void ShurikensTextUpdate()
    {
        var highest = Enumerable.Range(0, Shurikens.TypeCount).LastOrDefault(type => Store[Keys.Discovered(type)]);
        for (var type = 0; type < rows.Length; type++)
        {
            rows[type].Refresh(isListed: type < FewestRows || type <= highest + 1);
        }
    }
}
