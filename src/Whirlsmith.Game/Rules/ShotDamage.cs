namespace Whirlsmith.Game.Rules;

/// <summary>The raw damage of the three special shots. All go by the best type in the fight, whichever shuriken carries them.</summary>
public readonly record struct ShotDamage(long Power, long Bomb, long Laser)
{
    /// <summary>The percentage scales only what the levels add, so at displayed level 1 every shot deals the base damage.</summary>
    public static long Of(int type, ShurikenLevel level, int percent)
    {
        var damage = Shurikens.BaseDamage(type);
        return Saturating.AddPercent(damage, (long)(level.Normal + level.Beyond) * percent);
    }
}
