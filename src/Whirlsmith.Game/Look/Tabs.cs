namespace Whirlsmith.Game.Look;

/// <summary>A row of tab buttons, each with a page; one page is shown at a time.</summary>
public sealed class Tabs
{
    public const float Height = 96, TallHeight = 164;

    private readonly ImmutableArray<Node> pages;

    /// <summary>Lays the buttons out across that width at y. Bind each to a handler that calls <see cref="Select"/>.</summary>
    public Tabs(Node parent, float y, float width, params string[] captions)
        : this(parent, width, captions.Length, (i, x, room) => parent.TextButton(captions[i], x, y, room, Height))
    {
    }

    /// <summary>Taller tabs, each with a picture over its caption.</summary>
    public Tabs(Node parent, float y, float width, params (string Picture, string Caption)[] tabs)
        : this(parent, width, tabs.Length, (i, x, room) => parent.TileButton(tabs[i].Picture, tabs[i].Caption, x, y, room, TallHeight))
    {
    }

    private Tabs(Node parent, float width, int count, Func<int, float, float, RaisedButton> buttonAt)
    {
        var step = width / count;
        pages = [.. Enumerable.Range(0, count).Select(_ => parent.Group(active: false))];
        Buttons = [.. Enumerable.Range(0, count).Select(i => buttonAt(i, step * (i + 0.5f) - width / 2, step - 8))];
        Select(0);
    }

    public ImmutableArray<RaisedButton> Buttons { get; }
    public int Selected { get; private set; }

    /// <summary>The parent of a tab's content. It has the origin of the tabs' own parent.</summary>
    public Node Page(int tab) => pages[tab];

    public void Select(int tab)
    {
        Selected = tab;
        for (var i = 0; i < pages.Length; i++)
        {
            Buttons[i].Tint = i == tab ? Theme.Gold : Theme.Dusk;
            pages[i].SetActive(i == tab);
        }
    }
}
