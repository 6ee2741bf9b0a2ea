namespace Whirlsmith.Game.Look;

/// <summary>Fills a dialog with one large picture in turning rays, its name and a note. A tap anywhere closes it.</summary>
public sealed class Showcase
{
    public const float Width = 760, Height = 980;

    // A tap beside the card this soon was meant for what it has just covered, and would close it unseen. Its own buttons close
    // it at once.
    private const double SecondsBeforeDismissal = 0.5;

    private static readonly ImmutableArray<Burst> Confetti =
    [
        .. new[] { Theme.Gold, Theme.Ruby, Theme.Piece, Theme.Go }.Select(color =>
            new Burst("effects/confetti", 12, 0.24f, 1.4f) { Speed = 12, Gravity = 5, Spin = 600, Color = color }),
    ];

    private readonly Panel panel;
    private readonly Node holder;
    private readonly Sprite rays;
    private readonly Sprite picture;
    private readonly Label name;
    private readonly Label note;
    private double shownAt;

    /// <param name="panel">A dialog of this class's width and height.</param>
    /// <param name="close">The handler of its buttons.</param>
    /// <param name="motion">How the picture moves.</param>
    public Showcase(Panel panel, Action close, Motion motion)
    {
        this.panel = panel;
        var body = panel.Body;

        // It leaves the tab bar in reach; over an open panel it still comes on top.
        panel.Node.Order = Orders.Sheets;
        panel.CloseButton.OnClick(close);
        body.Group().Add(new Button(Canvas.ScreenSize * 2) { IsSilent = true }).OnClick("", () =>
        {
            if (body.Engine.RealTime - shownAt >= SecondsBeforeDismissal)
            {
                close();
            }
        });

        var stage = body.Frame(FrameStyle.Plate, 0, 190, Width, 580, Theme.Night).Node;
        rays = stage.Picture("effects/rays", 0, 0, 570);
        rays.Node.Add(new Motion { Spin = 20 });
        stage.Picture("effects/glow", 0, 0, 520).Tinted(Color.White.WithAlpha(0.55f));
        AddTwinkles(stage);
        holder = stage.Group();
        picture = holder.Picture("", 0, 0, 350);
        picture.Node.Add(motion);

        name = body.Label("", 0, -156, Width, 84, 56);
        note = body.Label("", 0, -270, Width, 140).Tinted(Theme.Note);
        body.TextButton(body.Translate(CommonTerms.Ok), 0, -424, 380, 120).OnClick(close);
    }

    public void Show(string titleTerm, string pictureName, string nameText, string noteText)
    {
        panel.Title.Text = panel.Node.Translate(titleTerm);
        (picture.Picture, name.Text, note.Text) = (pictureName, nameText, noteText);
        rays.Color = Theme.Piece.WithAlpha(0.45f);
        shownAt = panel.Engine.RealTime;
        panel.Open();
        holder.PopIn();
    }

    /// <summary>Turns what is shown into a prize: gold rays, a leap and confetti.</summary>
    public void Celebrate(Effects effects)
    {
        rays.Color = Theme.Gold;
        holder.PopIn(0.1f, 0.5f);
        foreach (var burst in Confetti)
        {
            effects.EmitOnTop(burst, holder.Position);
        }
    }

    private static void AddTwinkles(Node stage)
    {
        ReadOnlySpan<(float X, float Y, float Size)> twinkles = [(-300, 200, 60), (290, 170, 44), (-270, -190, 40), (305, -205, 64)];
        for (var i = 0; i < twinkles.Length; i++)
        {
            var (x, y, size) = twinkles[i];
            var spark = stage.Picture("effects/spark", x, y, size).Tinted(Theme.Paper);
            spark.Node.Add(new Motion { Pulse = 0.35f, Period = 1.4f, Phase = i * 0.3f });
        }
    }
}
