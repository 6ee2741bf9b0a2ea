using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Combat;

/// <summary>Where a damage number may start: clear of the figures that stand in the arena, of the controls in it, and of the other
/// numbers while they rise.</summary>
internal sealed class NumberPlaces(ArenaFigures figures)
{
    // Hits come in flurries, often on a pack. A number starts at the nearest of these places about the one over its target at
    // which it meets no other number while both rise, and covers no figure that stands in the arena: so it steers round a pack
    // into empty arena space. Places below cost more, since a number under its target reads less as its own.
    private const float StepAcross = 0.35f;
    private const float StepUp = 0.2f;
    private const int StepsAcross = 8;
    private const int StepsUp = 20;
    private const float DownCost = 1.3f;
    private static readonly ImmutableArray<(Vector2 Offset, float Cost)> Offsets;

    // A clear place this near comes first, so that the number still reads as its hit's. Past it, a clear place farther off
    // comes before one on a figure: a number covers a figure only where there is no clear place at all.
    private const float MostTravel = 3f;

    // A number is not cleared for a younger one before it has stood this long.
    private const float ReadSeconds = 0.3f;

    // It starts above the throw line, clear of the rack.
    private const float Floor = Arena.ThrowLine + Arena.LineHalfHeight + Arena.Margin;

    private readonly List<Rect> controls = [];

    // Said outright, the table is made with the first scene's numbers; left to the runtime, it came at the first hit, in a frame.
    static NumberPlaces() => Offsets = NearPlaces.Around(StepsAcross, StepsUp, new(StepAcross, StepUp), DownCost);

    /// <summary>Keeps every number of the scene off that area, such as a control that stands in the arena.</summary>
    public void KeepClear(Rect area) => controls.Add(area);

    // The best place found so far of each rank, the lowest rank best: clear of every figure, near or far, free or over numbers
    // that have been read; then, near, on other figures, or on the target's own.
    public const int Clear = 0, OverRead = 1, FarClear = 2, FarOverRead = 3, OnOthers = 4, OnOwn = 5;
    private readonly NumberSlot?[] ranked = new NumberSlot?[OnOwn + 1];

    // Where the other figures stand, taken once for each number.
    private readonly List<Rect> others = [];

    // With no place at all, the hit goes without a number: a flurry shows fewer, each of them long enough to read.
    public (NumberSlot? Slot, int Rank) Find(NumberSlot wanted, Rect? own, Rect? keepClear, ArenaReach? figure, List<ShownNumber> numbers)
    {
        var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - wanted.Half.X);
        Array.Clear(ranked);
        others.Clear();
        for (var i = 0; i < figures.Standing.Count; i++)
        {
            if (figures.Standing[i] is var standing && standing != figure && standing.IsStanding)
            {
                others.Add(standing.Figure);
            }
        }
        var leastOnOwn = float.MaxValue;
        foreach (var (offset, cost) in Offsets)
        {
            var isNear = cost <= MostTravel;
            if (!isNear && (ranked[OverRead] ?? ranked[FarClear]) is not null)
            {
                break;
            }

            var slot = wanted with { Start = new(Math.Clamp(wanted.Start.X + offset.X, -room, room), wanted.Start.Y + offset.Y) };
            if (!IsInArena(slot) || Covers(slot, keepClear) || IsOnControl(slot))
            {
                continue;
            }

            // The figures first, as they are fewer than the numbers: a place on one is ranked only near, and only if it is the
            // first on others, or covers less of its own target than any before.
            var onOwn = Overlap(slot.Reach, own);
            var isOnFigure = onOwn > 0 || IsOnFigure(slot);
            if (isOnFigure && (!isNear || (onOwn > 0 ? onOwn >= leastOnOwn : ranked[OnOthers] is not null)))
            {
                continue;
            }

            var isTaken = IsTaken(slot, numbers);
            if (isTaken && (isOnFigure || IsStillRead(slot, numbers)))
            {
                continue;
            }

            var rank = (isNear, isTaken, isOnFigure) switch
            {
                (true, false, false) => Clear,
                (true, true, false) => OverRead,
                (false, false, false) => FarClear,
                (false, true, false) => FarOverRead,
                _ => onOwn > 0 ? OnOwn : OnOthers,
            };
            if (rank == Clear)
            {
                return (slot, Clear);
            }

            if (rank == OnOwn)
            {
                (ranked[OnOwn], leastOnOwn) = (slot, onOwn);
            }
            else
            {
                ranked[rank] ??= slot;
            }
        }

