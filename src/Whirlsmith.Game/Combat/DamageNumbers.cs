using System.Runtime.InteropServices;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The numbers that rise from a hit: white, red when critical, orange for the special shots.</summary>
internal sealed class DamageNumbers(GameContext game, ArenaFigures figures)
{
    // The word over a special shot's critical sum is set at this size, whatever the size of the sum.
    private const float WordSize = 36;

    // A sum of a dozen digits at full size would be as wide as a pack of monsters: a longer one is set smaller, down to this.
    private const float MostWidth = 2.2f;
    private const float LeastSize = 26;

    // The size of a sum that has no room at its own in a crowd.
    private const float CrowdSize = 28;

    // A hit that says the same as one just shown near it adds nothing to read: a throw and its copies strike together, and a
    // shot that pierces a pack strikes each of it for the same sum within a few frames.
    private const float SameSeconds = 0.25f;
    private const float SameReach = 1.5f;

    private static readonly Color RedColor = new(1, 0.11764706f, 0.11764706f);
    private static readonly Color PowerColor = new(1, 0.6f, 0.12f);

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

    // From this half width on, a target is large, and its numbers keep this share of it clear about its middle.
    private const float LargeHalfWidth = 0.8f;
    private const float SideShare = 0.55f;

    // A number is not cleared for a younger one before it has stood this long.
    private const float ReadSeconds = 0.3f;

    // How far a number rises in all.
    private static readonly float Rise = Effects.TextRise(Effects.TextSeconds);

    // It starts above the throw line, clear of the rack.
    private const float Floor = Arena.ThrowLine + Arena.LineHalfHeight + Arena.Margin;

    // The gone are dropped before each new one, so these are never more than the texts that can float at once and the new one.
    private readonly List<Number> numbers = new(Effects.MostTexts + 1);
    private readonly List<Rect> controls = [];
    private readonly DamageTexts texts = new(game);

    // Said outright, the table is made with the first scene's numbers; left to the runtime, it came at the first hit, in a frame.
    static DamageNumbers() => Offsets = MakeOffsets();

