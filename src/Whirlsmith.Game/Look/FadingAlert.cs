namespace Whirlsmith.Game.Look;

/// <summary>One line across the middle of the screen that fades away within a second. A new one restarts it.</summary>
public sealed class FadingAlert
{
    private readonly Node node;
    private readonly Label label;

    public FadingAlert(Node canvas)
    {
        node = canvas.Group(active: false);
        // Nearly opaque: it lies over panels, whose own text would show through and tangle with it.
        node.Frame(FrameStyle.Round, 0, 0, 1000, 150, Theme.Ink.WithAlpha(0.85f));
        label = node.Label("", 0, 0, 950, 130, Ui.HeadingSize).Outlined();
    }

    public void Show(string term)
    {
        label.Text = node.Translate(term);
        node.KillTweens();
        node.Opacity = 1;
        node.Show();
        node.FadeTo(0, 1).Eased(Ease.InQuad).OnComplete(node.Hide);
    }
}
