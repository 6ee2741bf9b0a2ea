using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>
/// Says that a merge the player did not make, the magnet's or a burn's, has found a new shuriken. It lies on the ground at the top
/// of the field, under the shurikens and their numbers, and takes no press, so the field stays in play. Finds wait their turn,
/// and while a panel covers the field, they wait for it to close.
/// </summary>
internal sealed class DiscoveryNote : GameComponent, IEveryFrame
{
    private const float Seconds = 2;
    private const float FadeSeconds = 0.3f;

    // A burn on a young field finds one every few seconds: more than this waiting would still be told long after the burn.
    private const int MostWaiting = 3;

    private readonly MainButton menu;
    private readonly Node note;
    private readonly Sprite picture;
    private readonly Label name;
    private readonly Queue<int> waiting = new();

    public DiscoveryNote(MainButton menu)
    {
        this.menu = menu;
        note = menu.Hud.Group(0, 356, active: false);
        note.Order = Orders.Ground + 10;
        note.Frame(FrameStyle.Round, 0, 0, 720, 144, Theme.Ink.WithAlpha(0.72f));
        picture = note.Picture("", -286, 0, 116);
        note.Label(note.Translate(BookTerms.NewShuriken), 64, 32, 560, 60, 40).Outlined().Tinted(Theme.Gold);
        name = note.Label("", 64, -30, 560, 56, 36).Outlined();
    }

    public void Show(int type)
    {
        if (waiting.Count == MostWaiting)
        {
            waiting.Dequeue();
        }
        waiting.Enqueue(type);
    }

    public void Update(float seconds)
    {
        if (waiting.Count == 0 || note.IsActive || menu.IsPanel)
        {
            return;
        }
        var type = waiting.Dequeue();
        picture.Picture = Art.Shuriken(type);
        name.Text = BookKind.OfShurikens.Caption(note, type);
        note.Opacity = 1;
        note.Show();
        note.PopIn();
        note.FadeTo(0, FadeSeconds).Delayed(Seconds).OnComplete(note.Hide);
    }
}