    /// <param name="target">The point that the number belongs to.</param>
    /// <param name="hit">What it says.</param>
    /// <param name="figure">The target's figure, if it has one.</param>
    /// <param name="keepClear">What the number must not cover while it rises.</param>
    public void UICreate(Vector2 target, HitResult hit, ArenaReach? figure = null, Rect? keepClear = null)
    {
        var (color, fullSize) = hit.Type switch
        {
            DamageType.Normal => (Color.White, 42),
            DamageType.Critical => (RedColor, 48),
            _ => (PowerColor, 52),
        };
        var lift = hit.Type.AsPlain() switch { DamageType.BombShot => 0.4f, DamageType.LaserShot => 0.6f, _ => 0.5f };
        var isTwoLines = hit.Type.IsCritical() && hit.Type != DamageType.Critical;
        var text = isTwoLines ? texts.CriticalSum(hit.Damage) : texts.Sum(hit.Damage);
        numbers.RemoveAll(static number => number.IsGone);
        if (IsSaid(text, color, target))
        {
            return;
        }

        var digits = texts.Sum(hit.Damage).Length;
        var size = MathF.Min(fullSize, MathF.Max(LeastSize, MathF.Floor(MostWidth * Camera.PixelsPerUnit / (digits * DigitText.Width))));
        var box = figure?.Figure;
        var (targetHalfWidth, targetAbove) = box is { } whole ? (whole.Max.X - target.X, whole.Max.Y - target.Y) : (0, 0);
        var isLarge = targetHalfWidth >= LargeHalfWidth;

        // The number stands on its anchor rather than round it, and over a smaller target on the top of its picture, so that it
        // starts clear of what it labels.
        var foot = isLarge ? target.Y + lift : target.Y + MathF.Max(lift, targetAbove);
        // Over a large target the middle of its face stays clear, up to the top of the arena, so its numbers go to its sides.
        Rect? own = box is not { } all ? null
            : isLarge ? new(new(target.X - targetHalfWidth * SideShare, all.Min.Y), new(target.X + targetHalfWidth * SideShare, Arena.Top))
            : all;
        var (placed, rank) = Place(Wanted(size), own, keepClear, figure);

        // In a crowd a number that finds no clear place near at its size looks for a better one at a smaller size.
        if (rank != Clear && size > CrowdSize && Place(Wanted(CrowdSize), own, keepClear, figure) is ({ } tight, var tightRank)
            && (rank < 0 || tightRank < rank))
        {
            (placed, rank, size) = (tight, tightRank, CrowdSize);
        }

        if (placed is not { } slot)
        {
            return;
        }

        // A place over numbers that have been read is cleared for the new one.
        if (rank is OverRead or FarOverRead)
        {
            foreach (var number in numbers)
            {
                if (number.Slot.Meets(slot))
                {
                    number.Label.Text = "";
                }
            }
        }

        var label = game.Effects.FloatText(slot.Start, text, color, size);
        numbers.Add(new(label, Effects.LifeOf(label), slot, target));

        Slot Wanted(float size)
        {
            var halfWidth = digits * size * DigitText.Width / 2 / Camera.PixelsPerUnit;
            // The word's line is as tall as the sum's, since the space before the word is set at the sum's size.
            var height = (DigitText.LineHeight * size + (isTwoLines ? TextLayout.LineHeight * MathF.Max(size, WordSize) : 0)) / Camera.PixelsPerUnit;
            var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - halfWidth);
            return new(new(Math.Clamp(target.X, -room, room), foot + height / 2), game.Engine.Time, new(halfWidth, height / 2));
        }
    }

    /// <summary>Keeps every number of the scene off that area, such as a control that stands in the arena.</summary>
    public void KeepClear(Rect area) => controls.Add(area);

    private bool IsSaid(string text, Color color, Vector2 target)
    {
        var now = game.Engine.Time;
        foreach (var number in numbers)
        {
            var apart = Vector2.Abs(number.Target - target);
            if (now - number.Slot.Born < SameSeconds && apart.X < 2 * number.Slot.Half.X && apart.Y < SameReach
                && number.Label.Color == color && number.Label.Text == text)
            {
                return true;
            }
        }
        return false;
    }

    // The best place found so far of each rank, the lowest rank best: clear of every figure, near or far, free or over numbers
    // that have been read; then, near, on other figures, or on the target's own.
    private const int Clear = 0, OverRead = 1, FarClear = 2, FarOverRead = 3, OnOthers = 4, OnOwn = 5;
    private readonly Slot?[] ranked = new Slot?[OnOwn + 1];

    // Where the other figures stand, taken once for each number.
    private readonly List<Rect> others = [];

    // With no place at all, the hit goes without a number: a flurry shows fewer, each of them long enough to read.
    private (Slot? Slot, int Rank) Place(Slot wanted, Rect? own, Rect? keepClear, ArenaReach? figure)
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

            var isTaken = IsTaken(slot);
            if (isTaken && (isOnFigure || IsStillRead(slot)))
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

    private bool IsStillRead(Slot placed)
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

    private static bool IsInArena(Slot slot) => slot.Start.Y <= Highest(slot) && slot.Start.Y - slot.Half.Y >= Floor;

    private static bool Covers(Slot slot, Rect? area) => area is { } clear && slot.Reach.Overlaps(clear);

    private bool IsOnFigure(Slot slot)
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

    // Sorted in place, as copies of a table this size are kilobytes of garbage.
    private static ImmutableArray<(Vector2 Offset, float Cost)> MakeOffsets()
    {
        var offsets = new (Vector2 Offset, float Cost)[(2 * StepsAcross + 1) * (2 * StepsUp + 1)];
        var i = 0;
        for (var across = -StepsAcross; across <= StepsAcross; across++)
        {
            for (var up = -StepsUp; up <= StepsUp; up++)
            {
                var offset = new Vector2(across * StepAcross, up * StepUp);
                offsets[i++] = (offset, new Vector2(offset.X, offset.Y < 0 ? offset.Y * DownCost : offset.Y).Length());
            }
        }
        // Places of one cost keep the order they were made in, left to right and then upwards.
        Array.Sort(offsets, static (a, b) => (a.Cost, a.Offset.X, a.Offset.Y).CompareTo((b.Cost, b.Offset.X, b.Offset.Y)));
        return ImmutableCollectionsMarshal.AsImmutableArray(offsets);
    }

    // A number ends its rise below the row of controls over the arena.
    private static float Highest(Slot slot) => Arena.Ceiling - Rise - slot.Half.Y;

    private bool IsOnControl(Slot placed)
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

    private bool IsTaken(Slot placed)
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

    /// <param name="Target">The point that it belongs to.</param>
    private readonly record struct Number(Label Label, int Life, Slot Slot, Vector2 Target)
    {
        // The label is pooled, so by now it may be showing another number, or have been blanked by a younger one.
        public bool IsGone => !Label.IsRunning || Effects.LifeOf(Label) != Life || Label.Text.Length == 0;
    }

    /// <summary>Where and when a number appears, and how much room it takes.</summary>
    /// <param name="Start">It rises from there.</param>
    /// <param name="Born">The engine's time.</param>
    /// <param name="Half">Half its size, in world units.</param>
    private readonly record struct Slot(Vector2 Start, double Born, Vector2 Half)
    {
        /// <summary>All that it covers from its start to the end of its rise.</summary>
        public Rect Reach => new(Start - Half, Start + Half + new Vector2(0, Rise));

        /// <summary>Whether the two come close enough to overlap at any time while both are still rising.</summary>
        public bool Meets(Slot younger)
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
}
