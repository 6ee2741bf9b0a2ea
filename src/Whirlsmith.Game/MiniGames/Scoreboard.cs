using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.MiniGames;

/// <summary>The top row of a mini-game: its clock or score, a bar of how much of the game is left, and what it would pay now.</summary>
public sealed class Scoreboard
{
    private readonly Label timeText;
    private readonly Sprite bar;
    private readonly Label prize;

    public Scoreboard(Node hud, Currency currency)
    {
        var plate = hud.Frame(FrameStyle.Plate, -64, FightMenu.RowY - 24, 560, 184, Theme.Night).Node;
        timeText = plate.Label("", 0, 22, 520, 124, 40).Outlined();
        bar = plate.Bar(0, -58, 504, 32, Theme.Gold);
        prize = hud.Frame(FrameStyle.Plate, 378, FightMenu.RowY + 12, 284, 112, Theme.Night).Node
            .Amount(currency, "+0", 8, 0, 240, 76).Outlined();
    }

    /// <summary>What the game would pay if it ended now.</summary>
    public int Prize
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                prize.Text = $"+{value}";
                prize.Node.Parent!.PopIn(1.3f, 0.3f);
            }
        }
    }

    public void Show(string caption, string figure) => timeText.Text = $"{caption}\n<size=58>{figure}</size>";

    public void ShowLeft(int left, int total) => bar.Fill = total > 0 ? (float)left / total : 0;

    public void Pulse() => timeText.Node.PopIn(1.2f, 0.3f);

    /// <summary>Turns red and throbs: the end is near.</summary>
    public void Warn()
    {
        timeText.Color = bar.Color = Theme.Ruby;
        Pulse();
    }
}
