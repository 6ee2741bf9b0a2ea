using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The numbers that rise from a hit: white, red when critical, orange for the special shots.</summary>
internal sealed class DamageNumbers(GameContext game)
{
    // The width of a character as a share of the font size.
    private const float CharacterWidth = 0.56f;

    private static readonly Color RedColor = new(1, 0.11764706f, 0.11764706f);
    private static readonly Color PowerColor = new(1, 0.6f, 0.12f);

    // Hits come in flurries; each number starts a little off the last, so that they do not hide each other.
    private static readonly ImmutableArray<Vector2> Fan = [new(0, 0), new(0.25f, 0.3f), new(-0.25f, -0.28f), new(-0.2f, 0.56f)];

    private int shown;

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
        var position = target + new Vector2(0, lift) + Fan[shown = (shown + 1) % Fan.Length];
        var room = MathF.Max(0, Camera.HalfWidth - text.Length * size * CharacterWidth / 2 / Camera.PixelsPerUnit);
        position.X = Math.Clamp(position.X, -room, room);
        if (hit.Type.IsCritical() && hit.Type != DamageType.Critical)
        {
            text = $" <size=36>{game.Engine.Text[CombatTerms.Critical]}</size>\n{text}";
        }

        game.Effects.FloatText(position, text, color, size);
    }
}
