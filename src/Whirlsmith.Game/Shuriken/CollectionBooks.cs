using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The shuriken book and the monster book, with the popup that shows one entry or announces a new shuriken.</summary>
public sealed class CollectionBooks : GameComponent
{
    private readonly MainButton menu;
    private readonly Showcase shurikenCard;
    private readonly Showcase monsterCard;
    private readonly ShurikenAlertPopUp lockPopUp;
    private readonly DiscoveryNote note;
    private readonly Dictionary<int, Button> lockButtons = [];

    public CollectionBooks(MainButton menu)
    {
        this.menu = menu;
        AddBook(MenuPanel.ShurikenDogam, new(BookKind.OfShurikens, BindShurikenCell));
        AddBook(MenuPanel.MonsterDogam, new(BookKind.OfMonsters, (cell, monster) => cell.OnClick(MonsterDogamActive, monster - 1)));
        shurikenCard = AddCard(MenuPanel.ShurikenDogamAlert, new Motion { Spin = -45 });
        monsterCard = AddCard(MenuPanel.MonsterDogamAlert, new Motion { Squash = 0.04f, Bob = 6, Period = 1.2f });
        lockPopUp = new(menu.Hud);
        note = menu.Hud.Add(new DiscoveryNote(menu));
    }

    /// <summary>The player's own merge brings the full card; one that the magnet or a burn made only a note on the field, which
    /// leaves the field in play and the open panel where it is.</summary>
    public void Announce(Discovery found)
    {
        Game.Sound.Play(Sounds.Discover);
        if (!found.IsByHand)
        {
            note.Show(found.Type);
            return;
        }
        ShowShuriken(found.Type, BookTerms.NewShuriken);
        shurikenCard.Celebrate(Game.Effects);
    }

    /// <summary>Shows the shuriken that two of the given type merge into.</summary>
    public void DogamActive(int previous) => ShowShuriken(previous + 1, MenuTerms.Shurikens);

    /// <summary>Shows the monster after the given one.</summary>
    public void MonsterDogamActive(int previous)
    {
        var monster = previous + 1;
        DogamDestroy();
        monsterCard.Show(
            BookTerms.Monsters,
            Art.Monster(monster),
            BookKind.OfMonsters.Caption(Node, monster),
            Fact(BookTerms.Health, Monsters.Hp(monster)) + "\n" + Fact(BookTerms.Coins, Monsters.Coin(monster)));
    }

    public void DogamDestroy()
    {
        menu.PanelOf(MenuPanel.ShurikenDogamAlert).Close();
        menu.PanelOf(MenuPanel.MonsterDogamAlert).Close();
    }

    public void OnShurikenLockBtnClick(int type) => lockPopUp.SetInfo(type);

    /// <summary>The next button on the way to a type's lock: the book's opener, the padlock in it, then the question's answer.</summary>
    public Button WayToLock(int type) =>
        lockPopUp.YesButtonFor(type)
        ?? (menu.PanelOf(MenuPanel.ShurikenDogam).IsOpen ? lockButtons[type] : menu.OpenerOf(MenuPanel.ShurikenDogam));

    private void ShowShuriken(int type, string titleTerm)
    {
        DogamDestroy();
        shurikenCard.Show(
            titleTerm,
            Art.Shuriken(type),
            BookKind.OfShurikens.Caption(Node, type),
            Fact(CommonTerms.Attack, Store.GetAttack(type)) + "\n" + Fact(LevelTerms.HitCount, Store.GetHitCount(type)));
    }

    private string Fact(string term, long value) => Game.Marks.Labelled(Text[term], Game.Grouped(value));

    private Showcase AddCard(MenuPanel id, Motion motion) =>
        new(menu.AddDialog(id, MenuTerms.Book, Showcase.Width, Showcase.Height), DogamDestroy, motion);

    // The two books are two panels that look like the tabs of one.
    private void AddBook(MenuPanel id, BookPage page)
    {
        var body = menu.AddSheet(id, MenuTerms.Book).Body;
        body.Add(page);
        Tab(-245, MenuPanel.ShurikenDogam, "icons/book", MenuTerms.Shurikens, menu.ShurikenDogamUiOn);
        Tab(245, MenuPanel.MonsterDogam, "icons/monster-book", BookTerms.Monsters, menu.MonsterDogamUiOn);

        void Tab(float x, MenuPanel book, string icon, string term, Action open)
        {
            var tab = body.PictureButton(icon, body.Translate(term), x, 636, 482, Tabs.Height, book == id ? Theme.Gold : Theme.Dusk);
            if (book != id)
            {
                tab.OnClick(open);
            }
        }
    }

    private void BindShurikenCell(Button cell, int type)
    {
        cell.OnClick(DogamActive, type - 1);
        var button = cell.Node.IconButton("", "", BookPage.CellSize.X / 2 - 38, 102, 72).OnClick(OnShurikenLockBtnClick, type);
        button.Icon.Size = new(50);
        lockButtons[type] = button;
        button.Node.Add(new SaveWatcher(() =>
            (button.Icon.Picture, button.Tint) = Store[Keys.Locked(type)] ? ("icons/lock", Theme.Ruby) : ("icons/unlock", Theme.Sand)));
    }
}
