using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The numbers that rise from a hit: white, red when critical, orange for the special shots.</summary>
internal sealed class DamageNumbers(GameContext game)
{
    // The width of a character as a share of the font size.
    private const float CharacterWidth = 0.56f;
    private const float LineHeight = 0.32f;

    // How far a line's digits reach above and below its middle, as a share of the font size.
    private const float DigitsHalfHeight = 0.4f;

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

    // The moments ahead, in seconds, at which two rising numbers are compared: an older one slows down as a new one starts.
    private static readonly ImmutableArray<float> Glances = [0, 0.1f, 0.2f, 0.35f, 0.5f];

    // A number is not cleared for a younger one before it has stood this long.
    private const float ReadSeconds = 0.3f;

    // The gone are dropped before each new one, so these are never more than the texts that can float at once and the new one.
    private readonly List<Number> numbers = new(Effects.MostTexts + 1);
    private readonly List<Rect> controls = [];
    private readonly DamageTexts texts = new(game);
    private int nextTakenOver;

    /// <param name="target">The point that the number belongs to.</param>
    /// <param name="hit">What it says.</param>
    /// <param name="targetHalfWidth">How far the target reaches to either side.</param>
    /// <param name="targetAbove">How far its picture reaches up.</param>
    /// <param name="keepClear">What the number must not cover while it rises.</param>
    public void UICreate(Vector2 target, HitResult hit, float targetHalfWidth, float targetAbove, Rect? keepClear = null)
    {
        var (color, size) = hit.Type switch
        {
            DamageType.Normal => (Color.White, 42),
            DamageType.Critical => (RedColor, 48),
            _ => (PowerColor, 52),
        };
        var lift = hit.Type.AsPlain() switch { DamageType.BombShot => 0.4f, DamageType.LaserShot => 0.6f, _ => 0.5f };
        var text = texts.Sum(hit.Damage);
        var halfWidth = text.Length * size * CharacterWidth / 2 / Camera.PixelsPerUnit;
        var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - halfWidth);
        var isTwoLines = hit.Type.IsCritical() && hit.Type != DamageType.Critical;
        var lines = isTwoLines ? 2 : 1;
        var isLarge = targetHalfWidth >= LargeHalfWidth;

        // The number stands on its anchor rather than round it, and over a smaller target on the top of its picture, so that it
        // starts clear of what it labels. A large one has it at the sides of its face.
        var foot = isLarge ? target.Y + lift : target.Y + MathF.Max(lift, targetAbove);
        var middle = foot + lines * size * DigitsHalfHeight / Camera.PixelsPerUnit;
        var wanted = new Slot(new(Math.Clamp(target.X, -room, room), middle), game.Engine.Time, halfWidth, lines);
        var places = isLarge ? PlacesOverLarge : Places;
        if (keepClear is { } clear && Clearing(wanted, clear, room) is { } outside)
        {
            (wanted, places) = outside;
        }
        if (MakeRoom(wanted, places, targetHalfWidth * SideShare, room) is not { } placed)
        {
            return;
        }

        if (isTwoLines)
        {
            text = texts.CriticalSum(hit.Damage);
        }

        var label = game.Effects.FloatText(placed.Start, text, color, size);
        numbers.Add(new(label, Effects.LifeOf(label), placed));
    }

    /// <summary>Keeps every number of the scene off that area, such as a control that stands in the arena.</summary>
    public void KeepClear(Rect area) => controls.Add(area);

    private Slot? MakeRoom(Slot wanted, ImmutableArray<(float Side, int Line)> places, float side, float room)
    {
        numbers.RemoveAll(static number => number.IsGone);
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

    // A number that would rise over what has to stay in view starts just outside it instead, on the nearest side that has room,
    // and stacks away from it.
    private static (Slot Wanted, ImmutableArray<(float Side, int Line)> Places)? Clearing(Slot wanted, Rect clear, float room)
    {
        if (!wanted.Reach.Overlaps(clear))
        {
            return null;
        }

        var half = new Vector2(wanted.HalfWidth, wanted.LineCount * LineHeight / 2);
        var rise = new Vector2(0, Effects.TextRise(Effects.TextSeconds));

        var at = wanted.Start;
        ReadOnlySpan<(Vector2 Start, ImmutableArray<(float Side, int Line)> Places)> sides =
        [
            (at with { Y = clear.Min.Y - ClearGap - half.Y - rise.Y }, PlacesBelow),
            (at with { Y = clear.Max.Y + ClearGap + half.Y }, PlacesAbove),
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
        Arena.Ceiling - Effects.TextRise(Effects.TextSeconds) - slot.LineCount * LineHeight / 2;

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

    private readonly record struct Number(Label Label, int Life, Slot Slot)
    {
        // The label is pooled, so by now it may be showing another number, or have been blanked by a younger one.
        public bool IsGone => !Label.IsRunning || Effects.LifeOf(Label) != Life || Label.Text.Length == 0;
    }

    /// <summary>Where and when a number appears, and how much room it takes.</summary>
    /// <param name="Start">It rises from there.</param>
    /// <param name="Born">The engine's time.</param>
    private readonly record struct Slot(Vector2 Start, double Born, float HalfWidth, int LineCount)
    {
        /// <summary>All that it covers from its start to the end of its rise.</summary>
        public Rect Reach
        {
            get
            {
                var half = new Vector2(HalfWidth, LineCount * LineHeight / 2);
                return new(Start - half, Start + half + new Vector2(0, Effects.TextRise(Effects.TextSeconds)));
            }
        }

        /// <param name="side">-1 for the left, 1 for the right, 0 for neither.</param>
        /// <param name="clear">How far from the middle its nearer end keeps on a side.</param>
        /// <param name="lines">How many of its own heights up.</param>
        public Slot Moved(float side, float clear, int lines, float room) => this with
        {
            Start = new(Math.Clamp(Start.X + side * (clear + HalfWidth), -room, room), Start.Y + lines * LineCount * LineHeight),
        };

        /// <summary>Whether the two come close enough to overlap at any time while both are still rising.</summary>
        public bool Meets(Slot younger)
        {
            if (MathF.Abs(Start.X - younger.Start.X) >= HalfWidth + younger.HalfWidth)
            {
                return false;
            }

            var age = (float)(younger.Born - Born);
            var reach = (LineCount + younger.LineCount) * LineHeight * 0.45f;
            foreach (var ahead in Glances)
            {
                if (age + ahead < Effects.TextSeconds
                    && MathF.Abs(Start.Y + Effects.TextRise(age + ahead) - younger.Start.Y - Effects.TextRise(ahead)) < reach)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
