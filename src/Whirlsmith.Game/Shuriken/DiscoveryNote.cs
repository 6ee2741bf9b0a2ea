using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Shuriken;

/// <summary>
/// Says that a merge the player did not make, the magnet's or a burn's, has found a new shuriken. It lies on the ground at the top
/// of the field, under the shurikens and their numbers, and takes no press, so the field stays in play; finds wait their turn.
/// </summary>
internal sealed class DiscoveryNote
{
    private const float Seconds = 2;
    private const float FadeSeconds = 0.3f;

    // A burn on a young field finds one every few seconds: more than this waiting would still be told long after the burn.
    private const int MostWaiting = 3;

    private readonly Node node;
    private readonly Sprite picture;
    private readonly Label name;
    private readonly Queue<int> waiting = new();

    public DiscoveryNote(Node hud)
    {
        node = hud.Group(0, 356, active: false);
        node.Order = Orders.Ground + 10;
        node.Frame(FrameStyle.Round, 0, 0, 720, 144, Theme.Ink.WithAlpha(0.72f));
        picture = node.Picture("", -286, 0, 116);
        node.Label(node.Translate(BookTerms.NewShuriken), 64, 32, 560, 60, 40).Tinted(Theme.Gold).Outlined();
        name = node.Label("", 64, -30, 560, 56, 36).Outlined();
    }

    public void Show(int type)
    {
        if (node.IsActive)
        {
            if (waiting.Count == MostWaiting)
            {
                waiting.Dequeue();
            }
            waiting.Enqueue(type);
            return;
        }
        picture.Picture = Art.Shuriken(type);
        name.Text = BookKind.OfShurikens.Caption(node, type);
        node.KillTweens();
        node.Opacity = 1;
        node.Show();
        node.PopIn();
        node.FadeTo(0, FadeSeconds).Delayed(Seconds).OnComplete(Next);
    }

    private void Next()
    {
        node.Hide();
        if (waiting.TryDequeue(out var type))
        {
            Show(type);
        }
    }
}
