/*
 * Renders a parsed recipe to 16-bit samples, either as an effect that dies away (RenderOnce) or as
 * one turn of a loop (RenderLoop). Both add the notes into a float buffer with MixVoices, run the
 * reverberation over it and scale the result in Quantise. They differ in the length of the buffer:
 * an effect has room for its last release, while a loop ends at its last step and sounds beyond
 * that wrap round to its start.
 */
namespace Whirlsmith.Platform.Audio;

/// <summary>Plays all the voices of a recipe into one run of 16-bit samples.</summary>
internal static class Mixer
{
    private const int Rate = SoundLibrary.SampleRate;
    private const int EffectTail = Rate / 4;
    private const int LoopRunUp = Rate * 2;

    public static short[] RenderOnce(Recipe recipe)
    {
        // The last release to end need not belong to the last note to start. Max throws on an
        // empty sequence, so the recipe needs at least one note, which RecipeParser ensures.
        var end = recipe.Voices.SelectMany(voice => voice.Line.Notes.Select(note => EndOf(recipe, voice, note))).Max();
        var tail = recipe.Room > 0 ? EffectTail : 0;
        var mix = MixVoices(recipe, end + tail);
        if (tail > 0)
        {
            new Reverb((float)recipe.Room).Apply(mix);
            // Notes have faded out by themselves before the tail, so this fade shapes only the
            // ringing of the reverberation.
            Fade.Out(mix, tail);
        }

        return Quantise(mix, recipe.Level);
    }

    public static short[] RenderLoop(Recipe recipe)
    {
        var mix = MixVoices(recipe, SampleAt(recipe, recipe.Steps));

        // The hall first hears a copy of the ending, so that it is already ringing where the loop comes round.
        var reverb = new Reverb((float)recipe.Room);
        // A range of an array is a copy, so this pass changes only the state of the reverb and
        // leaves the mix dry for the next line. Math.Min admits pieces shorter than the run-up.
        reverb.Apply(mix[^Math.Min(LoopRunUp, mix.Length)..]);
        reverb.Apply(mix);
        return Quantise(mix, recipe.Level);
    }

    /// <summary>
    /// Rounds from the absolute step, so errors do not add up along a piece: at 0.25 s a step, step
    /// 3 is sample 33075.
    /// </summary>
    private static int SampleAt(Recipe recipe, double step) => (int)Math.Round(step * recipe.StepSeconds * Rate);

    private static int EndOf(Recipe recipe, Voice voice, Note note) =>
        SampleAt(recipe, note.Start) + NoteSynth.SampleCount(voice.Instrument, note.Length * recipe.StepSeconds);

    private static float[] MixVoices(Recipe recipe, int length)
    {
        var mix = new float[length];
        var synth = new NoteSynth();
        foreach (var voice in recipe.Voices)
        {
            // A piece has thousands of notes but few different ones: each is made once.
            foreach (var alike in voice.Line.Notes.GroupBy(note => (note.Pitch, note.Length)))
            {
                // The span shows the synth's own buffer, so all the notes alike must be added
                // before the next Render overwrites it.
                var samples = synth.Render(voice.Instrument, alike.Key.Pitch, alike.Key.Length * recipe.StepSeconds);
                foreach (var note in alike)
                {
                    AddWrapping(mix, SampleAt(recipe, note.Start), samples);
                }
            }
        }

        return mix;
    }

    /// <summary>
    /// A note at 90 with 30 samples in a mix of 100 fills 90 to 99, then 0 to 19. In RenderOnce the
    /// buffer reaches the end of every note, so nothing wraps.
    /// </summary>
    private static void AddWrapping(float[] mix, int at, ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            if (at == mix.Length)
            {
                at = 0;
            }

            mix[at++] += sample;
        }
    }

    private static short[] Quantise(float[] mix, double level)
    {
        var peak = Math.Max(mix.Max(), -mix.Min());
        // Brings the loudest sample to level, whether that means up or down; with level at most 1
        // the cast to short cannot overflow. A silent mix gets 0 instead of a division by zero.
        var scale = peak > 0 ? level * short.MaxValue / peak : 0;
        var pcm = new short[mix.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Round(mix[i] * scale);
        }

        return pcm;
    }
}
