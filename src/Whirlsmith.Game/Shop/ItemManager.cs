using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>
/// The upgrade shop: items and stones in one list, by currency, under the stats summary. Built when it is first opened.
/// A tab per currency jumps to its section and is marked while that section is at the top; a folder at the end shows or hides the summary.
/// </summary>
public sealed class ItemManager : GameComponent, IEveryFrame
{
    private const float Gap = 10;
    private const float BarY = (Panel.SheetHeight - Tabs.Height) / 2;
    private const float SwitchWidth = 112;
    private const float ShortcutWidth = (Panel.SheetWidth - SwitchWidth) / 4;
    private const float SwitchX = (Panel.SheetWidth - SwitchWidth) / 2;
    private const float ShortcutIcon = 44;

    // A section counts as reached once its heading has come this near the top of the list.
    private const float ReachedMargin = 120;

    private static readonly ImmutableArray<(Currency Currency, string Shortcut, string Heading)> Sections =
    [
        (Currency.Coin, ShopTerms.Coins, ShopTerms.CoinUpgrades),
        (Currency.Ruby, ShopTerms.Rubies, ShopTerms.RubyUpgrades),
        (Currency.Piece, ShopTerms.Pieces, ShopTerms.PieceUpgrades),
        (Currency.Dragon, ShopTerms.Stones, ShopTerms.DragonStones),
    ];

    private readonly Dictionary<Currency, Node> headings = [];
    private readonly List<RaisedButton> shortcuts = [];
    private ScrollList list = null!;
    private StatsSummary summary = null!;
    private RaisedButton summarySwitch = null!;
    private Sprite foldArrow = null!;

    public static ItemManager Create(MainButton menu) => menu.AddSheet(MenuPanel.Item, MenuTerms.Upgrades).Body.Add(new ItemManager());

    protected override void OnCreate()
    {
        list = Node.List(0, 0, Panel.SheetWidth, Panel.SheetHeight);
        summary = StatsSummary.Create(Node, BarY - Tabs.Height / 2 - Gap - StatsSummary.Height / 2);
        summarySwitch = Node.PlainButton(SwitchX, BarY, SwitchWidth - 6, Tabs.Height, Theme.Wood).OnClick(DamageTextOnOff);
        summarySwitch.Icon = summarySwitch.Face.Picture("icons/stats", -18, 5, 58);
        foldArrow = summarySwitch.Face.Picture("icons/arrow-right", 30, 5, 40);

        Ware[] wares =
        [
            .. Items.OnSale.Select(item => new ItemWare(Game, item)),
            new AttackDoubleWare(Game),
            .. Stone.All.Select(stone => StoneWare.Of(Game, stone)),
        ];
        foreach (var (place, (currency, shortcut, heading)) in Sections.Index())
        {
            var x = ShortcutWidth * (place + 0.5f) - Panel.SheetWidth / 2;
            shortcuts.Add(AddShortcut(currency, Text[shortcut], x).OnClick(JumpTo, currency));
            AddHeading(currency, heading);
            foreach (var ware in wares.Where(ware => ware.Currency == currency))
            {
                ShopRow.AddTo(list, ware);
            }
        }
    }

    protected override void OnShow() => Arrange();

    public void Update(float seconds)
    {
        var reached = 0;
        for (var i = 0; i < Sections.Length; i++)
        {
            if (list.Node.ToLocal(headings[Sections[i].Currency].Position).Y > list.Size.Y / 2 - ReachedMargin)
            {
                reached = i;
            }
        }
        for (var i = 0; i < shortcuts.Count; i++)
        {
            shortcuts[i].Tint = i == reached ? Theme.Gold : Theme.Dusk;
        }
    }

    // Every caption has the same room, so that all four are set alike.
    private RaisedButton AddShortcut(Currency currency, string caption, float x)
    {
        // The caption goes under the icon, so that it has the button's whole width: «Fragmentos» does not fit beside it.
        var width = ShortcutWidth - 6;
        var button = Node.PlainButton(x, BarY, width, Tabs.Height, Theme.Dusk);
        button.Icon = button.Face.Picture(Art.Of(currency), 0, 22, ShortcutIcon);
        button.Caption = button.Face.Label(caption, 0, -22, width - 12, 40, Ui.SmallestBodySize).Outlined();
        return button;
    }

    private void AddHeading(Currency currency, string term)
    {
        var row = headings[currency] = list.AddRow(72);
        row.Frame(FrameStyle.Plate, 0, 0, Panel.SheetWidth - 36, 72, Theme.Of(currency));
        row.Picture(Art.PileOf(currency), -410, 4, 84);
        row.Label(Text[term], 40, 0, 780, 60, 40).Left().Outlined();
    }

    private void JumpTo(Currency currency) =>
        list.ScrollTo(list.Offset + list.Size.Y / 2 - list.Node.ToLocal(headings[currency].Position).Y - 46);

    private void DamageTextOnOff()
    {
        Store[Keys.DamageTextOnOff] = !Store[Keys.DamageTextOnOff];
        Arrange();
    }

    private void Arrange()
    {
        var isShown = Store[Keys.DamageTextOnOff];
        summary.Node.SetActive(isShown);
        // The arrow says which way a press moves the card: up and away, or back down.
        foldArrow.Node.Rotation = isShown ? 90 : -90;

        var header = Tabs.Height + Gap + (isShown ? StatsSummary.Height + Gap : 0);
        list.Node.LocalPosition = new(0, -header / 2);
        list.Size = new(Panel.SheetWidth, Panel.SheetHeight - header);
        list.ScrollTo(list.Offset);
    }
}
