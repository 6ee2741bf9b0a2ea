namespace Whirlsmith.Game.Look;

/// <summary>The coloured bar that says how a purchase went. There is no queue: a new message replaces the old.</summary>
public sealed class MessageBar
{
    public static readonly Color SoftRed = new(1, 0.39607844f, 0.39607844f);
    public static readonly Color Blue = new(0.3019608f, 0.654902f, 1);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Magenta = new(1, 0, 1);

    private readonly Sprite bar;
    private readonly Label label;
    private readonly Effects effects;

    public MessageBar(Node canvas, Effects effects)
    {
        this.effects = effects;
        // Along the bottom, over the tab bar: up at the top it lay on the title of every panel. Nearly the
        // screen's width, so that a line such as what a skip settled reads on one line at full size.
        bar = canvas.Frame(FrameStyle.Button, 0, -870, 1040, 116);
        label = bar.Node.Label("", 0, 5, 990, 92, 40).Outlined();
        bar.Node.Hide();
    }

    /// <summary>The middle of the bar, in world units.</summary>
    public Vector2 Position => bar.Node.Position;

    public void PopupBarCreate(Color color, string text, float seconds = 1.3f)
    {
        var node = bar.Node;
        bar.Color = color;
        label.Text = text;
        node.Opacity = 1;
        node.Show();
        node.PopIn();
        node.FadeTo(0, 0.25f).Delayed(seconds).OnComplete(node.Hide);
    }

    public void Shortage(Currency currency)
    {
        var row = Currencies.Of(currency);
        PopupBarCreate(row.ShortageColour, bar.Node.Translate(row.ShortageTerm));
    }

    public void ParticleOn() => effects.Celebrate(bar.Node.Position);

    public void FailParticleOn() => effects.EmitOnTop(Bursts.Fizzle, bar.Node.Position);

    public void SuccessParticleOn()
    {
        PopupBarCreate(Blue, bar.Node.Translate(CommonTerms.UpgradeSucceeded));
        ParticleOn();
    }
}
