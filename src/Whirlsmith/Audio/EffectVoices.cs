using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Whirlsmith.Audio;

/// <summary>The few voices of one effect. With all of them busy, the oldest starts over.</summary>
internal sealed class EffectVoices(SoundEffect sound, float pitchSpread)
{
    private const int Voices = 4;

    /// <summary>Copies that start closer together than this are heard as one that is too loud.</summary>
    private static readonly TimeSpan ShortestGap = TimeSpan.FromMilliseconds(30);

    private readonly SoundEffectInstance?[] voices = new SoundEffectInstance?[Voices];
    private int next;
    private long lastStart;

    public void Play(float volume)
    {
        if (Stopwatch.GetElapsedTime(lastStart) < ShortestGap)
        {
            return;
        }
        lastStart = Stopwatch.GetTimestamp();

        var voice = voices[next] ??= sound.CreateInstance();
        next = (next + 1) % Voices;
        voice.Stop();
        voice.Volume = volume;
        voice.Pitch = pitchSpread * (2 * Random.Shared.NextSingle() - 1);
        try
        {
            voice.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Among so many sounds, one more is not missed.
        }
    }
}
