/*
 * Builds one slot of the grid and redraws it on demand from its ChallengeSeries. Nothing updates
 * by itself: the owner calls Refresh, and counts the slots whose button is interactable for its
 * badge.
 */
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Boss;

/// <summary>One slot of the boss and defense panel: locked, cooling down, or ready to be entered.</summary>
internal sealed class ChallengeBtn
{
    private const int Columns = 5;
    private const float Width = 190, Height = 236, Gap = 4;

    private readonly ChallengeSeries series;
    private readonly int index;
    private readonly Node maskObj;
    private readonly Node lockObj;
    private readonly Label timerText;

    /// <summary>The slots stand in three rows of five around the grid's origin.</summary>
    public ChallengeBtn(Node grid, ChallengeSeries series, int index)
    {
        (this.series, this.index) = (series, index);
        // Columns run from -2 to 2 and rows from 1 down to -1. Index 0 lands at (-388, 240), and
        // index 7 in the middle at (0, 0).
        var (x, y) = ((index % Columns - 2) * (Width + Gap), (1 - index / Columns) * (Height + Gap));
        Button = grid.PlainButton(x, y, Width, Height);
        var face = Button.Face;
        face.Picture(series.PictureOf(index), 0, 36, 150);
        face.Label(series.NameOf(index), 0, -66, Width - 10, 72, Ui.SmallestBodySize).Outlined();

        maskObj = face.Frame(FrameStyle.Round, 0, 36, Width - 22, 142, Theme.Night.WithAlpha(0.6f)).Node;
        lockObj = maskObj.Picture("icons/lock", 0, 4, 84).Node;
        timerText = maskObj.Label("", 0, -42, Width - 30, 50, 42).Outlined();
    }

    public RaisedButton Button { get; }

    public void Refresh()
    {
        Button.Interactable = series.CanEnter(index);
        // The padlock and the clock are children of the mask, so both vanish with it once the slot
        // can be entered.
        maskObj.SetActive(!Button.Interactable);
        lockObj.SetActive(!series.IsOpen(index));
        // The label is emptied when no time is left, so a slot that is merely locked shows no 0
        // clock.
        timerText.Text = series.CooldownLeft(index) > 0 ? Ui.Clock(series.CooldownLeft(index)) : "";
    }
}
