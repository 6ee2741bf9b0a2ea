using System.Runtime.InteropServices;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Platform.Drawing;

/// <summary>A handful of pictures that fly apart, turn, change size and fade. Sizes and speeds are world units.</summary>
public sealed record Burst(string Picture, int Count, float Size, float Seconds)
{
    public Color Color { get; init; } = Color.White;
    public float Speed { get; init; }
    public float Gravity { get; init; }
    public float Spin { get; init; }

    /// <summary>The size at the end, as a multiple of that at the start.</summary>
    public float Growth { get; init; } = 1;
}

/// <summary>Plays any number of bursts without making objects for them.</summary>
public sealed class Particles : Visual, IEveryFrame
{
    // Beyond this, more would only hide the game and slow the frame.
    private const int Capacity = 160;
    private const float Drag = 3;

    private readonly List<Particle> particles = new(Capacity);

    // Its own dice, so that effects never change what the game rolls.
    private readonly Dice dice = new(0);

    public void Emit(Burst burst, Vector2 position)
    {
        var heading = dice.Range(0f, MathF.Tau);
        for (var i = 0; i < burst.Count && particles.Count < Capacity; i++)
        {
            var (sin, cos) = MathF.SinCos(heading + (i + dice.Range(-0.3f, 0.3f)) * MathF.Tau / burst.Count);
            particles.Add(new()
            {
                Burst = burst,
                Position = position,
                Velocity = new Vector2(cos, sin) * burst.Speed * dice.Range(0.6f, 1f),
                Spin = float.DegreesToRadians(burst.Spin) * dice.Range(-1f, 1f),
            });
        }
    }

    public void Clear() => particles.Clear();

    public void Update(float seconds)
    {
        // Those that are over go in the same pass, keeping the order of the others.
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            ref var particle = ref all[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Burst.Seconds)
            {
                continue;
            }
            particle.Velocity -= (particle.Velocity * Drag + new Vector2(0, particle.Burst.Gravity)) * seconds;
            particle.Position += particle.Velocity * seconds;
            if (kept != i)
            {
                all[kept] = particle;
            }
            kept++;
        }
        particles.RemoveRange(kept, all.Length - kept);
    }

    internal override void Draw(DrawList list, in Placement placement)
    {
        foreach (var particle in particles)
        {
            var burst = particle.Burst;
            var t = particle.Age / burst.Seconds;
            var matrix = Matrix3x2.CreateScale(float.Lerp(1, burst.Growth, t * (2 - t)))
                * Matrix3x2.CreateRotation(particle.Spin * particle.Age);
            matrix.Translation = particle.Position;
            var color = burst.Color.Faded(placement.Opacity * (1 - t * t));
            list.Add(new(matrix, new(burst.Size), color, placement.Clip) { Picture = burst.Picture }, placement.Order);
        }
    }

    private struct Particle
    {
        public Burst Burst;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Spin;
        public float Age;
    }
}
