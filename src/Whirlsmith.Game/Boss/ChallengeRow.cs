/*
 * Lays out one row of a battle menu list and redraws its changing parts from a ChallengeSeries.
 * Picture, name and rewards are set once in the constructor. Refresh then tells three states
 * apart: locked, cooling down and ready, and it must be called again whenever the timers or the
 * open state change.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>One fight in the battle menu: its picture, name and rewards, and whether it can be entered now.</summary>
internal sealed class ChallengeRow
{
    private const float Height = 200;

    private readonly ChallengeSeries series;
    private readonly int index;
    private readonly Node row;
    private readonly Sprite portrait;
    private readonly Node lockObj;
    private readonly Label timeText;
    private readonly RaisedButton button;
    private readonly Node buttonLock;

    public ChallengeRow(ScrollList list, ChallengeSeries series, int index)
    {
        (this.series, this.index) = (series, index);
        row = list.PaperRow(Height);
        row.Frame(FrameStyle.Round, -372, 2, 168, 168, Theme.Sand);
        portrait = row.Picture(series.PictureOf(index), -372, 4, 164);
        lockObj = row.Picture("icons/lock", -320, -48, 72).Node;
        row.Label($"{index + 1}. {series.NameOf(index)}", -50, 58, 440, 56, 40).Left();

        var reward = Challenges.Reward(index);
        row.Amount(Currency.Coin, Times(reward.Coin), -50, 2, 440, 50);
        row.Amount(Currency.Ruby, Times(reward.Ruby), -180, -54, 180, 50);
        row.Amount(Currency.Piece, Times(reward.Piece), 20, -54, 200, 50);

        timeText = row.Label("", 316, 60, 284, 46, 32);
        // Enter's result is dropped, as the row has no panel to close when the scene is left.
        button = row.TextButton("", 316, -24, 272, 116).OnClick(series.ControlOf(index), () => series.Enter(index));
        buttonLock = button.Face.Picture("icons/lock", -100, 5, 56).Node;
    }

    public void Refresh()
    {
        // CanEnter includes IsOpen, so the pair has three outcomes: a locked fight is never
        // enterable.
        var (isOpen, canEnter) = (series.IsOpen(index), series.CanEnter(index));
        lockObj.SetActive(!isOpen);
        portrait.Color = isOpen ? Color.White : Theme.Night;
        button.Interactable = canEnter;

        // A locked fight's button is dark and padlocked, where a cooling one is grey.
        buttonLock.SetActive(!isOpen);
        button.DisabledTint = isOpen ? Theme.Disabled : Theme.Night;
        // Makes room for the padlock, which spans x -128 to -72. Moved by 30 and narrowed to 196,
        // the caption spans -68 to 128 and stays clear of it.
        button.Caption.Node.LocalPosition = new(isOpen ? 0 : 30, button.Caption.Node.LocalPosition.Y);
        button.Caption.Size = new(isOpen ? 240 : 196, button.Caption.Size.Y);
        button.Caption.Text = row.Translate(!isOpen ? ChallengeTerms.Locked : canEnter ? CommonTerms.CanEnter : CommonTerms.CannotEnter);

        // A locked fight tells the cooldown that it will have, calmly: nothing is running.
        var cooldown = Ui.Clock(isOpen ? series.CooldownLeft(index) : Challenges.Cooltime(index));
        // Reuses the caption of a ready fight, so the button's text must be set before this. The
        // cooldown string is left unused in that case.
        timeText.Text = canEnter ? button.Caption.Text : $"{row.Translate(CommonTerms.Cooldown)} {cooldown}";
        timeText.Color = canEnter ? Theme.Gain : isOpen ? Theme.Loss : Theme.Note;
    }

    private string Times(long amount) => row.Game.Marks.Multiple(row.Game.Grouped(amount));
}
