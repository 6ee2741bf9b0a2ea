using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The numbers that rise from a hit: white, red when critical, orange for the special shots.</summary>
internal sealed class DamageNumbers(GameContext game)
{
    // The width of a character, and the height of a line of digits, as shares of the font size.
    private const float CharacterWidth = 0.56f;
    private const float LineShare = 0.76f;

    // The word over a special shot's critical sum is set at this size, whatever the size of the sum.
    private const float WordSize = 36;

    // A sum of a dozen digits at full size would be as wide as a pack of monsters: a longer one is set smaller, down to this.
    private const float MostWidth = 2.2f;
    private const float LeastSize = 26;

    // A hit that says the same as one just shown near it adds nothing to read: a throw and its copies strike together, and a
    // shot that pierces a pack strikes each of it for the same sum within a few frames.
    private const float SameSeconds = 0.25f;
    private const float SameReach = 1.5f;

    private static readonly Color RedColor = new(1, 0.11764706f, 0.11764706f);
    private static readonly Color PowerColor = new(1, 0.6f, 0.12f);

    // Hits come in flurries. A number takes the first of these places about its own that no other will cross while both rise:
    // lines upwards, since below lies the target; over a large target, to either side of its face.
    private static readonly ImmutableArray<(float Side, int Line)> Places = [(0, 0), (0, 1), (0, 2)];
    private static readonly ImmutableArray<(float Side, int Line)> PlacesOverLarge = [(-1, 0), (1, 0), (-1, 1), (1, 1)];

    // Beside something that has to stay in view, numbers keep this far off it, and stack away from it.
    private const float ClearGap = 0.08f;
    private static readonly ImmutableArray<(float Side, int Line)> PlacesBelow = [(0, 0), (0, -1), (0, -2), (0, -3)];
    private static readonly ImmutableArray<(float Side, int Line)> PlacesAbove = [(0, 0), (0, 1), (0, 2), (0, 3)];
    private static readonly ImmutableArray<(float Side, int Line)> PlacesBeside = [(0, 0), (0, 1), (0, -1), (0, 2)];

    // From this half width on, a target is large, and its numbers keep this share of it clear about its middle.
    private const float LargeHalfWidth = 0.8f;
    private const float SideShare = 0.55f;

    // A number is not cleared for a younger one before it has stood this long.
    private const float ReadSeconds = 0.3f;

    // The gone are dropped before each new one, so these are never more than the texts that can float at once and the new one.
    private readonly List<Number> numbers = new(Effects.MostTexts + 1);
    private readonly List<Rect> controls = [];
    private readonly DamageTexts texts = new(game);
    private int nextTakenOver;

