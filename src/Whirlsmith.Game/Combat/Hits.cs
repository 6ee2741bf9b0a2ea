using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>Turns a contact into damage, the same way for every monster, boss and dragon. What the damage does is the target's.</summary>
public sealed class Hits(GameContext game, Formation formation, ArenaFigures figures)
{
    // How far the burst of a hit spreads from where it lands.
    private const float BurstReach = 0.4f;

    private readonly DamageNumbers numbers = new(game, figures);

    /// <summary>The player's bonuses as they stood when the scene began.</summary>
    public CombatStats Stats { get; } = game.Store.GetCombatStats();

    /// <summary>Keeps the numbers of every hit off that area, such as a control that stands in the arena.</summary>
    public void KeepClear(Rect area) => numbers.KeepClear(area);

    /// <summary>A short text of figures that rises among the fight's numbers, off them and they off it, such as a pick-up's pay.</summary>
    public void Say(Vector2 at, string text, Color color, float size) => numbers.Say(at, text, color, size);

    /// <summary>What a contact would do, or null if it is harmless. Asking changes nothing.</summary>
    public Strike? Read(Collider other)
    {
        var (node, shots) = (other.Node, formation.ShotDamage);
        if (node.Get<ShurikenMove>() is { } shuriken)
        {
            return shuriken.IsHarmless ? null
                : (shuriken.Shots & Shots.Power) != 0 ? new(shots.Power, DamageType.PowerShot, node.Position, shuriken)
                : new(game.Store.GetAttack(shuriken.Type), DamageType.Normal, node.Position, shuriken);
        }

        return node.GetAbove<Blast>() is { Type: var type }
            ? new(type == DamageType.BombShot ? shots.Bomb : shots.Laser, type, node.Position, null)
            : null;
    }

    /// <summary>Rolls the damage, shows and sounds it, and sets off the shuriken's charges.</summary>
    /// <param name="strike">From <see cref="Read"/>.</param>
    /// <param name="target">The number rises from it.</param>
    /// <param name="stage">The still, unscaled object that blasts hang under. Without one they take the target's parent.</param>
    /// <param name="keepClear">What the number must not cover, such as the face of the boss that the target stands on.</param>
    public HitResult Land(Strike strike, Node target, Node? stage = null, Rect? keepClear = null)
    {
        var hit = Roll(strike);
        numbers.UICreate(target.Position, hit, target.Get<ArenaReach>(), keepClear);
        game.Sound.Play(hit.Type.IsCritical() ? Sounds.Critical : Sounds.Hit);
        var point = strike.Shuriken is null ? target.Position : Vector2.Lerp(strike.Position, target.Position, 0.3f);
        var isOnFace = keepClear is { } face && Rect.Around(face.Centre, face.Size + new Vector2(2 * BurstReach)).Contains(point);
        Emit(Bursts.Impact, point, isOnFace);
        if (hit.Type.IsCritical())
        {
            Emit(CombatBursts.CriticalSparks, point, isOnFace);
        }

        Boom(strike, stage ?? target.Parent!);
        return hit;
    }

    // A hit on what stands on a boss's face bursts under the boss, so that a flurry does not hide it.
    private void Emit(Burst burst, Vector2 point, bool isOnFace)
    {
        if (isOnFace)
        {
            game.Effects.EmitBehind(burst, point);
        }
        else
        {
            game.Effects.Emit(burst, point);
        }
    }

    /// <summary>The damage alone, for a target that shows no number.</summary>
    public HitResult Roll(Strike strike) => Stats.Hit(strike.RawDamage, strike.Type, game.Setup.Dice.Range(0, CombatStats.RollRange));

    /// <summary>Sets off whichever charges the shuriken still carries, the bomb first.</summary>
    public static void Boom(Strike strike, Node stage)
    {
        var charges = strike.Shuriken?.TakeCharges() ?? Shots.None;
        if ((charges & Shots.Bomb) != 0)
        {
            Blast.Bomb(stage, strike.Position);
        }

        if ((charges & Shots.Laser) != 0)
        {
            Blast.Laser(stage, strike.Position);
        }
    }

    /// <summary>Turns a picture red and lets it fade back.</summary>
    public static void Flash(Sprite sprite, float seconds = 0.5f)
    {
        sprite.KillTweens();
        sprite.Color = new(1, 0, 0);
        sprite.ColorTo(Color.White, seconds);
    }
}
