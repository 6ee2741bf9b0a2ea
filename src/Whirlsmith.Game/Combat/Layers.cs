using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>The contact layers of a fight. Only what has been thrown hits anything.</summary>
public static class Layers
{
    /// <summary>Turns a shuriken towards a monster, and lets it pass when there is none.</summary>
    public const int Wall = 8;

    /// <summary>Shurikens that wait in the formation.</summary>
    public const int FlyBefore = 9;

    /// <summary>Thrown shurikens, and the blasts and beams of their charges.</summary>
    public const int FlyAfter = 10;

    /// <summary>Costs a shuriken one of its hits, and is what shurikens turn towards.</summary>
    public const int Monster = 11;

    public const int Target = 12;
    public const int FailWall = 13;

    /// <summary>Hears of shurikens without costing or turning them: bubbles, lasers, pick-ups.</summary>
    public const int Trigger = 14;

    public static string NameOf(int layer) => layer switch
    {
        Wall => nameof(Wall),
        FlyBefore => nameof(FlyBefore),
        FlyAfter => nameof(FlyAfter),
        Monster => nameof(Monster),
        Target => nameof(Target),
        FailWall => nameof(FailWall),
        Trigger => nameof(Trigger),
        _ => "Default",
    };

    internal static void Pair(ContactWorld contacts) => contacts.Allow(FlyAfter, Wall, Monster, Target, FailWall, Trigger);
}