    /// <param name="target">The point that the number belongs to.</param>
    /// <param name="hit">What it says.</param>
    /// <param name="figure">All that the target covers, if it is a figure.</param>
    /// <param name="keepClear">What the number must not cover while it rises.</param>
    public void UICreate(Vector2 target, HitResult hit, Rect? figure = null, Rect? keepClear = null)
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
        var size = MathF.Min(fullSize, MathF.Max(LeastSize, MathF.Floor(MostWidth * Camera.PixelsPerUnit / (digits * CharacterWidth))));
        var halfWidth = digits * size * CharacterWidth / 2 / Camera.PixelsPerUnit;
        // The word's line is as tall as the sum's, since the space before the word is set at the sum's size.
        var height = (LineShare * size + (isTwoLines ? TextLayout.LineHeight * MathF.Max(size, WordSize) : 0)) / Camera.PixelsPerUnit;
        var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - halfWidth);
        var (targetHalfWidth, targetAbove) = figure is { } box ? (box.Max.X - target.X, box.Max.Y - target.Y) : (0, 0);
        var isLarge = targetHalfWidth >= LargeHalfWidth;

        // The number stands on its anchor rather than round it, and over a smaller target on the top of its picture, so that it
        // starts clear of what it labels. A large one has it at the sides of its face.
        var foot = isLarge ? target.Y + lift : target.Y + MathF.Max(lift, targetAbove);
        var wanted = new Slot(new(Math.Clamp(target.X, -room, room), foot + height / 2), game.Engine.Time, new(halfWidth, height / 2));
        var places = isLarge ? PlacesOverLarge : Places;

        // Under the row of controls a small figure may have no room over it: its number then starts beside it.
        keepClear ??= isLarge ? null : figure;
        if (keepClear is { } clear && Clearing(wanted, clear, room) is { } outside)
        {
            (wanted, places) = outside;
        }
        if (MakeRoom(wanted, places, targetHalfWidth * SideShare, room) is not { } placed)
        {
            return;
        }

        var label = game.Effects.FloatText(placed.Start, text, color, size);
        numbers.Add(new(label, Effects.LifeOf(label), placed, target));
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

    private Slot? MakeRoom(Slot wanted, ImmutableArray<(float Side, int Line)> places, float side, float room)
    {
        var highest = Highest(wanted);
        foreach (var place in places)
        {
            var placed = wanted.Moved(place.Side, side, place.Line, room);
            if (placed.Start.Y <= highest && !IsTaken(placed) && !IsOnControl(placed))
            {
                return placed;
            }
        }

        if (TakenOver(wanted, places, side, room, highest) is not { } taken)
        {
            return null;
        }

        foreach (var number in numbers)
        {
            if (number.Slot.Meets(taken))
            {
                number.Label.Text = "";
            }
        }

        return taken;
    }

    // With every place taken, the next in turn is cleared for it, if those there have been read; one above the controls is
    // passed over. With none to clear, the hit goes without a number: a flurry shows fewer, each of them long enough to read.
    private Slot? TakenOver(Slot wanted, ImmutableArray<(float Side, int Line)> places, float side, float room, float highest)
    {
        for (var tries = 0; tries < places.Length; tries++)
        {
            nextTakenOver = (nextTakenOver + 1) % places.Length;
            var taken = wanted.Moved(places[nextTakenOver].Side, side, places[nextTakenOver].Line, room);
            if (taken.Start.Y <= highest && !IsOnControl(taken) && !IsStillRead(taken))
            {
                return taken;
            }
        }

        var lowered = wanted with { Start = new(wanted.Start.X, MathF.Min(wanted.Start.Y, highest)) };
        return IsStillRead(lowered) ? null : lowered;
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

    // A number that would rise over what has to stay in view, or into the row of controls, starts just outside it instead, on the
    // nearest side that has room, and stacks away from it.
    private static (Slot Wanted, ImmutableArray<(float Side, int Line)> Places)? Clearing(Slot wanted, Rect clear, float room)
    {
        var highest = Highest(wanted);
        if (!wanted.Reach.Overlaps(clear) && wanted.Start.Y <= highest)
        {
            return null;
        }

        var half = wanted.Half;
        var rise = new Vector2(0, Effects.TextRise(Effects.TextSeconds));

        var at = wanted.Start with { Y = MathF.Min(wanted.Start.Y, highest) };
        ReadOnlySpan<(Vector2 Start, ImmutableArray<(float Side, int Line)> Places)> sides =
        [
            (at with { Y = clear.Min.Y - ClearGap - half.Y - rise.Y }, PlacesBelow),
            (wanted.Start with { Y = clear.Max.Y + ClearGap + half.Y }, PlacesAbove),
            (at with { X = clear.Min.X - ClearGap - half.X }, PlacesBeside),
            (at with { X = clear.Max.X + ClearGap + half.X }, PlacesBeside),
        ];
        (Slot Wanted, ImmutableArray<(float Side, int Line)> Places)? nearest = null;
        foreach (var (start, places) in sides)
        {
            var moved = wanted with { Start = start };
            var fits = MathF.Abs(start.X) <= room && start.Y <= Highest(moved);
            if (fits && (nearest is not { } best || Vector2.Distance(start, at) < Vector2.Distance(best.Wanted.Start, at)))
            {
                nearest = (moved, places);
            }
        }
        return nearest;
    }

    // A number ends its rise below the row of controls over the arena.
    private static float Highest(Slot slot) =>
        Arena.Ceiling - Effects.TextRise(Effects.TextSeconds) - slot.Half.Y;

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
        public Rect Reach => new(Start - Half, Start + Half + new Vector2(0, Effects.TextRise(Effects.TextSeconds)));

        /// <param name="side">-1 for the left, 1 for the right, 0 for neither.</param>
        /// <param name="clear">How far from the middle its nearer end keeps on a side.</param>
        /// <param name="lines">How many of its own heights up.</param>
        public Slot Moved(float side, float clear, int lines, float room) => this with
        {
            Start = new(Math.Clamp(Start.X + side * (clear + Half.X), -room, room), Start.Y + lines * 2 * Half.Y),
        };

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
