/*
 * Builds one hidden full-screen node and redraws its clock only when the local minute changes. The
 * owner shows and hides the node and handles the wake button: showing refreshes the texts and
 * starts the drift, and hiding ends it.
 */
using System.Globalization;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>The dark screen with a drifting clock, behind which the game goes on.</summary>
internal sealed class SleepModePanel : GameComponent, IEveryFrame
{
    private readonly Node drifting;
    private readonly Label timeText;
    private long shownMinute;

    private SleepModePanel(Node node)
    {
        node.Add(new Sprite(Sprite.Solid, Canvas.ScreenSize) { Color = Color.Hex(0x0f0b16) });
        node.Add(new Cover(Canvas.ScreenSize));
        drifting = node.Group();
        drifting.Picture("props/ninja-sleeping", 0, 250, 340).Tinted(Color.Hex(0xa9a0c4))
            .Node.Add(new Motion { Squash = 0.025f, Period = 3.5f });
        timeText = drifting.Label("", 0, -50, 900, 240, 92).Tinted(Color.Hex(0xbdb2dc));
        WakeButton = node.TextButton("", 0, -780, 460, 120, Theme.Dusk);
    }

    public RaisedButton WakeButton { get; }

    public static SleepModePanel Create(Node canvas)
    {
        var node = canvas.Group(active: false);
        node.Order = Orders.Sleep;
        return node.Add(new SleepModePanel(node));
    }

    public void Update(float seconds)
    {
        var now = Game.Setup.Clock.LocalNow;
        // Whole minutes counted from the start of the calendar, so 08:15:00 and 08:15:59 give the
        // same number and the text is not formatted anew each frame.
        if (now.Ticks / TimeSpan.TicksPerMinute != shownMinute)
        {
            shownMinute = now.Ticks / TimeSpan.TicksPerMinute;
            timeText.Text = now.ToString("yyyy-MM-dd \nHH:mm", CultureInfo.InvariantCulture);
        }
    }

    protected override void OnShow()
    {
        WakeButton.Caption.Text = Text[CommonTerms.WakeUp];
        Update(0);
        // Hiding stops the drift wherever it has got to, so each showing puts the group back at
        // its start.
        drifting.Position = new(0, -2);
        drifting.MoveYTo(2, 10).Eased(Ease.Linear).BackAndForth();
    }

    protected override void OnHide() => drifting.KillTweens();
}
