namespace Whirlsmith.Game.Look;

/// <summary>A row of tab buttons, each with a page; one page is shown at a time.</summary>
public sealed class Tabs
{
    public const float Height = 96;

    private readonly ImmutableArray<Node> pages;

    /// <summary>Lays the buttons out across that width at y. Bind each to a handler that calls <see cref="Select"/>.</summary>
    public Tabs(Node parent, float y, float width, params string[] captions)
    {
        var step = width / captions.Length;
        pages = [.. captions.Select(_ => parent.Group(active: false))];
        Buttons = [.. captions.Select((caption, i) => parent.TextButton(caption, step * (i + 0.5f) - width / 2, y, step - 8, Height))];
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
