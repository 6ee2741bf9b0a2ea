using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>A fight against one boss in its own arena: paid and put on cooldown when it is won.</summary>
public sealed class BossScene : GameComponent
{
    // The popup covers the arena, so it leaves the boss a moment to burst first. Everything is paid and saved before.
    private const float PopupDelay = 0.45f;

    private readonly BossStage stage;
    private readonly OutcomeDialog failUi;
    private readonly BossDefensePanel clearUi;

    private BossScene(Node root, BossInfo boss)
    {
        root.Backdrop(Art.Arena(boss.Index));
        var manager = BossManager.Create(root);
        stage = BossStages.Build(root, manager.Fight, boss.Id);
        failUi = OutcomeDialog.OutOfShurikens(manager.Menu);
        clearUi = BossDefensePanel.Create(manager.Menu.Node);
        stage.Beaten.Listen(root, BossDeath);
        manager.OutOfShurikens.Listen(root, Fail);
    }

    public static void Build(Node root, BossInfo boss) => root.Add(new BossScene(root, boss));

    private void BossDeath()
    {
        var boss = stage.Info;
        Game.Wallet.Add(boss.Reward);
        Store[Keys.BossClear(boss.Index)] = true;
        Game.Timers.BossTime.Restart(boss.Index);
        Game.Timers.Save();
        After(PopupDelay, () =>
        {
            failUi.Panel.Close();
            clearUi.SetInfo(boss.Index);
            clearUi.FlyRewards();
        });
    }

    private void Fail()
    {
        if (!stage.IsBeaten)
        {
            failUi.Open(Text.Named(CombatTerms.Fail, stage.Info.NameTerm), isWon: false);
        }
    }
}
