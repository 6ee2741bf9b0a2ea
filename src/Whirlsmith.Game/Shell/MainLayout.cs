namespace Whirlsmith.Game.Shell;

/// <summary>Where the features put their controls on the main screen, in design pixels. Sizes are the room that each has.</summary>
public static class MainLayout
{
    public static readonly Vector2 TimerSize = new(336, 112);
    public static readonly Vector2 AutoCreateTimer = new(-352, 700);
    public static readonly Vector2 MagnetTimer = new(0, 700);
    public static readonly Vector2 RubyBoxTimer = new(352, 700);

    public static readonly Vector2 BuffSize = new(336, 124);
    public static readonly Vector2 Burning = new(-352, 566);
    public static readonly Vector2 AttackBonus = new(0, 566);
    public static readonly Vector2 Double = new(352, 566);

    public static readonly Vector2 CreationSize = new(424, 152);
    public static readonly Vector2 Creation = new(0, -698);

    /// <summary>
    /// The captions of the two columns of icon buttons and of the two beside the creation button: wider than the buttons, so
    /// that a long word such as «Настройки» keeps its size, and still inside the screen and clear of their neighbours.
    /// </summary>
    public const float WideCaptionWidth = 180;

    private const float Edge = Camera.DesignWidth / 2 - WideCaptionWidth / 2;

    /// <summary>Where the captions of the two columns begin, in world units from the middle: what rises over the field keeps inside.</summary>
    public const float ColumnsInside = (Edge - WideCaptionWidth / 2) / Camera.PixelsPerUnit;

    // Icon buttons. Those beside the creation button stand well over a caption's width from the outer ones, so that long captions never meet.
    public static readonly Vector2 Arrange = new(300, -686);
    public static readonly Vector2 AutoDelete = new(466, -686);
    public static readonly Vector2 Achievements = new(-466, -686);
    public static readonly Vector2 Leaderboards = new(-300, -686);
    public static readonly Vector2 FreeRubyOffer = RightColumn(3);
    public static readonly Vector2 Debug = RightColumn(5);

    public static Vector2 LeftColumn(int row) => new(-Edge, 390 - 176 * row);

    public static Vector2 RightColumn(int row) => LeftColumn(row) * new Vector2(-1, 1);
}
