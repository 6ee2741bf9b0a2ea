/*
 * Puts a challenge board on the dragon tab and another on the raid tab, then wires their buttons.
 * Challenge buttons change scene through the menu's moves, while skip buttons cash in the
 * remaining tries on the spot, through a SkipResult that is given the board's own currencies.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>Fills the battle menu's dragon and raid tabs, from which each is entered or skipped.</summary>
public static class DailyPages
{
    public static void Create(MainButton menu, BattleMenu battleMenu)
    {
        var dragon = Place(BattleMenu.Tab.Dragon, node => new DragonBoard(node));
        dragon.ChallengeBtn.OnClick(battleMenu.Moves.DragonSceneMove11);
        dragon.SkipBtn.OnClick("OnDragonSkipBtnClick", new SkipResult(menu.Hud, DailyChallenge.Dragon, dragon.Currencies).Skip);

        var raid = Place(BattleMenu.Tab.Raid, node => new RaidBoard(node));
        raid.ChallengeBtn.OnClick(battleMenu.Moves.BossRaidSceneMove);
        raid.SkipBtn.OnClick("OnBossRaidSkipBtnClick", new SkipResult(menu.Hud, DailyChallenge.Raid, raid.Currencies).Skip);

        ChallengeBoard Place(BattleMenu.Tab tab, Func<Node, ChallengeBoard> build)
        {
            // The board is centred on its node, so half its height comes off PageTop.
            var node = battleMenu.PageOf(tab).Group(0, BattleMenu.PageTop - ChallengeBoard.Height / 2);
            return node.Add(build(node));
        }
    }
}
