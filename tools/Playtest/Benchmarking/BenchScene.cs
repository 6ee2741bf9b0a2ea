using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Playtest.Benchmarking;

/// <summary>A state of the game that is measured: its save, the way into it, and what the player does there.</summary>
public sealed record BenchScene(string Name, Action<Store> Save, string Scene, double LeadInSeconds, Action<GameDriver> Play)
{
    public const double Seconds = 20;

    private const int FullField = 55;

    public static readonly BenchScene Idle = new("idle", IdleSave, SceneNames.Main, 3, Watch);

    public static readonly ImmutableArray<BenchScene> All =
    [
        Idle,
        new("burning", BurningSave, SceneNames.Main, 3, Watch),
        new("battle", BattleSave, SceneNames.Battle, 3, Watch),
        // By then the dino has all its twenty babies.
        new("boss", BossSave, BossTable.Get(BossId.Dino).Scene, 30, ThrowEverything),
    ];

    /// <summary>
    /// The bytes that a frame leaves behind on the game's thread, played without a window after the same lead-in as the benchmark's.
    /// Other threads are left out: they paint pictures and write the save.
    /// </summary>
    public double HeadlessBytesPerFrame()
    {
        using var game = new GameDriver().With(Save).Start(Scene).Wait(LeadInSeconds);
        var frames = 0;
        game.AfterFrame += () => frames++;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(game);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    private static void Watch(GameDriver game) => game.Wait(Seconds);

    private static void ThrowEverything(GameDriver game)
    {
        for (var place = FullField - 1; place >= 0; place--)
        {
            var start = Formation.PlaceOf(place);
            game.Drag(start, start with { Y = -2.9f }).Wait(Seconds / FullField - 0.13);
        }
    }

    private static void IdleSave(Store store)
    {
        Saves.Fill(store);
        store[Keys.AutoCreateOnOff] = store[Keys.MargnetOnOff] = false;
    }

    // One each of the types that cannot be created keeps the field nearly full, while the rest of it is made and merged.
    private static void BurningSave(Store store)
    {
        Saves.Max(store);
        store[Keys.BurningTime] = 600;
        store[Keys.Count(Shurikens.LastType)] = 25;
        for (var type = 30; type < Shurikens.LastType; type++)
        {
            store[Keys.Count(type)] = 1;
        }
    }

    // Weak enough for the monsters to last, so that every shuriken and charge is in the air at once.
    private static void BattleSave(Store store)
    {
        Saves.Max(store);
        (store[Keys.Count(Shurikens.LastType)], store[Keys.Count(36)]) = (0, FullField);
        (store[Keys.Stage], store[Keys.AutoAttackTime]) = (697, 600);
    }

    private static void BossSave(Store store)
    {
        Saves.Settle(store);
        (store[Keys.Count(0)], store[Keys.Level(0)], store[Keys.ItemLevel(ItemName.Shadow)]) = (FullField, 99, 20);
        foreach (var skill in Skills.Shots)
        {
            store[Keys.SkillLevel(skill)] = skill.MaxLevel;
        }
    }
}
