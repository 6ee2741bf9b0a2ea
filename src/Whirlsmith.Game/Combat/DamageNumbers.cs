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

    // From this half width on, a target is large, and its numbers keep this share of it clear about its middle.
    private const float LargeHalfWidth = 0.8f;
    private const float SideShare = 0.55f;

    // The gone are dropped before each new one, so these are never more than the texts that can float at once and the new one.
    private readonly List<ShownNumber> numbers = new(Effects.MostTexts + 1);
    private readonly DamageTexts texts = new(game);
    private readonly NumberPlaces places = new(figures);

    // The word over a critical sum may be wider than a short sum, so its width counts too. Wide letters, such as kana, take
    // about their whole size.
    private readonly float wordWidth = game.Engine.Text[CombatTerms.Critical].Sum(static letter => letter >= '\u2E80' ? 1 : DigitText.Width) * WordSize;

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
        var (placed, rank) = places.Find(Wanted(size), own, keepClear, figure, numbers);
        var shown = size;

        // In a crowd a number that finds no clear place near at its size looks for a better one at a smaller size.
        if (rank != NumberPlaces.Clear && size > CrowdSize && places.Find(Wanted(CrowdSize), own, keepClear, figure, numbers) is ({ } tight, var tightRank)
            && (rank < 0 || tightRank < rank))
        {
            (placed, rank, shown) = (tight, tightRank, CrowdSize);
        }

        if (placed is not { } slot)
        {
            return;
        }

        ClearFor(slot, rank);
        // A sum shown smaller is set at its own size and drawn scaled down, so that it looks as that sum does and is drawn from the
        // same painted pictures: set smaller, it would be a look of its own, painted again in every flurry. The word over a
        // critical sum keeps its size, so that text is set smaller instead.
        var label = isTwoLines
            ? game.Effects.FloatText(slot.Start, text, color, shown)
            : game.Effects.FloatText(slot.Start, text, color, size, shown / size);
        numbers.Add(new(label, Effects.LifeOf(label), slot, target));

        NumberSlot Wanted(float size)
        {
            var halfWidth = MathF.Max(digits * size * DigitText.Width, isTwoLines ? wordWidth : 0) / 2 / Camera.PixelsPerUnit;
            // The word's line is as tall as the sum's, since the space before the word is set at the sum's size.
            var height = (DigitText.LineHeight * size + (isTwoLines ? TextLayout.LineHeight * MathF.Max(size, WordSize) : 0)) / Camera.PixelsPerUnit;
            var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - halfWidth);
            return new(new(Math.Clamp(target.X, -room, room), foot + height / 2), game.Engine.Time, new(halfWidth, height / 2));
        }
    }

    /// <summary>Keeps every number of the scene off that area, such as a control that stands in the arena.</summary>
    public void KeepClear(Rect area) => places.KeepClear(area);

    /// <summary>
    /// A short text of figures and signs that rises among the numbers, such as what a pick-up paid: it finds its place as they
    /// do, and they keep off it in turn, so that none lands on another.
    /// </summary>
    public void Say(Vector2 target, string text, Color color, float size)
    {
        numbers.RemoveAll(static number => number.IsGone);
        var half = DigitText.Size(text.Length, size) / 2 / Camera.PixelsPerUnit;
        var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - half.X);
        var wanted = new NumberSlot(new(Math.Clamp(target.X, -room, room), target.Y + half.Y), game.Engine.Time, half);
        if (places.Find(wanted, null, null, null, numbers) is not ({ } slot, var rank))
        {
            return;
        }

        ClearFor(slot, rank);
        var label = game.Effects.FloatText(slot.Start, text, color, size);
        numbers.Add(new(label, Effects.LifeOf(label), slot, target));
    }

    // A place over numbers that have been read is cleared for the new one.
    private void ClearFor(NumberSlot slot, int rank)
    {
        if (rank is not (NumberPlaces.OverRead or NumberPlaces.FarOverRead))
        {
            return;
        }

        foreach (var number in numbers)
        {
            if (number.Slot.Meets(slot))
            {
                number.Label.Text = "";
            }
        }
    }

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
}

/// <param name="Target">The point that it belongs to.</param>
internal readonly record struct ShownNumber(Label Label, int Life, NumberSlot Slot, Vector2 Target)
{
    // The label is pooled, so by now it may be showing another number, or have been blanked by a younger one.
    public bool IsGone => !Label.IsRunning || Effects.LifeOf(Label) != Life || Label.Text.Length == 0;
}

