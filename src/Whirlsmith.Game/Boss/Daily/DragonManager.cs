/*
 * Runs the dragon scene from the opening board to the result dialog. Starting spends a try and
 * enables the hand; each change of the total then updates the board's marks and the score, and
 * running out of shurikens ends the try and pays it. From the result the player retries at once or
 * goes back to the board. Whether a try is running is held in the board's IsTryRunning, reached
 * through IsStart.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The dragon challenge: five tries a day, each paid by the highest tier that its total damage reaches.</summary>
public sealed class DragonManager : GameComponent
{
    private static readonly DailyChallenge Challenge = DailyChallenge.Dragon;

    private readonly BossManager bossManager;
    private readonly DamageManager dragon;
    private readonly DragonScore score;
    private readonly Panel infoPanel;
    private readonly DragonBoard board;
    private readonly RewardDialog resultPanel;
    private readonly Panel skipOkPanel;
    private readonly SkipResult skipResult;

    private DragonManager(Node root)
    {
        root.Backdrop("places/arena-dragon");
        Arena.AddWalls(root);
        bossManager = BossManager.Create(root);
        dragon = DamageManager.Create(root, bossManager.Fight);
        var hud = bossManager.Menu.Node;
        score = new(hud);
        var reward = hud.IconButton("icons/dragon", hud.Translate(CommonTerms.Reward), -440, 530, 100, captionWidth: 196)
            .OnClick(OnDragonRewardInfoBtnClick);
        bossManager.Fight.Hits.KeepClear(reward.WorldBounds());

        infoPanel = Panel.Dialog(hud, hud.Translate(Challenge.NameTerm), Panel.SheetWidth, ChallengeBoard.Height);
        infoPanel.CloseButton.OnClick(OnDragonRewardInfoCloseBtnClick);
        board = infoPanel.Body.Add(new DragonBoard(infoPanel.Body));
        board.ChallengeBtn.OnClick(OnChallengeBtnClick);
        board.SkipBtn.OnClick(OnSkipBtnClick);

        resultPanel = new(hud, board.Currencies);
        resultPanel.AddButton("icons/check", CommonTerms.Ok, -210, Theme.Dusk).OnClick(OnResultOkBtnClick);
        // CoverWhile returns the cover, so the second OnClick sets what the padlocked shade
        // answers, not what the retry button does.
        resultPanel.AddButton("icons/retry", CommonTerms.Retry, 210).OnClick(OnReTryBtnClick)
            .CoverWhile(() => Challenge.TriesLeft(Store) == 0).OnClick(new Refusals(root.Game).ChallengeFailText);

        skipOkPanel = BuildSkipQuestion(hud);
        skipResult = new(hud, Challenge, board.Currencies);
        bossManager.Menu.CloseOnBack(skipResult.Panel);
        // The question is chosen when it is asked: leaving during a try warns that the try is
        // spent.
        bossManager.Menu.AskWith(() => IsStart ? DailyTerms.LeaveSpent : CombatTerms.LeaveQuestion);
    }

    private bool IsStart
    {
        get => board.IsTryRunning;
        // Sets the hand and the board's flag together, so throwing is enabled exactly while the
        // board counts a try as running. Change the state through here, not through either one
        // alone.
        set => bossManager.Fight.Hand.Enabled = board.IsTryRunning = value;
    }

    public static void Build(Node root) => root.Add(new DragonManager(root));

    protected override void OnCreate()
    {
        // Must come before the panel opens, because the board reads the flag to decide which row
        // to reveal.
        IsStart = false;
        dragon.Counted.Listen(Node, CheckDamage);
        bossManager.OutOfShurikens.Listen(Node, DragonEnd);
        infoPanel.Open();
    }

    private Panel BuildSkipQuestion(Node hud)
    {
        var panel = Panel.Dialog(hud, hud.Translate(ChallengeTerms.Skip), 780, 520);
        panel.Body.Picture(Art.PileOf(Currency.Dragon), 0, 150, 200);
        panel.Body.Label(hud.Translate(DailyTerms.SkipQuestion), 0, -36, 740, 160, 36);
        panel.Body.TextButton(hud.Translate(CommonTerms.No), -186, -196, 340, color: Theme.Dusk).OnClick(panel.Close);
        panel.Body.TextButton(hud.Translate(CommonTerms.Yes), 186, -196, 340).OnClick(OnSkipOkBtnClick);
        bossManager.Menu.CloseOnBack(panel);
        return panel;
    }

    private void OnChallengeBtnClick()
    {
        // The try is spent before anything starts. When none can be used, the panel stays open and
        // the hand stays disabled.
        if (Challenge.TryUse(Store))
        {
            IsStart = true;
            infoPanel.Close();
        }
    }

    // The marks are worked out from the total, so they can never outlast it.
    private void CheckDamage()
    {
        // Compared with the old mark before that is overwritten. A hit that lifts the total from
        // tier 2 to tier 5 roars once, and a reset to 0 lowers the marks without a roar.
        var reached = DragonTiers.Reached(dragon.DamageCount);
        if (reached > board.Cleared)
        {
            dragon.Roar();
            Game.Sound.Play(Sounds.LevelUp, 0.6f);
        }
        board.Cleared = reached;
        score.Show(dragon.DamageCount);
    }

    private void DragonEnd()
    {
        // Without a running try there is nothing to pay. Clearing the flag straight afterwards
        // also keeps a repeated signal from paying the same total twice.
        if (!IsStart)
        {
            return;
        }
        IsStart = false;
        var total = dragon.DamageCount;
        var reward = Reward.Of(Currency.Dragon, DragonTiers.RewardFor(total));
        Store[Keys.DragonBestScore] = Math.Max(Store[Keys.DragonBestScore], total);
        Challenge.Pay(Game, reward);
        // The board can be open during a try, so it is closed to make way for the result.
        infoPanel.Close();
        resultPanel.Open(Text[Challenge.NameTerm], $"{Text[DailyTerms.DamageAmount]}\n{Game.Grouped(total)}", reward);
    }

    private void OnResultOkBtnClick()
    {
        ClearTry();
        // Deals the shurikens for the next try now, since OnChallengeBtnClick deals none. With no
        // tries left there is no next try to deal for.
        if (Challenge.TriesLeft(Store) > 0)
        {
            bossManager.Fight.Formation.ShurikenCreate();
        }
        infoPanel.Open();
    }

    private void OnReTryBtnClick()
    {
        // The try is used first, so a refusal leaves the result on screen. The old total is then
        // cleared and new shurikens dealt before the hand is enabled again.
        if (Challenge.TryUse(Store))
        {
            ClearTry();
            bossManager.Fight.Formation.ShurikenCreate();
            IsStart = true;
        }
    }

    private void ClearTry()
    {
        resultPanel.Panel.Close();
        // Raises Counted with a total of 0, which takes CheckDamage through clearing the board's
        // ticks and the score.
        dragon.DamageCountInit();
    }

    private void OnDragonRewardInfoBtnClick() => infoPanel.Open();

    private void OnDragonRewardInfoCloseBtnClick()
    {
        // During a try the board is a mere look at the rewards and closing it returns to the
        // fight. Otherwise nothing lies behind it to play, so closing it leaves the scene.
        if (IsStart)
        {
            infoPanel.Close();
        }
        else
        {
            bossManager.Menu.SceneMove();
        }
    }

    private void OnSkipBtnClick() => skipOkPanel.Open();

    private void OnSkipOkBtnClick()
    {
        skipOkPanel.Close();
        skipResult.Skip();
    }
}
