using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Playtest;

/// <summary>How the open panels lie: whatever opened last, asked for or not, must be drawn over those that were open before it.</summary>
public static class PanelLayers
{
    /// <summary>A line for each open panel drawn beneath one that was already open when it came.</summary>
    public static IEnumerable<string> Beneath(Engine engine) =>
        from siblings in engine.Root.FindAll<Panel>().Where(panel => panel.IsOpen && panel.Node.IsShown).GroupBy(panel => panel.Node.Parent)
        from later in siblings
        from earlier in siblings
        where later.OpenedAt > earlier.OpenedAt && DrawOrder(later.Node) <= DrawOrder(earlier.Node)
        select $"\"{Title(later)}\" is drawn beneath \"{Title(earlier)}\", which was open before it ({later.Node})";

    public static int DrawOrder(Node node) => node.Order ?? (node.Parent is { } parent ? DrawOrder(parent) : 0);

    private static string Title(Panel panel) => panel.Title.Text;
}
