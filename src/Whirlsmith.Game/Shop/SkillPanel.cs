/*
 * Builds a sheet with three tabs and gives each page a scroll list, whose rows an ItemBuy makes
 * from one chain. Pressing a tab's button selects its page.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;

namespace Whirlsmith.Game.Shop;

/// <summary>The skill shop's panel, with a tab for each chain of skills.</summary>
public sealed class SkillPanel
{
    private readonly Tabs tabs;

    private SkillPanel(Node body)
    {
        SkillChain[] chains = [Skills.ShotChain, Skills.CraftingChain, Skills.MergeChain];
        var names = chains.Select(chain => body.Translate(chain.NameTerm));
        tabs = new(body, (Panel.SheetHeight - Tabs.Height) / 2, Panel.SheetWidth, [.. names]);
        // The tab numbers follow the order of the chains array above, so a change of order there
        // must be made here and in the three click methods too.
        Fill(0, OnSkillBtnClick, Skills.Shots, 302);
        Fill(1, OnCraftingBtnClick, Skills.Crafting, 214);
        Fill(2, OnMergeBtnClick, Skills.Merge, 190);
    }

    public static SkillPanel Create(MainButton menu) => new(menu.AddSheet(MenuPanel.Skill, MenuTerms.Skills).Body);

    private void OnSkillBtnClick() => tabs.Select(0);

    private void OnCraftingBtnClick() => tabs.Select(1);

    private void OnMergeBtnClick() => tabs.Select(2);

    private void Fill(int tab, Action select, ImmutableArray<Skill> chain, float rowHeight)
    {
        const float header = Tabs.Height + 10;
        tabs.Buttons[tab].OnClick(select);
        var page = tabs.Page(tab);
        // The list is shorter by the header and lowered by half of it, which clears the tabs and
        // keeps its bottom edge on the sheet's.
        page.Add(new ItemBuy(page.List(0, -header / 2, Panel.SheetWidth, Panel.SheetHeight - header), chain, rowHeight));
    }
}
