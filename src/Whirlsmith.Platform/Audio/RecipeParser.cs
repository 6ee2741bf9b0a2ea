/*
 * Builds a Recipe from lines of text, one command a line. Parse strips comments and hands the
 * words to Read, which collects phrases, voices and settings in the fields until all lines are
 * read. Order matters for phrases, which must be defined before use, and for play, which goes to
 * the latest voice. Step, tempo, level and room hold for the whole recipe wherever they stand, and
 * the last value wins.
 */
namespace Whirlsmith.Platform.Audio;

/// <summary>Reads the text format that content/sound/README.md describes.</summary>
internal sealed class RecipeParser
{
    private const int StepsPerBeat = 2;

    private readonly Dictionary<string, NoteLine> phrases = [];
    private readonly List<Voice> voices = [];
    /// <summary>
    /// These values hold for a recipe that does not set them: 20 steps a second, a peak at half of
    /// full scale and no reverberation.
    /// </summary>
    private double stepSeconds = 0.05;
    private double level = 0.5;
    private double room;

    public static Recipe Parse(string file, IReadOnlyList<string> lines)
    {
        var parser = new RecipeParser();
        for (var i = 0; i < lines.Count; i++)
        {
            try
            {
                // Only a word that begins with # opens a comment: F#4 is a note.
                var words = lines[i].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                // Empty entries are removed, so word[0] exists. A blank line or a mere comment
                // becomes an empty array, which Read skips.
                parser.Read([.. words.TakeWhile(word => word[0] != '#')]);
            }
            catch (FormatException fault)
            {
                // Read and its helpers know only the words, so the place is added here, counting
                // lines from 1.
                throw new FormatException($"{file}, line {i + 1}: {fault.Message}.", fault);
            }
        }

        // Mixer takes the maximum over the notes and needs a loop longer than zero, so a recipe
        // without notes is refused here.
        return parser.voices.Exists(voice => voice.Line.Notes.Count > 0)
            ? new Recipe(parser.stepSeconds, parser.level, parser.room, parser.voices)
            : throw new FormatException($"{file}: no note is played.");
    }

    private void Read(string[] words)
    {
        // A pattern without a slice fits only its exact number of words, so "step 0.1 0.2" ends in
        // the default case.
        switch (words)
        {
            case []:
                break;
            case ["step", var seconds]:
                stepSeconds = RecipeNumber.Parse(seconds, "step", 0.005, 2);
                break;
            case ["tempo", var beats]:
                // Tempo 120 gives 60 / 120 / 2 = 0.25 s a step. Step and tempo set the same field.
                stepSeconds = 60 / RecipeNumber.Parse(beats, "tempo", 30, 300) / StepsPerBeat;
                break;
            case ["level", var peak]:
                level = RecipeNumber.Parse(peak, "level", 0.01, 1);
                break;
            case ["room", var amount]:
                room = RecipeNumber.Parse(amount, "room", 0, 1);
                break;
            case ["phrase", var name, .. var notes]:
                // TryAdd keeps an existing line, so a repeated phrase command lengthens the
                // phrase. Uses already copied into other lines stay as they were.
                phrases.TryAdd(name, new NoteLine());
                phrases[name].Append(notes, phrases);
                break;
            case ["voice", var name, .. var settings]:
                // Settings apply from left to right on top of the preset, so a repeated one takes
                // its last value.
                voices.Add(new Voice(settings.Aggregate(Preset(name), Adjust), new NoteLine()));
                break;
            case ["play", .. var notes]:
                var voice = voices.LastOrDefault() ?? throw new FormatException("'play' needs a 'voice' above it");
                voice.Line.Append(notes, phrases);
                break;
            default:
                throw new FormatException($"cannot read '{string.Join(' ', words)}'");
        }
    }

    private static Instrument Preset(string name) =>
        Instrument.Presets.GetValueOrDefault(name)
        ?? throw new FormatException($"unknown instrument '{name}' (there are {string.Join(", ", Instrument.Presets.Keys)})");

    /// <summary>
    /// Each with-expression makes a copy, which leaves the shared presets unchanged. A setting
    /// needs exactly one equals sign; "gain" and "gain=1=2" both count as unknown. The lower limits
    /// of decay and glide must stay above zero, because NoteSynth divides by them.
    /// </summary>
    private static Instrument Adjust(Instrument instrument, string setting) => setting.Split('=') switch
    {
        ["gain", var value] => instrument with { Gain = RecipeNumber.Parse(value, "gain", 0.001, 10) },
        ["attack", var value] => instrument with { Attack = RecipeNumber.Parse(value, "attack", 0.001, 5) },
        ["decay", var value] => instrument with { Decay = RecipeNumber.Parse(value, "decay", 0.001, 60) },
        ["release", var value] => instrument with { Release = RecipeNumber.Parse(value, "release", 0.005, 5) },
        ["slide", var value] => instrument with { Slide = RecipeNumber.Parse(value, "slide", -48, 48) },
        ["glide", var value] => instrument with { Glide = RecipeNumber.Parse(value, "glide", 0.001, 5) },
        ["vibrato", var value] => instrument with { Vibrato = RecipeNumber.Parse(value, "vibrato", 0, 12) },
        ["noise", var value] => instrument with { Noise = RecipeNumber.Parse(value, "noise", 0, 10) },
        _ => throw new FormatException($"unknown setting '{setting}'"),
    };
}
