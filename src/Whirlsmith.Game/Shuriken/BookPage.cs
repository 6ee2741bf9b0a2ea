using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>What one of the collection books collects.</summary>
internal sealed record BookKind(int Count, Func<int, Key<bool>> Discovered, Func<int, string> Picture, Func<int, string> NameTerm)
{
    public static readonly BookKind OfShurikens = new(Shurikens.TypeCount, Keys.Discovered, Art.Shuriken, Shurikens.NameTerm);
    public static readonly BookKind OfMonsters = new(Monsters.TypeCount, Keys.MonsterDiscovered, Art.Monster, Monsters.NameTerm);

    public string Caption(Node node, int entry) => $"{entry + 1}. {node.Translate(NameTerm(entry))}";
}

/// <summary>A book's grid of cells under a bar that shows how full it is. The cells are built when it is first opened.</summary>
/// <param name="kind">What it collects.</param>
/// <param name="bindCell">Gives a discovered entry's cell its handler, and whatever else belongs on it.</param>
internal sealed class BookPage(BookKind kind, Action<Button, int> bindCell) : GameComponent
{
    // Three across leave a name two lines of readable type, long compounds and all.
    private const int Columns = 3;

    public static readonly Vector2 CellSize = new(310, 280);

    private readonly List<(Node Known, Node Unknown)> cells = [];
    private Sprite progress = null!;
    private Label progressText = null!;

    protected override void OnCreate()
    {
        progress = Node.Bar(0, 546, Panel.SheetWidth - 12, 56, Theme.Go);
        progressText = Node.Label("", 0, 546, 400, 50).Outlined();
        var list = Node.List(0, -92, Panel.SheetWidth, 1196, spacing: 10);
        for (var first = 0; first < kind.Count; first += Columns)
        {
            var row = list.AddRow(CellSize.Y);
            for (var column = 0; column < Columns; column++)
            {
                AddCell(row.Group((column - (Columns - 1) / 2f) * (CellSize.X + 10)), first + column);
            }
        }
        Node.Add(new SaveWatcher(Refresh));
    }

    private void AddCell(Node cell, int entry)
    {
        var unknown = cell.Frame(FrameStyle.Round, 0, 0, CellSize.X, CellSize.Y, Theme.Sand).Node;
        unknown.Picture(kind.Picture(entry), 0, 42, 150).Tinted(Theme.Silhouette);
        unknown.Label($"{entry + 1}. ???", 0, -86, CellSize.X - 20, 84, 32).Tinted(Theme.Note);

        var known = RaisedButton.Create(cell, default, CellSize, FrameStyle.Row.Sprite(CellSize, Color.White));
        known.Face.Picture("effects/glow", 0, 42, 200).Tinted(Theme.Gold.WithAlpha(0.45f));
        known.Face.Picture(kind.Picture(entry), 0, 42, 164);
        known.Face.Label(kind.Caption(Node, entry), 0, -84, CellSize.X - 14, 84, Ui.SmallestBodySize);
        bindCell(known, entry);
        cells.Add((known.Node, unknown));
    }

    private void Refresh()
    {
        var found = 0;
        for (var entry = 0; entry < cells.Count; entry++)
        {
            var isDiscovered = Store[kind.Discovered(entry)];
            cells[entry].Known.SetActive(isDiscovered);
            cells[entry].Unknown.SetActive(!isDiscovered);
            found += isDiscovered ? 1 : 0;
        }
        progress.Fill = (float)found / kind.Count;
        progressText.Text = Game.Marks.OutOf(found, kind.Count, " / ", Game.Culture);
    }
}
