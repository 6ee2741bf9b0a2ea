namespace Whirlsmith.Game.Look;

/// <summary>Particle bursts and floating texts, at world positions. They end with the scene.</summary>
public sealed class Effects
{
    public const float TextSeconds = 0.7f;

    private const float RiseUnits = 80 / Camera.PixelsPerUnit;

    /// <summary>More at once could not be read, and would only cover the fight.</summary>
    public const int MostTexts = 24;

    // Enough for the longest hit, a critical one of a thousand trillion and more under its word, so that a pooled text lays out
    // its first one without growing.
    private const int MostCharacters = 48;

    private readonly Particles inWorld;
    private readonly Particles behind;
    private readonly Particles onTop;
    private readonly Pool<RisingText> textPool;
    private readonly List<Label> texts = new(MostTexts);

    public Effects(Node parent)
    {
        inWorld = AddParticles(parent, Orders.Effects);
        behind = AddParticles(parent, Orders.UnderActors);
        onTop = AddParticles(parent, Orders.Messages + 1);
        textPool = new(parent.AddCanvas("FloatingTexts", Orders.Numbers), node =>
            node.Add(new RisingText(node.Add(new Label("", new(760, 130), 0).Reserve(MostCharacters)).Outlined(), Remove)));
        textPool.Prewarm(MostTexts);
        parent.Engine.SceneEnding.Listen(parent, Clear);
    }

    public void Emit(Burst burst, Vector2 position) => inWorld.Emit(burst, position);

    /// <summary>A burst under the figures, for one that must not hide what it lands on.</summary>
    public void EmitBehind(Burst burst, Vector2 position) => behind.Emit(burst, position);

    /// <summary>A burst over the panels.</summary>
    public void EmitOnTop(Burst burst, Vector2 position) => onTop.Emit(burst, position);

    public void Celebrate(Vector2 position) => EmitOnTop(Bursts.Stars, position);

    /// <summary>A text that pops up, rises and is gone after 0.7 seconds.</summary>
    /// <param name="scale">How large it is drawn: a text set at one size and shown smaller is drawn from the same pictures.</param>
    /// <param name="order">Its draw order, for one that must come over what texts are drawn under.</param>
    public Label FloatText(Vector2 position, string text, Color color, float size = 44, float scale = 1, int? order = null)
    {
        if (texts.Count == MostTexts)
        {
            Remove(texts[0]);
        }
        var rising = textPool.Spawn(position);
        rising.Node.Order = order;
        var label = rising.Label;
        (label.Text, label.Color, label.FontSize) = (text, color, size);
        texts.Add(label);
        label.Node.Animate(TextSeconds, rising.Begin(scale)).Eased(Ease.Linear).OnComplete(rising.Done);
        return label;
    }

    /// <summary>Which of its texts a floating label shows: it changes when the label is taken for another.</summary>
    public static int LifeOf(Label label) => label.Node.Get<RisingText>()?.Life ?? 0;

    /// <summary>The scale that a floating label grows to, once it has popped up.</summary>
    public static float GrownScaleOf(Label label) => label.Node.Get<RisingText>()?.Grown ?? 1;

    /// <summary>How far in world units a floating text has risen at that age in seconds.</summary>
    public static float TextRise(float age) => RiseUnits * Ease.OutCubic.Apply(Math.Clamp(age / TextSeconds, 0, 1));

    public void Clear()
    {
        inWorld.Clear();
        behind.Clear();
        onTop.Clear();
        while (texts.Count > 0)
        {
            Remove(texts[0]);
        }
    }

    private static Particles AddParticles(Node parent, int order)
    {
        var node = parent.AddChild("Particles");
        node.Order = order;
        return node.Add(new Particles());
    }

    private void Remove(Label label)
    {
        label.Node.KillTweens();
        texts.Remove(label);
        textPool.Despawn(label.Node.Get<RisingText>()!);
    }
}
