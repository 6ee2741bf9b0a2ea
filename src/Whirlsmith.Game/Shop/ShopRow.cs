using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A ware's row in a shop: it shows the ware as the save has it, and its button buys a level.</summary>
internal sealed class ShopRow : GameComponent
{
    private readonly Ware ware;
    private readonly ShopRowView view;
    private int? shownLevel;

    private ShopRow(Node row, float height, Ware ware)
    {
        this.ware = ware;
        view = new(row, height, ware);
        view.Button.OnClick(ware.ControlName, () => TryBuy());
    }

    public Button Button => view.Button;

    public static ShopRow AddTo(ScrollList list, Ware ware, float? height = null)
    {
        var rowHeight = height ?? (ware.Note.Length > 0 ? 214 : 176);
        var node = list.PaperRow(rowHeight);
        var row = node.Add(new ShopRow(node, rowHeight, ware));
        node.Add(new SaveWatcher(row.Refresh));
        return row;
    }

    public bool TryBuy()
    {
        if (!ware.TryBuy())
        {
            return false;
        }
        view.Icon.PopIn(1.25f, 0.3f);
        Game.Effects.EmitOnTop(Bursts.Sparks, view.Icon.Position);
        return true;
    }

    // The progress that a stone grows with may change before the row is seen again.
    protected override void OnHide() => shownLevel = null;

    private void Refresh()
    {
        view.Button.Tint = ware.IsAffordable ? Theme.Go : Theme.Dusk;
        if (shownLevel != ware.Level)
        {
            shownLevel = ware.Level;
            view.Show(ware);
        }
    }
}
