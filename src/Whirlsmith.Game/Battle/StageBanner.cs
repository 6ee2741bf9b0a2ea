using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Battle;

/// <summary>The title over the field: a word with the number of the stage or level under it.</summary>
public sealed class StageBanner
{
    private const float PopSeconds = 0.2f;

    private readonly Sprite plate;
    private readonly Label stageText;

    public StageBanner(Node hud)
    {
        plate = hud.Frame(FrameStyle.Button, 0, FightMenu.RowY - 6, 300, 140);
        stageText = plate.Node.Label("", 0, 6, 268, 118, 42).Outlined();
        plate.Node.Hide();
    }

    public void Announce(string term, int number, bool isBoss = false)
    {
        var node = plate.Node;
        stageText.Text = $"{node.Translate(term)} \n{number}";
        plate.Color = isBoss ? Theme.Ruby : Theme.Wood;
        node.Show();
        node.ScaleTo(1.3f, PopSeconds).OnComplete(() => node.ScaleTo(1, PopSeconds));
    }
}
