namespace Whirlsmith.Game.Rules;

/// <summary>The bosses in the order they are unlocked; the value is the boss index.</summary>
public enum BossId
{
    ShieldSlime,
    Slime,
    Dino,
    HideDino,
    ChangeMon,
    Alien,
    Whale,
    SpinWhale,
    Candy,
    Dracula,
    Tree,
    Monkey,
    Robot,
    Robot2,
    Snow,
}
