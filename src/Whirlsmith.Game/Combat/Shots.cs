namespace Whirlsmith.Game.Combat;

/// <summary>What the shot skills have put on a throw.</summary>
[Flags]
public enum Shots
{
    None = 0,
    Power = 1,
    Bomb = 2,
    Laser = 4,
}
