using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The numbers that rise from a hit: white, red when critical, orange for the special shots.</summary>
internal sealed class DamageNumbers(GameContext game)
{
    // The width of a character as a share of the font size.
    private const float CharacterWidth = 0.56f;
    private const float LineHeight = 0.32f;

    private static readonly Color RedColor = new(1, 0.11764706f, 0.11764706f);
    private static readonly Color PowerColor = new(1, 0.6f, 0.12f);

    // Hits come in flurries. A number takes the first of these lines above or below its own place that no other is on.
    private static readonly ImmutableArray<int> Lines = [0, 1, -1, 2];

    private readonly List<Number> numbers = [];
    private int nextTakenOver;

    public void UICreate(Vector2 target, HitResult hit)
    {
        var (color, size) = hit.Type switch
        {
            DamageType.Normal => (Color.White, 42),
            DamageType.Critical => (RedColor, 48),
            _ => (PowerColor, 52),
        };
        var lift = hit.Type.AsPlain() switch { DamageType.BombShot => 0.4f, DamageType.LaserShot => 0.6f, _ => 0.5f };
        var text = game.Grouped(hit.Damage);
        var halfWidth = text.Length * size * CharacterWidth / 2 / Camera.PixelsPerUnit;
        var room = MathF.Max(0, Camera.HalfWidth - Arena.Margin - halfWidth);
        var position = MakeRoom(new(Math.Clamp(target.X, -room, room), target.Y + lift), halfWidth);
        if (hit.Type.IsCritical() && hit.Type != DamageType.Critical)
        {
            text = $" <size=36>{game.Engine.Text[CombatTerms.Critical]}</size>\n{text}";
        }

        numbers.Add(new(game.Effects.FloatText(position, text, color, size), text, halfWidth));
    }

    private Vector2 MakeRoom(Vector2 wanted, float halfWidth)
    {
        numbers.RemoveAll(static number => number.IsGone);
        foreach (var line in Lines)
        {
            var position = wanted + new Vector2(0, line * LineHeight);
            if (!IsTaken(position, halfWidth))
            {
                return position;
            }
        }

        nextTakenOver = (nextTakenOver + 1) % Lines.Length;
        var taken = wanted + new Vector2(0, Lines[nextTakenOver] * LineHeight);
        foreach (var number in numbers)
        {
            if (number.Covers(taken, halfWidth))
            {
                number.Label.Text = "";
            }
        }

        return taken;
    }

    private bool IsTaken(Vector2 position, float halfWidth)
    {
        foreach (var number in numbers)
        {
            if (number.Covers(position, halfWidth))
            {
                return true;
            }
        }
        return false;
    }

    private readonly record struct Number(Label Label, string Text, float HalfWidth)
    {
        // The label is pooled, so by now it may be showing something else.
        public bool IsGone => !Label.IsRunning || !ReferenceEquals(Label.Text, Text);

        public bool Covers(Vector2 position, float halfWidth)
        {
            var distance = Vector2.Abs(Label.Node.Position - position);
            return distance.X < HalfWidth + halfWidth && distance.Y < LineHeight * 0.9f;
        }
    }
}
