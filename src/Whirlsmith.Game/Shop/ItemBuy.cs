using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>One chain of the skill shop, as a list whose rows are built when it is first shown.</summary>
internal sealed class ItemBuy(ScrollList list, ImmutableArray<Skill> chain, float rowHeight) : GameComponent
{
    protected override void OnCreate()
    {
        SkillWare? previous = null;
        foreach (var skill in chain)
        {
            var ware = new SkillWare(Game, skill);
            var row = ShopRow.AddTo(list, ware, rowHeight);
            HoldToRepeat.Attach(row.Button, row.TryBuy);
            if (previous is not null)
            {
                SkillLock.Attach(row.Node, previous);
            }
            previous = ware;
        }
    }
}
