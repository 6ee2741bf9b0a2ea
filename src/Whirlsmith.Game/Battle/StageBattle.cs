using System.Collections.Concurrent;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>Plays stage after stage from the chosen one, paying for each kill, until the last is won or the shurikens run out.</summary>
/// <param name="rewardRoute">How the coin of a kill leaves the arena.</param>
public sealed class StageBattle(BattleManager battle, PieceManager piece, BattleResult result, FlightRoute rewardRoute) : GameComponent
{
    private const float SpawnSeconds = 0.02f;
    private const float PaySeconds = 0.7f;

    private static readonly Wait Beat = Wait.Seconds(0.2f);

    // Read once for each content folder, as the file never changes while the game runs.
    private static readonly ConcurrentDictionary<string, StageLists> Read = new();

    private StageLists lists = null!;
    private int timeCount;
    private Action<long>? coinsPaid;

    /// <summary>The index of the stage being fought; one past the last after that has been won.</summary>
    public int StageCount { get; private set; }

    public long CoinCount { get; private set; }

    protected override void OnCreate()
    {
        lists = Read.GetOrAdd(Game.Setup.ContentFolder, static folder => StageLists.Parse(File.ReadAllText(Path.Combine(folder, StageLists.FileName))));
        battle.Killed.Listen(Node, CoinCreate);
        battle.WaveBeaten.Listen(Node, StageUp);
        battle.Lost.Listen(Node, () => ShowResult(isWon: false));
    }

    protected override void OnStart()
    {
        StageCount = Store[Keys.Stage];
        battle.Background.Show(Stages.World(StageCount));
        StartRoutine(StageWave(StageCount));
        Every(1, () => timeCount++);
    }

    private IEnumerator<Wait> StageWave(int wave)
    {
        var isBoss = Stages.IsBossStage(wave);
        Foresee(wave);
        yield return Beat;
        battle.MonsterDespawner();
        battle.Banner.Announce(BattleTerms.Stage, wave + 1, isBoss);
        yield return Beat;
        piece.Roll();
        yield return Beat;
        battle.Fight.Formation.ShurikenCreate();
        battle.MonsterCreateFor(lists[wave], SpawnSeconds, areGiants: isBoss && lists[wave].Length == 1);
        if (isBoss)
        {
            Store[Keys.StageReached(wave + 1)] = true;
        }

        if (Stages.DiscoveredMonster(wave) is { } monster)
        {
            Store[Keys.MonsterDiscovered(monster)] = true;
        }
    }

    // The monsters and worlds of this band and the next, so that each is parsed and made some stages before it comes on.
    private void Foresee(int wave)
    {
        var (foresight, most) = (Engine.Foresight, 0);
        var band = Stages.Band(wave);
        for (var stage = band * Stages.PerBand; stage < (band + 2) * Stages.PerBand; stage++)
        {
            foresight.Add(Art.World(Stages.World(stage)));
            foreach (var type in lists[stage])
            {
                foresight.Add(Art.Monster(type));
            }
            most = Math.Max(most, lists[stage].Length);
        }
        battle.PrewarmMonsters(most);
    }

    private void StageUp()
    {
        if (++StageCount < Stages.Count)
        {
            battle.Background.FadeTo(Stages.World(StageCount));
        }
        else
        {
            ShowResult(isWon: true);
        }

        StartRoutine(StageWave(StageCount));
    }

    private void CoinCreate(MonsterCtrl monster)
    {
        var coins = battle.Fight.Hits.Stats.KillCoins(Monsters.Coin(monster.Type));
        Game.Rewards.Fly(Currency.Coin, monster.Node.Position, route: rewardRoute);
        Game.Rewards.PayAfter(PaySeconds, Currency.Coin, coins, coinsPaid ??= CoinsPaid);
    }

    private void CoinsPaid(long coins)
    {
        CoinCount = Saturating.Add(CoinCount, coins);
        result.ShowCoins(CoinCount);
    }

    private void ShowResult(bool isWon) => result.Open(isWon, battle.MonsterCount, CoinCount, timeCount, piece.PieceCount);
}
