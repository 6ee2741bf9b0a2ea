namespace Whirlsmith.Game.Look;

/// <summary>A paper card with a title ribbon and a close button, over a cover. It starts hidden and pops up when shown.</summary>
public sealed class Panel : Component
{
    /// <summary>A sheet's content spans x ±490 and y ±690.</summary>
    public const float SheetWidth = 980, SheetHeight = 1380;

    private const float Rim = 36;
    private const float Header = 50;

    private readonly Node card;
    private bool isCounted;
    private int? band;

    private Panel(Node node, string title, Vector2 content, float centreY, bool isSheet)
    {
        IsSheet = isSheet;
        var size = content + new Vector2(2 * Rim, 2 * Rim + Header);
        card = node.Group(0, centreY);
        card.Add(FrameStyle.Card.Sprite(size, Color.White));
        Body = card.Group(0, -Header / 2);

        var ribbonWidth = MathF.Min(700, size.X - 220);
        var ribbon = card.Frame(FrameStyle.Ribbon, 0, size.Y / 2 - 18, ribbonWidth, 112);
        Title = ribbon.Node.Label(title, 0, 8, ribbonWidth - 110, 76, 48).Outlined();
        CloseButton = card.IconButton("icons/close", "", size.X / 2 - 46, size.Y / 2 - 22, 96, Theme.Ruby).OnClick(Close);
    }

    /// <summary>The parent of the content, with its origin in the middle of the content area.</summary>
    public Node Body { get; }

    public Label Title { get; }

    /// <summary>Hides the panel, until it is given another handler.</summary>
    public RaisedButton CloseButton { get; }

    public bool IsOpen => Node.IsActive;

    /// <summary>Whether it fills the space between the bars, and so hides whatever lies under it.</summary>
    public bool IsSheet { get; }

    /// <summary>Its place among the openings of its scene's panels: of two open panels, the one opened later lies on top.</summary>
    public long OpenedAt { get; private set; }

    public Signal Opened { get; } = new();
    public Signal Closed { get; } = new();

    /// <summary>Fills the space between the top bar and the tab bar, and leaves both in reach.</summary>
    public static Panel Sheet(Node canvas, string title) => Create(canvas, title, new(SheetWidth, SheetHeight), -42, Orders.Sheets, isSheet: true);

    /// <summary>A card around a content area of that size (at most 980 by 1380), which covers everything but the top bar.</summary>
    public static Panel Dialog(Node canvas, string title, float width, float height) =>
        Create(canvas, title, new(width, height), -30, Orders.Dialogs, isSheet: false);

    public void Open() => Node.Show();

    /// <summary>Whether a panel is open on any canvas of the scene.</summary>
    public static bool IsAnyOpen(Node scene) => scene.Get<OpenPanels>() is { Count: > 0 };

    public void Close() => Node.Hide();

    protected override void OnShow()
    {
        // A panel keeps to its band (sheets under the tab bar, dialogs over it) unless another lies open above that: then it comes
        // over that one, since whatever opens while a panel is up, asked for or not, is what the player has to see and answer.
        band ??= (Node.Order ?? 0) / 1000 * 1000;
        var order = band.Value;
        var siblings = Node.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            var other = siblings[i];
            if (other != Node && other.IsShown && other.Get<Panel>() is not null)
            {
                order = Math.Max(order, (other.Order ?? 0) + 10);
            }
        }
        Node.Order = order;
        card.PopIn(0.94f, 0.14f);
        OpenedAt = ++Count(+1).Openings;
        Opened.Raise();
    }

    protected override void OnHide()
    {
        Count(-1);
        Closed.Raise();
    }

    protected override void OnDestroy()
    {
        if (isCounted)
        {
            Count(-1);
        }
    }

    // The scene that the panel stands in keeps the tally, for whoever must know that the scene is covered.
    private OpenPanels Count(int change)
    {
        isCounted = change > 0;
        var scene = Node;
        while (scene.Parent is { } parent && parent != Engine.Root)
        {
            scene = parent;
        }
        var tally = scene.Get<OpenPanels>() ?? scene.Add(new OpenPanels());
        tally.Count += change;
        return tally;
    }

    private static Panel Create(Node canvas, string title, Vector2 content, float centreY, int order, bool isSheet)
    {
        var node = canvas.AddChild("Panel", active: false);
        node.Order = order;
        node.Add(new Sprite(Sprite.Solid, Canvas.ScreenSize) { Color = Theme.Dim });
        node.Add(new Cover(Canvas.ScreenSize));
        return node.Add(new Panel(node, title, content, centreY, isSheet));
    }
}

/// <summary>How many panels of a scene are open, kept by the panels as they open and close.</summary>
internal sealed class OpenPanels : Component
{
    public int Count { get; set; }

    /// <summary>How many times a panel has opened, which tells the order in which they came.</summary>
    public long Openings { get; set; }
}
