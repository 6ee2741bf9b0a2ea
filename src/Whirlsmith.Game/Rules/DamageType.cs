namespace Whirlsmith.Game.Rules;

/// <summary>The kind of a hit. Each critical kind is its plain kind plus one.</summary>
public enum DamageType
{
    Normal,
    Critical,
    PowerShot,
    PowerShotCritical,
    BombShot,
    BombShotCritical,
    LaserShot,
    LaserShotCritical,
}
