namespace Whirlsmith.Platform.Audio;

/// <summary>A small wooden hall: four damped delay lines that feed one another.</summary>
internal sealed class Reverb(float amount)
{
    private const float Feedback = 0.78f;
    private const float Brightness = 0.55f;

    // Prime lengths keep the echoes from piling up on one pitch.
    private readonly float[] a = new float[1327];
    private readonly float[] b = new float[1801];
    private readonly float[] c = new float[2357];
    private readonly float[] d = new float[2999];
    private float damped;
    private int time;

    /// <summary>Adds the hall to the samples. What still rings at their end carries over into the next call.</summary>
    public void Apply(Span<float> samples)
    {
        const float Mix = Feedback / 2;
        foreach (ref var sample in samples)
        {
            ref float fromA = ref a[time % a.Length], fromB = ref b[time % b.Length];
            ref float fromC = ref c[time % c.Length], fromD = ref d[time % d.Length];
            damped += Brightness * (fromA - damped);
            float sumAB = damped + fromB, gapAB = damped - fromB, sumCD = fromC + fromD, gapCD = fromC - fromD;
            var send = sample / 2;
            fromA = send + Mix * (sumAB + sumCD);
            fromB = send + Mix * (gapAB + gapCD);
            fromC = send + Mix * (sumAB - sumCD);
            fromD = send + Mix * (gapAB - gapCD);
            sample += amount * (gapAB + sumCD) / 2;
            time++;
        }
    }
}
