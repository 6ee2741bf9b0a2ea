namespace Whirlsmith.Game.Rules;

/// <summary>The stretches a type passes through, in order, as normal and beyond levels take turns.</summary>
public enum LevelPhase
{
    FirstNormal,
    FirstBeyond,
    SecondNormal,
    SecondBeyond,
    Full,
}
