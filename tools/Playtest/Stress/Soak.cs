using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Playtest.Stress;

/// <summary>A way of leaving the game running for hours, to see whether anything piles up.</summary>
/// <param name="Name">For the report.</param>
/// <param name="Scene">Where it begins.</param>
/// <param name="Round">Some seconds of play that can be repeated for ever.</param>
public sealed record Soak(string Name, string Scene, Action<GameDriver> Round)
{
    private const int Quarters = 4;
    private const int SamplesPerQuarter = 12;

    public static ImmutableArray<Soak> All { get; } =
    [
        new("idling", SceneNames.Main, game => game.Wait(5)),
        new("burning", SceneNames.Main, Burn),
        new("battling", SceneNames.Battle, Battle),
        new("coming and going", SceneNames.Main, ComeAndGo),
    ];

    /// <summary>The least that was in use in each quarter of the time. Effects come and go, but a leak raises the floor.</summary>
    /// <remarks>Memory is the whole process's, so nothing else may run meanwhile.</remarks>
    public List<Footprint> Measure(double minutes)
    {
        using var game = new GameDriver().With(Saves.Max).With(Keys.Count(Shurikens.LastType), 20).With(Keys.Stage, 300).Start(Scene);
        List<Footprint> samples = [];
        while (samples.Count < Quarters * SamplesPerQuarter)
        {
            while (game.Engine.RealTime < minutes * 60 * (samples.Count + 1) / (Quarters * SamplesPerQuarter))
            {
                Round(game);
            }
            samples.Add(Footprint.Of(game));
        }
        return [.. samples.Chunk(SamplesPerQuarter).Select(quarter => quarter.Aggregate(Footprint.Least))];
    }

    /// <summary>The first quarter is left out: pools fill and code is compiled in it.</summary>
    public static bool IsFlat(List<Footprint> quarters) => !quarters[^1].HasOutgrown(quarters[1]);

    private static void Burn(GameDriver game)
    {
        game.Context.Timers.BurningTime = 60;
        game.Wait(5);
    }

    private static void Battle(GameDriver game)
    {
        game.Context.Timers.AutoAttackTime.Seconds = 60;
        game.Wait(5);
    }

    private static void ComeAndGo(GameDriver game)
    {
        game.GoHome().Tap("ItemUiOn").Wait(1).Tap("SelectStagePopupOn").Wait(0.5).Tap("BattleSceneMove:0");
        game.WaitForScene(SceneNames.Battle).Wait(8).GoHome().Wait(3);
    }
}
