namespace Whirlsmith.Game.Shuriken.Tutorial;

/// <summary>How far the tutorial has come. The numbers are saved.</summary>
public enum TutorialStep
{
    Create = 0,
    CreateMore = 1,
    FieldFilled = 2,
    Merge = 3,
    Battle = 4,
    LevelUp = 5,
    Closing = 6,
}
