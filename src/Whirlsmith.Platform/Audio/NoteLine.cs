/*
 * Turns words into timed notes, with Steps as the cursor at which the next word starts. Append
 * sends each word to a bar line check, a phrase copy or a chord, and the latter two move the
 * cursor on. Phrases are looked up as their word is read, so they must be defined by then. Faulty
 * words throw a FormatException, to which RecipeParser adds the place.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Whirlsmith.Platform.Audio;

/// <summary>A run of notes, chords and rests, built up from the words of a recipe.</summary>
internal sealed partial class NoteLine
{
    private const int StepsPerBar = 8;
    private const double StepTolerance = 1e-6;
    /// <summary>
    /// The index of a letter is its semitone above C; the dots keep the places between, and the
    /// length is the 12 semitones of an octave.
    /// </summary>
    private const string Octave = "C.D.EF.G.A.B";

    private readonly List<Note> notes = [];

    public IReadOnlyList<Note> Notes => notes;

    public double Steps { get; private set; }

    public void Append(IEnumerable<string> words, IReadOnlyDictionary<string, NoteLine> phrases)
    {
        foreach (var word in words)
        {
            if (word == "|")
            {
                CheckBarLine();
            }
            else if (PhrasePattern().Match(word) is { Success: true } use)
            {
                var name = use.Groups["name"].Value;
                var phrase = phrases.GetValueOrDefault(name) ?? throw new FormatException($"unknown phrase '{name}'");
                AppendPhrase(phrase, Whole(use.Groups["shift"], 0), Whole(use.Groups["times"], 1));
            }
            else
            {
                AppendChord(word);
            }
        }
    }

    private void CheckBarLine()
    {
        // IEEERemainder measures to the nearest multiple, on either side. Ten lengths of 0.8 add
        // up to a hair under 8 and still pass, where % would leave almost 8.
        if (Math.Abs(Math.IEEERemainder(Steps, StepsPerBar)) > StepTolerance)
        {
            throw new FormatException($"a bar has {StepsPerBar} steps, but a bar line stands after step {Steps}");
        }
    }

    private void AppendPhrase(NoteLine phrase, int shift, int times)
    {
        for (var turn = 0; turn < times; turn++)
        {
            // The notes are collected before they are added because a phrase may use itself, and a
            // list cannot grow while it is enumerated. In that case each turn doubles the line.
            notes.AddRange([.. phrase.notes.Select(note => note with { Pitch = note.Pitch + shift, Start = note.Start + Steps })]);
            Steps += phrase.Steps;
        }
    }

    private void AppendChord(string word)
    {
        var halves = word.Split(':', 2);
        var length = halves.Length == 2 ? RecipeNumber.Parse(halves[1], "a length", 0.1, 256) : 1;
        if (halves[0] != "-")
        {
            // Notes of a chord share one start, and the cursor moves once: C4+E4:2 adds two notes
            // and 2 steps. A rest only moves it.
            notes.AddRange(halves[0].Split('+').Select(name => new Note(PitchOf(name), Steps, length)));
        }

        Steps += length;
    }

    private static int PitchOf(string name)
    {
        if (!NotePattern().IsMatch(name))
        {
            throw new FormatException($"'{name}' is not a note");
        }

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A4 gives 9 + 12 * 5 = 69 and F#4 gives 5 + 1 + 60 = 66. The indexing relies on the
        // pattern check above.
        return Octave.IndexOf(name[0]) + accidental + Octave.Length * (name[^1] - '0' + 1);
    }

    private static int Whole(Group group, int absent) => group.Success ? int.Parse(group.Value, CultureInfo.InvariantCulture) : absent;

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NotePattern();

    [GeneratedRegex(@"^@(?<name>\w+)(?<shift>[+-][0-9]{1,2})?(\*(?<times>[0-9]{1,2}))?$")]
    private static partial Regex PhrasePattern();
}
