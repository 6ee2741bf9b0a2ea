using System.Globalization;

namespace Whirlsmith.Game.Rules;

/// <summary>The spawn lists of all stages, as written in content/stages.txt.</summary>
public sealed class StageLists
{
    public const string FileName = "stages.txt";

    private readonly ImmutableArray<ImmutableArray<int>> lists;

    private StageLists(ImmutableArray<ImmutableArray<int>> lists) => this.lists = lists;

    /// <summary>The monster types of a stage in spawn order; none for an index that is no stage.</summary>
    public ImmutableArray<int> this[int index] => index is >= 0 and < Stages.Count ? lists[index] : [];

    /// <exception cref="FormatException">A line cannot be read, or the stages are not all there in order.</exception>
    public static StageLists Parse(string text)
    {
        var lists = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select((line, index) => ParseStage(line, index + 1))
            .ToImmutableArray();
        return lists.Length == Stages.Count
            ? new StageLists(lists)
            : throw new FormatException($"Expected {Stages.Count} stages but found {lists.Length}.");
    }

    private static ImmutableArray<int> ParseStage(string line, int stage)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 1 && words[0] == $"{stage}:"
            ? [.. words.Skip(1).SelectMany(word => ParseRun(word, stage))]
            : throw new FormatException($"Expected the monsters of stage {stage} but found \"{line}\".");
    }

    private static IEnumerable<int> ParseRun(string word, int stage) => word.Split('x').Select(Number).ToArray() switch
    {
        [int type and < Monsters.TypeCount] => [type],
        [int type and < Monsters.TypeCount, int count and > 0] => Enumerable.Repeat(type, count),
        _ => throw new FormatException($"Stage {stage}: \"{word}\" is not a monster type with an optional count."),
    };

    private static int? Number(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
