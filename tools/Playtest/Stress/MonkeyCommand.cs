/*
 * Plays a game for each seed in parallel, then prints the merged coverage and the number of seeds
 * that passed. Run passes Play to Watchdog.Run for each seed and collects results and exceptions
 * under locks. Play ties the invariant checks and a Monkey to the game, and Begin derives the
 * starting state from the seed. A failing seed does not stop the others; one failure is thrown at
 * the end with the command that replays it.
 */
using System.Diagnostics;
using Whirlsmith.Game.State;

namespace Whirlsmith.Playtest.Stress;

/// <summary>Lets a monkey loose on a game for each seed, several at a time.</summary>
internal static class MonkeyCommand
{
    public static void Run(Arguments arguments)
    {
        var replay = arguments.Number("--seed");
        // A given --seed overrides --first and --seeds. Only then are moves traced, so traces of
        // parallel games cannot mix.
        var seeds = replay is { } only
            ? [only]
            : Enumerable.Range(arguments.Number("--first") ?? 1, arguments.Count("--seeds", 20)).ToList();
        var minutes = arguments.Count("--minutes", 10);
        var jobs = arguments.Count("--jobs", Environment.ProcessorCount);
        arguments.End();

        var watch = Stopwatch.StartNew();
        var coverage = new Coverage();
        var failures = new SortedDictionary<int, Exception>();
        Parallel.ForEachAsync(seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, async (seed, _) =>
        {
            try
            {
                var reached = await Watchdog.Run(seed, game => Play(game, seed, minutes, replay is null ? null : Console.WriteLine));
                lock (coverage)
                {
                    coverage.Add(reached);
                }
            }
            catch (Exception e)
            {
                Console.WriteLine($"seed {seed}: {e.Message}");
                lock (failures)
                {
                    failures[seed] = e;
                }
            }
        }).Wait();

        Console.WriteLine(string.Join('\n', coverage.Report()));
        Console.WriteLine($"passed: {seeds.Count - failures.Count} of {seeds.Count} seeds, in {watch.Elapsed.TotalSeconds:0} s");
        // The dictionary is sorted, so this is the lowest failing seed and not the first to fail
        // in time. Without failures the default pair holds a null exception and the pattern does
        // not match.
        if (failures.FirstOrDefault() is (var first, { } failure))
        {
            throw new PlaytestException(
                $"seed {first}: {failure.Message} (replay: monkey --seed {first} --minutes {minutes})",
                failure is PlaytestException ? failure.InnerException : failure);
        }
    }

    private static Coverage Play(GameDriver game, int seed, int minutes, Action<string>? trace)
    {
        var invariants = new Invariants(game);
        // The checks are attached before Begin, so frames that run while the game starts are
        // checked too.
        game.AfterFrame += invariants.CheckBalances;
        game.AfterFrame += invariants.CheckField;
        var monkey = new Monkey(game, seed, trace);
        Begin(game, seed);
        monkey.Play(minutes * 60);
        game.Quit();
        return monkey.Coverage;
    }

    private static GameDriver Begin(GameDriver game, int seed)
    {
        game.Speak(new Random(seed).GetItems(Enum.GetValues<SystemLanguage>(), 1)[0]).IsDebug = seed % 11 == 0;
        // Five seeds in a row cover the five starts: 1 launches, 2 is halfway, 3 filled, 4 maxed,
        // and 5 filled and maxed.
        return (seed % 5) switch
        {
            1 => game.Launch(),
            2 => game.With(Saves.Halfway).Start(),
            3 => game.Fill().Start(),
            4 => game.With(Saves.Max).Start(),
            _ => game.Fill().With(Saves.Max).Start(),
        };
    }
}
