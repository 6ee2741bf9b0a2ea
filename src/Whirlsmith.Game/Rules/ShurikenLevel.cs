namespace Whirlsmith.Game.Rules;

/// <summary>The two levels of one shuriken type, and what may be done with them next.</summary>
public readonly record struct ShurikenLevel(int Normal, int Beyond)
{
    public const int FirstNormalCap = 99;
    public const int FirstBeyondCap = 100;
    public const int MaxNormal = 199;
    public const int MaxBeyond = 200;

    public int Displayed => Shurikens.DisplayedLevel(Normal, Beyond);

    public LevelPhase Phase => (Normal, Beyond) switch
    {
        ( >= MaxNormal, >= MaxBeyond) => LevelPhase.Full,
        ( >= FirstNormalCap, < FirstBeyondCap) => LevelPhase.FirstBeyond,
        ( < MaxNormal, >= FirstBeyondCap) => LevelPhase.SecondNormal,
        ( < MaxNormal, _) => LevelPhase.FirstNormal,
        _ => LevelPhase.SecondBeyond,
    };

    public bool IsBeyondPhase => Phase is LevelPhase.FirstBeyond or LevelPhase.SecondBeyond;

    public bool AllowsLevelUp => Normal < MaxNormal && (Normal < FirstNormalCap || Beyond > 0);

    public bool AllowsBeyondLevelUp => Beyond < MaxBeyond && (Normal > FirstNormalCap || Beyond < FirstBeyondCap);

    /// <summary>The success chance that the level panel prints; in the second normal phase it is one below the true one.</summary>
    public int ShownChance => Normal < FirstNormalCap ? 100 - Normal : MaxNormal - Normal;

    /// <summary>Whether a normal level-up fails on a roll of 0 to 99.</summary>
    public bool LevelUpFails(int roll) => roll < Normal - Beyond;
}