        for (var rank = 0; rank < ranked.Length; rank++)
        {
            if (ranked[rank] is { } best)
            {
                return (best, rank);
            }
        }
        return (null, -1);
    }

    private static float Overlap(Rect reach, Rect? area)
    {
        if (area is not { } other || !reach.Overlaps(other))
        {
            return 0;
        }
        var size = reach.Intersect(other).Size;
        return size.X * size.Y;
    }

    private static bool IsStillRead(NumberSlot placed, List<ShownNumber> numbers)
    {
        foreach (var number in numbers)
        {
            if (placed.Born - number.Slot.Born < ReadSeconds && number.Slot.Meets(placed))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsInArena(NumberSlot slot) => slot.Start.Y <= Highest(slot) && slot.Start.Y - slot.Half.Y >= Floor;

    private static bool Covers(NumberSlot slot, Rect? area) => area is { } clear && slot.Reach.Overlaps(clear);

    private bool IsOnFigure(NumberSlot slot)
    {
        var reach = slot.Reach;
        foreach (var other in others)
        {
            if (reach.Overlaps(other))
            {
                return true;
            }
        }
        return false;
    }

    // A number ends its rise below the row of controls over the arena.
    private static float Highest(NumberSlot slot) => Arena.Ceiling - NumberSlot.Rise - slot.Half.Y;

    private bool IsOnControl(NumberSlot placed)
    {
        foreach (var control in controls)
        {
            if (placed.Reach.Overlaps(control))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsTaken(NumberSlot placed, List<ShownNumber> numbers)
    {
        foreach (var number in numbers)
        {
            if (number.Slot.Meets(placed))
            {
                return true;
            }
        }
        return false;
    }
}

/// <summary>Where and when a number appears, and how much room it takes.</summary>
/// <param name="Start">It rises from there.</param>
/// <param name="Born">The engine's time.</param>
/// <param name="Half">Half its size, in world units.</param>
internal readonly record struct NumberSlot(Vector2 Start, double Born, Vector2 Half)
{
    // How far a number rises in all.
    public static readonly float Rise = Effects.TextRise(Effects.TextSeconds);

    /// <summary>All that it covers from its start to the end of its rise.</summary>
    public Rect Reach => new(Start - Half, Start + Half + new Vector2(0, Rise));

    /// <summary>Whether the two come close enough to overlap at any time while both are still rising.</summary>
    public bool Meets(NumberSlot younger)
    {
        if (MathF.Abs(Start.X - younger.Start.X) >= Half.X + younger.Half.X)
        {
            return false;
        }

        // The older one slows down while the younger is still quick, so the younger only gains on it: they are nearest now or
        // as the older one ends, unless the younger passes it on the way.
        var age = (float)(younger.Born - Born);
        // Numbers stacked line on line just touch, which rounding must not count as meeting.
        var reach = Half.Y + younger.Half.Y - 0.01f;
        var now = Start.Y + Effects.TextRise(age) - younger.Start.Y;
        var last = MathF.Max(0, Effects.TextSeconds - age);
        var atEnd = Start.Y + Effects.TextRise(age + last) - younger.Start.Y - Effects.TextRise(last);
        return MathF.Abs(now) < reach || MathF.Abs(atEnd) < reach || MathF.Sign(now) != MathF.Sign(atEnd);
    }
}
