/*
 * Plays the level chosen in the store: OnStart loads it and listens for the outcome before
 * DefenseWave announces it, lays out the shurikens and sends the wave. BattleManager then reports
 * the wave beaten, which pays and opens the clear popup, or the battle lost, which opens the fail
 * popup and pays nothing.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>One defense level: a single long wave against a single formation, paid only when all of it is beaten.</summary>
public sealed class DefenseBattle(BattleManager battle, IDefenseClear clearPanel, OutcomeDialog failPanel) : GameComponent
{
    private const float SpawnSeconds = 0.1f;
    private const float PaySeconds = 0.7f;

    private DefenseInfo level = null!;

    protected override void OnStart()
    {
        level = DefenseTable.Get(Store[Keys.SelectDefense]);
        battle.Background.Show(level.World);
        battle.WaveBeaten.Listen(Node, DefenseClear);
        battle.Lost.Listen(Node, DefenseFail);
        StartRoutine(DefenseWave());
    }

    private IEnumerator<Wait> DefenseWave()
    {
        yield return Wait.Seconds(0.2f);
        battle.Banner.Announce(CombatTerms.Defense, level.Index + 1);
        yield return Wait.Seconds(0.4f);
        battle.Fight.Formation.ShurikenCreate();
        battle.MonsterCreateFor(level.Wave, SpawnSeconds);
    }

    private void DefenseClear()
    {
        if (level.HasSlot)
        {
            Game.Timers.DefenseTime.Restart(level.Index);
        }

        // Only a win at the stored level moves it on: with 3 stored, beating index 3 makes it 4,
        // while replaying index 1 changes nothing.
        if (Store[Keys.DefenseLevel] == level.Index)
        {
            Store[Keys.DefenseLevel]++;
        }

        Game.Timers.Save();
        // The coins are taken out here because the next line pays them after a delay; left in,
        // they would be paid twice.
        Game.Wallet.Add(level.Reward with { Coin = 0 });
        Game.Rewards.PayAfter(PaySeconds, Currency.Coin, level.Reward.Coin);
        clearPanel.ShowDefenseClear();
    }

    private void DefenseFail() => failPanel.Open(Text.Format(CombatTerms.DefenseFail, ("name", $"{Text[CombatTerms.Defense]} {level.Index + 1}")), isWon: false);
}
