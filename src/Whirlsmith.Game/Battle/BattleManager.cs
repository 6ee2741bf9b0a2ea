using Whirlsmith.Game.Combat;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>What a stage battle and a defense share: the field, the live monsters, and when a wave is beaten or the battle lost.</summary>
public sealed class BattleManager : GameComponent
{
    // Long enough for a last blast to land, or for the next stage to bring a new formation.
    private const float DefeatSeconds = 1;

    private static readonly ImmutableArray<Key<int>> KillCounters =
        [Keys.QuestBasicMonsterCount, Keys.QuestIntermediateMonsterCount, Keys.QuestAdvancedMonsterCount, Keys.RankMonsterCount];

    private readonly Pool<MonsterCtrl> monsterPool;
    private readonly List<MonsterCtrl> monsterList = [];
    private readonly List<MonsterCtrl> spawned = [];
    private bool isSpawnEnd;

    public BattleManager(Node root)
    {
        Background = new(root);
        Fight = new(root, FightRules.Battle);
        Menu = FightMenu.Create(root);
        Banner = new(Menu.Node);
        monsterPool = new(root.AddChild("Monsters"), node => MonsterCtrl.Create(node, this));
    }

    public BattleBackground Background { get; }
    public Fight Fight { get; }
    public FightMenu Menu { get; }
    public StageBanner Banner { get; }

    /// <summary>The live monsters, in the order in which they came.</summary>
    public IReadOnlyList<MonsterCtrl> MonsterList => monsterList;

    public int MonsterCount { get; private set; }

    public bool GameOver { get; private set; }

    public Signal<MonsterCtrl> Killed { get; } = new();

    /// <summary>Raised when the whole of a wave has come and is dead.</summary>
    public Signal WaveBeaten { get; } = new();

    /// <summary>Raised once, when monsters are left and shurikens are not.</summary>
    public Signal Lost { get; } = new();

    /// <summary>Brings in a wave, one monster every so many seconds.</summary>
    /// <summary>Makes monsters up front, so that a stage of that many makes none in play, and then the blasts among them.</summary>
    public void PrewarmMonsters(int count)
    {
        monsterPool.Prewarm(count);
        // Charges go off under the monsters' object, the parent of what they hit. After the monsters, whose places among their
        // siblings set their breathing.
        Blast.Prewarm(monsterPool.Home);
    }

    public void MonsterCreateFor(ImmutableArray<int> types, float seconds, bool areGiants = false)
    {
        isSpawnEnd = false;
        StartRoutine(Spawn());

        IEnumerator<Wait> Spawn()
        {
            foreach (var type in types)
            {
                yield return Wait.Tick(seconds);
                var monster = monsterPool.Spawn(MonsterCtrl.Entrance);
                monster.Appear(type, areGiants);
                monsterList.Add(monster);
                spawned.Add(monster);
            }

            isSpawnEnd = true;
        }
    }

    /// <summary>Clears the field of the monsters that are still fading.</summary>
    public void MonsterDespawner()
    {
        while (spawned.Count > 0)
        {
            Despawn(spawned[^1]);
        }
    }

    internal void Despawn(MonsterCtrl monster)
    {
        spawned.Remove(monster);
        monsterPool.Despawn(monster);
    }

    internal void CountKill(MonsterCtrl monster)
    {
        foreach (var counter in KillCounters)
        {
            Game.Wallet.CountPlus(counter);
        }

        monsterList.Remove(monster);
        MonsterCount++;
        Killed.Raise(monster);
        if (isSpawnEnd && monsterList.Count == 0)
        {
            WaveBeaten.Raise();
        }
    }

    protected override void OnCreate()
    {
        // One delegate for every departure, not a new one each time.
        Action check = MonsterShurikenRemoveOk;
        Fight.Formation.Departed.Listen(Node, () => After(DefeatSeconds, check));
    }

    private void MonsterShurikenRemoveOk()
    {
        if (!GameOver && monsterList.Count > 0 && Fight.Formation.ShurikenList.Count == 0)
        {
            GameOver = true;
            Lost.Raise();
        }
    }
}
