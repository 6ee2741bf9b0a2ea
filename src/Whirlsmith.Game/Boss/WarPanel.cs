/*
 * Fills the menu's sheet of game modes with two tabs. The first has a row for each of four modes,
 * whose button opens the battle menu on the matching tab; the second presents the dragon and
 * enters its scene directly. Covers block the raid and the dragon until the save allows them, and
 * a save watcher keeps the dragon's texts current.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The list of game modes: it says what each one is, and leads to it.</summary>
public sealed class WarPanel(BattleMenu battleMenu) : GameComponent
{
    private const int NormalTab = 0, DragonTab = 1;

    /// <summary>
    /// Set in OnCreate, before the tab handlers and the Add methods that use it.
    /// </summary>
    private Tabs tabs = null!;

    public static void Create(MainButton menu, BattleMenu battleMenu) =>
        menu.AddSheet(MenuPanel.War, MenuTerms.Modes).Body.Add(new WarPanel(battleMenu));

    protected override void OnCreate()
    {
        tabs = new(Node, 630, Panel.SheetWidth, Text[BattleMenuTerms.Battles], Text[DailyChallenge.Dragon.NameTerm]);
        tabs.Buttons[NormalTab].OnClick(OnNormalBtnClick);
        tabs.Buttons[DragonTab].OnClick(OnDragonBtnClick);

        AddMode(0, BattleMenu.Tab.Stage, Art.Monster(6), BattleMenuTerms.Stages, BattleMenuTerms.StagesAbout);
        AddMode(1, BattleMenu.Tab.Boss, Art.Boss((int)BossId.Dino), ChallengeTerms.Boss, BattleMenuTerms.BossesAbout);
        AddMode(2, BattleMenu.Tab.Defense, "icons/defense", ChallengeTerms.Defense, BattleMenuTerms.DefenseAbout);
        var raid = AddMode(3, BattleMenu.Tab.Raid, "icons/raid", DailyChallenge.Raid.NameTerm, BattleMenuTerms.RaidAbout);
        // The handler goes on the cover that CoverWhile returns, so a tap on the locked raid
        // explains the lock while the button beneath keeps its own action.
        raid.CoverWhile(() => !DailyChallenge.Raid.IsOpen(Store)).OnClick(battleMenu.Refusals.BossRaid50StageText);
        AddDragon(tabs.Page(DragonTab));
    }

    private void OnNormalBtnClick() => tabs.Select(NormalTab);

    private void OnDragonBtnClick() => tabs.Select(DragonTab);

    private RaisedButton AddMode(int place, BattleMenu.Tab tab, string picture, string nameTerm, string aboutTerm)
    {
        // Rows are 314 apart and 300 high, which leaves gaps of 14. Places 0 to 3 are centred at
        // 412, 98, -216 and -530.
        var row = tabs.Page(NormalTab).Frame(FrameStyle.Row, 0, 412 - place * 314, 972, 300).Node;
        row.Frame(FrameStyle.Round, -340, 2, 252, 256, Theme.Sand);
        // The phase moves on by a quarter for each place, so the four pictures do not squash in
        // step.
        row.Picture(picture, -340, 2, 224).Node.Add(new Motion { Squash = 0.02f, Period = 1.6f, Phase = place / 4f });
        row.Label(Text[nameTerm], 20, 92, 420, 68, 50).Left();
        row.Label(Text[aboutTerm], 20, -36, 420, 184, 32).Left().Tinted(Theme.Note);
        return row.TextButton(Text[BattleMenuTerms.Go], 352, 0, 216, 130).OnClick(battleMenu.OpenOn, tab);
    }

    private void AddDragon(Node page)
    {
        var lair = page.Frame(FrameStyle.Plate, 0, 190, 972, 740, Theme.Night).Node;
        lair.Picture("effects/rays", 0, 0, 720).Tinted(Theme.Dragon.WithAlpha(0.6f)).Node.Add(new Motion { Spin = 12 });
        lair.Picture("bosses/dragon", 0, 0, 680).Node.Add(new Motion { Squash = 0.012f, Period = 2.4f });
        page.Label(Text[BattleMenuTerms.DragonAbout], 0, -284, 920, 170, 38);
        var best = page.Frame(FrameStyle.Round, 0, -436, 920, 90, Theme.Sand).Node.Label("", 0, 0, 880, 70, 40);
        var enter = page.PictureButton("icons/dragon", "", 0, -594, 560, 150, Theme.Dragon).OnClick(battleMenu.Moves.DragonSceneMove11);
        // The two covers have separate conditions and answers: this one is for spent tries, the
        // next for a dragon that is not open yet.
        enter.CoverWhile(() => DailyChallenge.Dragon.TriesLeft(Store) == 0).OnClick(battleMenu.Refusals.ChallengeFailText);
        enter.CoverWhile(() => !DailyChallenge.Dragon.IsOpen(Store)).OnClick(battleMenu.Refusals.Stage100Text);
        // The best damage and the button's caption are created empty above and get their text
        // here, so they follow the save while the panel exists.
        page.Add(new SaveWatcher(() =>
        {
            best.Text = Text.Format(BattleMenuTerms.BestDamage, ("damage", Game.Grouped(Store[Keys.DragonBestScore])));
            enter.Caption.Text = DailyChallenge.Dragon.Caption(Game);
        }));
    }
}
