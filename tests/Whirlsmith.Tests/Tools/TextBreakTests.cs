using Whirlsmith.Game;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Localisation;
using Whirlsmith.Playtest.Touring;
using Whirlsmith.Vectors;

namespace Whirlsmith.Tests.Tools;

public class TextBreakTests
{
    private const float FontSize = 40;

    // The narrowest box in which a text still keeps its size is where its lines are fullest, so every break it has is taken
    // somewhere among these widths.
    private static readonly float[] Widths = [1, 1.3f, 1.7f, 2.5f];

    /// <summary>
    /// Where each text is drawn is known only in its scene, which the tour checks. Here every text, shown by the tour or not, is
    /// laid out at the narrowest width at which it keeps its size and at a few wider ones, and its lines must end between words.
    /// </summary>
    [Fact]
    public void Every_text_of_every_language_ends_its_lines_between_words()
    {
        var art = new ArtLibrary(GameSetup.DefaultContentFolder, new FaultLog());
        // The library keeps its fonts for one thread, as the game's window does, so each language's are loaded before the others start.
        var fontSets = Languages.All.ToDictionary(row => row.File, row => art.Fonts(row.File));
        var faults = Languages.All.AsParallel().SelectMany(row =>
        {
            var fonts = fontSets[row.File];
            var names = new Localiser(Path.Combine(GameSetup.DefaultContentFolder, "text"))
            { NameTerms = WhirlsmithGame.NameTerms, Language = row.File }.WholeWords;
            return TextsIn(row.File).SelectMany(written =>
            {
                var label = new Label(Localiser.ParameterPattern.Replace(written, "12"), default, FontSize);
                var narrowest = NarrowestWhole(label, fonts, names);
                return Widths.SelectMany(share =>
                {
                    label.Size = new(narrowest * share, 4000);
                    return Cuts.In(label, label.LayOut(fonts, names), names).Select(cut => $"{row.File} at {label.Size.X:0}: {cut}");
                }).ToList();
            });
        }).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }

    private static float NarrowestWhole(Label label, FontSet fonts, WholeWords names)
    {
        var (low, high) = (FontSize / 2, 100 * FontSize);
        while (high - low > 1)
        {
            label.Size = new((low + high) / 2, 4000);
            var layout = label.LayOut(fonts, names);
            (low, high) = layout.Fits && layout.Scale == 1 ? (low, label.Size.X) : (label.Size.X, high);
        }
        return high;
    }

    private static IEnumerable<string> TextsIn(string language) => Directory
        .EnumerateFiles(Path.Combine(GameSetup.DefaultContentFolder, "text"), $"{language}.json", SearchOption.AllDirectories)
        .SelectMany(path => System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!.Values);
}
