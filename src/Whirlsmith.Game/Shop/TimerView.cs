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
        Button.Face.Label(hud.Translate(nameTerm), 46, 25, 232, 40, Ui.SmallestBodySize).Outlined();
        Bar = Button.Face.Bar(44, -15, 208, 34, color);
        Bar.Fill = 0;
        BarText = Button.Face.Label("", 44, -15, 200, 36, Ui.SmallestBodySize).Outlined();
        hud.Add(new SaveWatcher(() => Button.Node.SetActive(hud.Game.Store[Keys.ItemLevel(item)] > 0)));
    }

    public RaisedButton Button { get; }

    /// <summary>The parent of the picture.</summary>
    public Node Holder { get; }

    public Sprite Icon { get; }
    public Sprite Bar { get; }
    public Label BarText { get; }
}
