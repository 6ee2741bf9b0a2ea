using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A timer's plate on the main screen: picture, name and progress bar. It appears once the timer's item is bought.</summary>
internal sealed class TimerView
{
    public TimerView(Node hud, Vector2 position, ItemName item, string picture, string nameTerm, Color color)
    {
        Button = hud.PlainButton(position.X, position.Y, MainLayout.TimerSize.X, MainLayout.TimerSize.Y, Theme.Dusk);
        Holder = Button.Face.Group(-112, 5);
        Icon = Holder.Picture(picture, 0, 0, 88);
        Button.Face.Label(hud.Translate(nameTerm), 46, 29, 232, 38, Ui.SmallestBodySize).Outlined();
        // The state or the time left has a line of its own above a slim bar: over the fill, its edge would read as a letter.
        BarText = Button.Face.Label("", 46, -6, 232, 36, Ui.SmallestBodySize).Outlined();
        Bar = Button.Face.Bar(46, -37, 216, 18, color);
        Bar.Fill = 0;
        hud.Add(new SaveWatcher(() => Button.Node.SetActive(hud.Game.Store[Keys.ItemLevel(item)] > 0)));
    }

    public RaisedButton Button { get; }

    /// <summary>The parent of the picture.</summary>
    public Node Holder { get; }

    public Sprite Icon { get; }
    public Sprite Bar { get; }
    public Label BarText { get; }
}
