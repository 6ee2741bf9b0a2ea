namespace Whirlsmith.Game.Look;

/// <summary>What is drawn over what, in every scene. A band leaves room for sorting within it.</summary>
public static class Orders
{
    public const int Background = 0;
    public const int Ground = 100;
    public const int Actors = 1_000;

    /// <summary>Blasts and the bursts of what lands on a figure, so that they never hide the figure.</summary>
    public const int UnderActors = Actors - 10;
    public const int Shots = 4_000;
    public const int Effects = 5_000;

    /// <summary>Coins and pick-ups on their way out of a fight, under the health bars and numbers, which must stay readable.</summary>
    public const int ArenaRewards = HealthBars - 1;
    public const int HealthBars = Numbers - 1;
    public const int Numbers = 6_000;

    public const int Hud = Canvas.FirstOrder;
    public const int Sheets = 11_000;
    public const int TabBar = 12_000;
    public const int Dialogs = 13_000;
    public const int TopBar = 14_000;
    public const int Tutorial = 15_000;
    public const int Flying = 16_000;
    public const int Messages = 17_000;
    public const int Sleep = 18_000;
    public const int Transition = 19_000;
}
