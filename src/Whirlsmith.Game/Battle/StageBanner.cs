using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Battle;

/// <summary>The title over the field: a word with the number of the stage or level under it.</summary>
public sealed class StageBanner
{
    private const float PopSeconds = 0.2f;

    /// <summary>How much larger the plate pops up as a stage begins.</summary>
    public const float PopScale = 1.3f;

    /// <summary>The plate at rest, in design pixels.</summary>
    public static readonly Vector2 Size = new(300, 140);

    /// <summary>Where the plate's middle stands, in design pixels.</summary>
    public static readonly Vector2 Place = new(0, FightMenu.RowY - 6);

    private readonly Sprite plate;
    private readonly Label stageText;

    public StageBanner(Node hud)
    {
        plate = hud.Frame(FrameStyle.Button, Place.X, Place.Y, Size.X, Size.Y);
        stageText = plate.Node.Label("", 0, 6, 268, 118, 42).Outlined();
        plate.Node.Hide();
    }

    public void Announce(string term, int number, bool isBoss = false)
    {
        var node = plate.Node;
        stageText.Text = $"{node.Translate(term)} \n{number}";
        plate.Color = isBoss ? Theme.Ruby : Theme.Wood;
        node.Show();
        node.ScaleTo(PopScale, PopSeconds).OnComplete(() => node.ScaleTo(1, PopSeconds));
    }
}
