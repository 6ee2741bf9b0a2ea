/*
 * Gives the names of sound effects and pieces of music as string constants, so that callers such
 * as MainScene.Build, which hands Music.Main to PlayMusic, need not spell them out. It holds no
 * state and plays nothing itself. The compiler checks a constant's name but not its text, so a
 * changed value must go along with the recipe that it names.
 */
namespace Whirlsmith.Game.Look;

/// <summary>The sound effects, each named after its recipe in content/sound/effects.</summary>
public static class Sounds
{
    public const string Click = "click";
    public const string Create = "create";
    public const string Merge = "merge";
    /// <summary>
    /// Two-word names are written in lower case with a hyphen, so nameof(LuckyMerge) could not
    /// stand in for "lucky-merge".
    /// </summary>
    public const string LuckyMerge = "lucky-merge";
    public const string Discover = "discover";
    public const string LevelUp = "level-up";
    public const string LevelFail = "level-fail";
    public const string Beyond = "beyond";
    public const string Buy = "buy";
    public const string Refuse = "refuse";
    public const string Coin = "coin";
    public const string Ruby = "ruby";
    public const string Piece = "piece";
    public const string Reward = "reward";
    public const string Throw = "throw";
    public const string Hit = "hit";
    public const string Critical = "critical";
    public const string Power = "power";
    public const string Bomb = "bomb";
    public const string Laser = "laser";
    public const string MonsterDeath = "monster-death";
    public const string BossDeath = "boss-death";
    public const string Shield = "shield";
    public const string Deflect = "deflect";
    public const string Heal = "heal";
    public const string Crack = "crack";
    public const string Pop = "pop";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Tick = "tick";
    public const string Burning = "burning";
    public const string Whoosh = "whoosh";
}

/// <summary>The pieces of music, each named after its recipe in content/sound/music.</summary>
public static class Music
{
    /// <summary>
    /// MainScene.Build starts this piece before it creates the menu and the field.
    /// </summary>
    public const string Main = "main";
    public const string Battle = "battle";
    public const string Boss = "boss";
    public const string MiniGame = "mini-game";
}
