using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Playtest.Stress;

/// <summary>A way of leaving the game running for hours, to see whether anything piles up.</summary>
/// <param name="Name">For the report.</param>
/// <param name="Save">Writes the save that it begins with.</param>
/// <param name="Tally">Rises for as long as the game is busy. A game that stands still is flat and proves nothing.</param>
/// <param name="Round">Some seconds of play that can be repeated for ever.</param>
public sealed record Soak(string Name, Action<Store> Save, Key<int> Tally, Action<GameDriver> Round)
{
    private const int Quarters = 4;
    private const int SamplesPerQuarter = 12;

    public static ImmutableArray<Soak> All { get; } =
    [
        new("idling", FillWithRoom, Keys.RankShurikenCount, game => game.Wait(5)),
        new("burning", FillWithRoom, Keys.RankShurikenCount, Burn),
        new("battling", Saves.Max, Keys.RankMonsterCount, Battle),
        new("coming and going", Saves.Max, Keys.RankMonsterCount, ComeAndGo),
    ];

    /// <summary>The least that was in use in each quarter of the time. Effects come and go, but a leak raises the floor.</summary>
    /// <remarks>Memory is the whole process's, so nothing else may run meanwhile.</remarks>
    public List<Footprint> Measure(double minutes)
    {
        using var game = new GameDriver().With(Save).Start();
        List<Footprint> quarters = [];
        while (quarters.Count < Quarters)
        {
            var tally = game[Tally];
            quarters.Add(Enumerable.Range(0, SamplesPerQuarter).Select(_ => Sample()).Aggregate(Footprint.Least));
            if (game[Tally] == tally)
            {
                throw new PlaytestException($"Nothing happened in quarter {quarters.Count} of {Name}.");
            }
        }
        return quarters;

        Footprint Sample()
        {
            for (var end = game.Engine.RealTime + minutes * 60 / (Quarters * SamplesPerQuarter); game.Engine.RealTime < end - 1e-3;)
            {
                Round(game);
            }
            return Footprint.Of(game);
        }
    }

    /// <summary>The first quarter is left out: pools fill and code is compiled in it.</summary>
    public static bool IsFlat(List<Footprint> quarters) => !quarters[^1].HasOutgrown(quarters[1]);

    // With a place for every type, the field can never fill up without holding a pair.
    private static void FillWithRoom(Store store)
    {
        Saves.Fill(store);
        store[Keys.FieldLimit] = 50;
    }

    private static void Burn(GameDriver game)
    {
        game.Context.Timers.BurningBuff.Seconds = 60;
        game.Wait(5);
    }

    private static void Battle(GameDriver game)
    {
        if (game.Scene != SceneNames.Battle || game.Shown<Panel>().Any())
        {
            EnterBattle(game);
        }
        game.Context.Timers.AutoAttackTime.Seconds = 60;
        game.Wait(5);
    }

    private static void ComeAndGo(GameDriver game) => EnterBattle(game).Wait(5).GoHome().Tap("ItemUiOn").Wait(3);

    private static GameDriver EnterBattle(GameDriver game) =>
        game.GoHome().Tap("SelectStagePopupOn").Wait(0.3).Tap("BattleSceneMove:0").WaitForScene(SceneNames.Battle);
}
