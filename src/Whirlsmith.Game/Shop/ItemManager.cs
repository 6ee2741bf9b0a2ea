using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>The upgrade shop: items and stones in one list, by currency, under the stats summary. Built when it is first opened.</summary>
public sealed class ItemManager : GameComponent
{
    private const float Gap = 10;
    private const float BarY = (Panel.SheetHeight - Tabs.Height) / 2;
    private const float ShortcutWidth = 212, SwitchWidth = 124;
    private const float SwitchX = (Panel.SheetWidth - SwitchWidth) / 2;

    private static readonly ImmutableArray<(Currency Currency, string Shortcut, string Heading)> Sections =
    [
        (Currency.Coin, ShopTerms.Coins, ShopTerms.CoinUpgrades),
        (Currency.Ruby, ShopTerms.Rubies, ShopTerms.RubyUpgrades),
        (Currency.Piece, ShopTerms.Pieces, ShopTerms.PieceUpgrades),
        (Currency.Dragon, ShopTerms.Stones, ShopTerms.DragonStones),
    ];

    private readonly Dictionary<Currency, Node> headings = [];
    private ScrollList list = null!;
    private StatsSummary summary = null!;
    private RaisedButton summarySwitch = null!;

    public static ItemManager Create(MainButton menu) => menu.AddSheet(MenuPanel.Item, MenuTerms.Upgrades).Body.Add(new ItemManager());

    protected override void OnCreate()
    {
        list = Node.List(0, 0, Panel.SheetWidth, Panel.SheetHeight);
        summary = StatsSummary.Create(Node, BarY - Tabs.Height / 2 - Gap - StatsSummary.Height / 2);
        summarySwitch = Node.PictureButton("icons/stats", "", SwitchX, BarY, SwitchWidth, Tabs.Height, Theme.Wood);
        summarySwitch.Caption.Size = new(40, 60);
        summarySwitch.OnClick(DamageTextOnOff);

        Ware[] wares =
        [
            .. Items.OnSale.Select(item => new ItemWare(Game, item)),
            new AttackDoubleWare(Game),
            .. Stone.All.Select(stone => stone.Offer(Game)),
        ];
        foreach (var (place, (currency, shortcut, heading)) in Sections.Index())
        {
            var x = ShortcutWidth * (place + 0.5f) - Panel.SheetWidth / 2;
            Node.PictureButton(Art.Of(currency), Text[shortcut], x, BarY, ShortcutWidth - 6, Tabs.Height, Theme.Dusk)
                .OnClick(JumpTo, currency);
            AddHeading(currency, heading);
            foreach (var ware in wares.Where(ware => ware.Currency == currency))
            {
                ShopRow.AddTo(list, ware);
            }
        }
    }

    protected override void OnShow() => Arrange();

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
        summarySwitch.Caption.Text = isShown ? "<" : ">";

        var header = Tabs.Height + Gap + (isShown ? StatsSummary.Height + Gap : 0);
        list.Node.LocalPosition = new(0, -header / 2);
        list.Size = new(Panel.SheetWidth, Panel.SheetHeight - header);
        list.ScrollTo(list.Offset);
    }
}
