using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The developer panel, which exists only with --debug. Players never see it, so its buttons are not translated.</summary>
/// <param name="checkIn">Checks in for today.</param>
/// <param name="testCreation">Creates a first-type shuriken on the field; with true it says so when it cannot.</param>
/// <param name="deleteUpTo">Deletes the field's shurikens up to the given type.</param>
public sealed class DebugMode(MainButton menu, Action checkIn, Action<bool> testCreation, Action<int> deleteUpTo) : GameComponent
{
    // One type past the player's own top of 19, so that a developer sees the bound saved beyond what the popup offers.
    private const int HighestDeletedType = 20;

    private int buttonCount;

    public static void Create(MainButton menu, Action checkIn, Action<bool> testCreation, Action<int> deleteUpTo)
    {
        if (!menu.Hud.Game.Setup.IsDebug)
        {
            return;
        }
        var debug = menu.AddSheet(MenuPanel.Debug, MenuTerms.Debug);
        var mode = debug.Body.Add(new DebugMode(menu, checkIn, testCreation, deleteUpTo));
        menu.Hud.IconButton("icons/debug", debug.Title.Text, MainLayout.Debug.X, MainLayout.Debug.Y).OnClick(mode.DebugPopupOn);
    }

    protected override void OnCreate()
    {
        AddButton("currency/coin-pile", "Fill the wallet").OnClick(OnMoneyBtnClick);
        AddButton("currency/ruby-pile", "Coins, rubies, pieces").OnClick(CheatKey);
        AddButton("icons/boost", "Speed x5 on / off").OnClick(OnSpeedBtnClick);
        AddButton("icons/calendar", "Check in now").OnClick(OnAttendanceBtnClick);
        AddButton("icons/dragon", "Reset dragon tries").OnClick(OnDragonBtnClick);
        AddButton("icons/raid", "Reset raid tries").OnClick(OnBossRaidBtnClick);
        AddButton("icons/unlock", "Open bosses and defense").OnClick(OnBossDefenseClearBtnClick);
        AddButton("icons/heart", "Late bosses: 100 HP").OnClick(BossHp100Click);
        AddButton("icons/stone", "Reset stones").OnClick(OnDragonStoneBtnClick);
        AddButton("icons/auto-delete", $"Delete up to no. {HighestDeletedType + 1}").OnClick(OnDeleteBtnClick);
        AddButton("icons/create", "Test creation").OnClick(testCreation, true);
        AddButton("icons/shuriken", "No. 1 to level 99").OnClick(Shuriken0Reset);
        AddButton("currency/piece-pile", "Redo crafting refund").OnClick(InitCraftingPiece);
        AddButton("icons/skull", "Wipe the save", Theme.Ruby).OnClick(DeleteCheat);
    }

    private RaisedButton AddButton(string picture, string caption, Color? color = null)
    {
        var place = buttonCount++;
        return Node.PictureButton(picture, caption, place % 2 == 0 ? -246 : 246, 580 - place / 2 * 194, 480, 178, color ?? Theme.Dusk);
    }

    private void DebugPopupOn() => menu.Toggle(MenuPanel.Debug);

    private void OnMoneyBtnClick()
    {
        Store[Keys.Coin] = 999_999_999_999;
        Store[Keys.Ruby] = Store[Keys.Piece] = Store[Keys.Dragon] = 99_999_999;
    }

    private void CheatKey()
    {
        Store[Keys.Coin] = 1_000_000_000_000;
        Store[Keys.Ruby] = Store[Keys.Piece] = 5_000_000;
    }

    private void OnSpeedBtnClick() => Engine.TimeScale = Engine.TimeScale == 1 ? 5 : 1;

    private void OnAttendanceBtnClick() => checkIn();

    private void OnDragonBtnClick() => DailyChallenge.Dragon.ResetDay(Store);

    private void OnBossRaidBtnClick() => DailyChallenge.Raid.ResetDay(Store);

    private void OnBossDefenseClearBtnClick()
    {
        var last = Challenges.Count - 1;
        for (var index = 0; index < last; index++)
        {
            Store[Keys.BossClear(index)] = true;
        }
        Store[Keys.DefenseLevel] = last;
        foreach (var timer in Game.Timers.BossTime.All.Concat(Game.Timers.DefenseTime.All))
        {
            timer.Seconds = 0;
        }
    }

    private void BossHp100Click() => Game.IsBossRaidTestHp = true;

    private void OnDragonStoneBtnClick()
    {
        Store[Keys.PowerStoneLevel] = Store[Keys.GoldStoneLevel] = 0;
        Store[Keys.LastStone] = Store[Keys.DefenseStone] = Store[Keys.BossStone] = Store[Keys.DragonStone] = false;
    }

    private void OnDeleteBtnClick()
    {
        Store[Keys.IsDeleteShuriken] = true;
        Store[Keys.DeleteShurikenId] = HighestDeletedType;
        deleteUpTo(HighestDeletedType);
    }

    private void Shuriken0Reset() => (Store[Keys.Level(0)], Store[Keys.BeyondLevel(0)]) = (98, 0);

    private void InitCraftingPiece() => Store[Keys.IsGetCraftingReturnPiece] = false;

    // Rewards on their way belong to the old save, and the field has to be rebuilt from the new one.
    private void DeleteCheat()
    {
        Game.Rewards.SettleAll();
        Store.DeleteAll();
        Engine.LoadScene(SceneNames.Main);
    }
}
