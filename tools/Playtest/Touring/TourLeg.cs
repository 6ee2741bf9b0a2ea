using Whirlsmith.Playtest.Scripting;

namespace Whirlsmith.Playtest.Touring;

/// <summary>A stretch of a tour script that is played in one game: from the top or a line "new" to the next.</summary>
internal sealed record TourLeg(string FileName, List<ScriptLine> Lines)
{
    public IEnumerable<string> Shots => Lines.Where(line => line.Words is ["shot", _]).Select(line => line.Words[1]);

    public static List<TourLeg> ReadAll(string folder)
    {
        List<TourLeg> legs = [];
        foreach (var path in Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            legs.Add(new(Path.GetFileName(path), []));
            foreach (var line in ScriptLine.Parse(File.ReadAllText(path)))
            {
                if (line.Words is ["new"])
                {
                    legs.Add(new(Path.GetFileName(path), []));
                }
                else
                {
                    legs[^1].Lines.Add(line);
                }
            }
        }
        return legs.FindAll(leg => leg.Lines.Count > 0);
    }

    public bool Matches(string prefix) => Shots.Append(FileName).Any(name => name.StartsWith(prefix, StringComparison.Ordinal));
}
