/*
 * Runs the raid as one scene: the board asks for a try, BeginRun brings in the first boss, and
 * NextBoss swaps stages whenever one is beaten. The run ends when the last boss falls or no
 * shurikens are left; both lead to GetRaidReward, which pays once and shows the result. Retry
 * leads back to the board, and a new try after a finished run reloads the scene. The state shared
 * by these steps is curBoss, isRunOver and the board's IsTryRunning.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The raid: every boss in turn on one supply of shurikens, paid at the end for those that were beaten.</summary>
public sealed class BossRaidManager : GameComponent
{
    private const float FadeSeconds = 0.2f;
    private const float PollSeconds = 6;
    private const float RewardX = -440;
    private const float RewardCaptionWidth = 196;

    private readonly BossManager bossManager;
    private readonly Sprite background;
    private readonly Sprite fadeImage;
    private readonly RaisedButton rewardInfoBtn;
    private readonly RaisedButton retryBtn;
    private readonly Panel infoPanel;
    private readonly RaidBoard board;
    private readonly RewardDialog resultPanel;
    private BossStage? stage;
    /// <summary>
    /// Both the table index of the boss being fought and the number beaten so far: with 2 beaten,
    /// the fight is against index 2, the third boss.
    /// </summary>
    private int curBoss;
    /// <summary>
    /// Set once, when the run is paid, and not cleared in this scene; a further run needs a fresh
    /// one.
    /// </summary>
    private bool isRunOver;

    private BossRaidManager(Node root)
    {
        background = root.Backdrop("places/arena-raid");
        bossManager = BossManager.Create(root);
        var hud = bossManager.Menu.Node;
        fadeImage = root.AddCanvas("Fade", Orders.Numbers + 1).Add(new Sprite(Sprite.Solid, Canvas.ScreenSize))
            .Tinted(Theme.Ink.WithAlpha(0));
        rewardInfoBtn = hud.IconButton("icons/raid", hud.Translate(CommonTerms.Reward), RewardX, 530, 100, captionWidth: RewardCaptionWidth)
            .OnClick(OnRewardInfoBtnClick);
        bossManager.Fight.Hits.KeepClear(rewardInfoBtn.WorldBounds());

        infoPanel = Panel.Dialog(hud, hud.Translate(DailyChallenge.Raid.NameTerm), Panel.SheetWidth, ChallengeBoard.Height);
        infoPanel.CloseButton.OnClick(OnBossRaidRewardInfoCloseBtnClick);
        board = infoPanel.Body.Add(new RaidBoard(infoPanel.Body));
        board.ChallengeBtn.OnClick(OnChallengeBtnClick);
        board.SkipBtn.OnClick(OnSkipBtnClick);

        resultPanel = new(hud, board.Currencies);
        resultPanel.AddButton("icons/home", CommonTerms.Exit, -210, Theme.Ruby).OnClick(bossManager.Menu.SceneMove);
        retryBtn = resultPanel.AddButton("icons/retry", CommonTerms.Retry, 210).OnClick(OnRetryBtnClick);
        // The question is chosen when it is asked: a try that has begun but is not yet paid gets
        // its own wording.
        bossManager.Menu.AskWith(() => board.IsTryRunning && !isRunOver ? DailyTerms.LeaveSpent : CombatTerms.LeaveQuestion);
    }

    public static void Build(Node root) => root.Add(new BossRaidManager(root));

    protected override void OnCreate()
    {
        // No throws until BeginRun, since the board is open first and there is no boss to hit.
        bossManager.Fight.Hand.Enabled = false;
        bossManager.OutOfShurikens.Listen(Node, CheckBossRaidEnd);
    }

    protected override void OnStart()
    {
        rewardInfoBtn.Node.Hide();
        // A run that follows another gets a fresh scene. Its try was counted by the challenge that asked for it.
        if (Game.Arrival == SceneArrival.RaidRetry)
        {
            BeginRun();
        }
        else
        {
            infoPanel.Open();
        }
    }

    private void OnChallengeBtnClick()
    {
        // The try is taken before anything starts. If none can be taken, the board simply stays
        // open.
        if (!DailyChallenge.Raid.TryUse(Store))
        {
            return;
        }
        if (isRunOver)
        {
            Game.LoadScene(SceneNames.BossRaid, SceneArrival.RaidRetry);
        }
        else
        {
            // Reached on the first run, and also after a skip, which shows a result without
            // setting isRunOver.
            BeginRun();
        }
    }

    private void OnSkipBtnClick() => ShowResult(Text[DailyTerms.SkipComplete], DailyChallenge.Raid.Skip(Game));

    private void OnRetryBtnClick()
    {
        resultPanel.Panel.Close();
        // Without this the board's close button would only close the board; now it leaves the
        // scene, as it did before the run.
        board.IsTryRunning = false;
        infoPanel.Open();
    }

    private void OnRewardInfoBtnClick() => infoPanel.Open();

    private void OnBossRaidRewardInfoCloseBtnClick()
    {
        if (board.IsTryRunning)
        {
            infoPanel.Close();
        }
        else
        {
            bossManager.Menu.SceneMove();
        }
    }

    private void BeginRun()
    {
        infoPanel.Close();
        board.IsTryRunning = true;
        rewardInfoBtn.Node.Show();
        BringInBoss();
        bossManager.Fight.Hand.Enabled = true;
    }

    private void BringInBoss()
    {
        // Two bosses share a background: indices 0 and 1 use world 0, and indices 2 and 3 use
        // world 1.
        background.Picture = Art.World(curBoss / 2);
        // The cast needs BossId values to follow the order of the boss table.
        stage = BossStages.Build(Node, bossManager.Fight, (BossId)curBoss);
        stage.Plate.Tag(Game.Marks.OutOf(curBoss + 1, BossTable.Count, " / ", Game.Culture));
        stage.Beaten.Listen(Node, () => StartRoutine(NextBoss()));
    }

    private IEnumerator<Wait> NextBoss()
    {
        // A shuriken that no longer counts as in play can still land after the run has been paid.
        if (isRunOver)
        {
            yield break;
        }

        // Stays off until the new boss is in view. This also holds the forge charges, which
        // BossManager ties to the hand.
        bossManager.Fight.Hand.Enabled = false;
        // Counts the win first, so the checks and the payment below already include this boss.
        board.Cleared = ++curBoss;
        RemoveThrownShuriken();
        if (curBoss == BossTable.Count)
        {
            GetRaidReward();
            yield break;
        }
        if (curBoss == 1)
        {
            // Started once, after the first win. An end check that comes while a beaten boss still
            // stands does nothing, so the poll looks again later.
            Every(PollSeconds, CheckBossRaidEnd);
        }

        fadeImage.FadeTo(1, FadeSeconds);
        // The screen must be fully covered before the old stage is destroyed, or the swap would be
        // seen.
        yield return Wait.Seconds(FadeSeconds);
        stage!.Node.Destroy();
        Game.Effects.Clear();
        // The old stage is taken apart at the end of this frame, and gives back the copy lock only then.
        yield return Wait.Frame;
        BringInBoss();

        yield return Wait.Seconds(FadeSeconds);
        fadeImage.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        bossManager.Fight.Hand.Enabled = true;
        // The last shuriken may have been removed during the swap, so the end is checked as soon
        // as the hand is back.
        CheckBossRaidEnd();
    }

    private void CheckBossRaidEnd()
    {
        // A beaten boss does not end the run here, even with no shurikens left: NextBoss decides
        // what follows.
        if (stage is { IsBeaten: false } && !bossManager.HasShurikens)
        {
            GetRaidReward();
        }
    }

    // What is in the air when a boss falls does not carry over to the next one.
    private void RemoveThrownShuriken()
    {
        foreach (var shuriken in Node.FindAll<ShurikenMove>().Where(shuriken => shuriken.IsFlying).ToList())
        {
            shuriken.RemoveShuriken();
        }
    }

    private void GetRaidReward()
    {
        // The signal, the poll and NextBoss can all arrive here, and the reward must be paid only
        // once.
        if (isRunOver)
        {
            return;
        }
        isRunOver = true;
        // Keeps the best result: a run of 3 after a stored 5 leaves 5.
        Store[Keys.BossRaidLevel] = Math.Max(Store[Keys.BossRaidLevel], curBoss);
        var reward = Challenges.RaidReward(curBoss);
        DailyChallenge.Raid.Pay(Game, reward);
        infoPanel.Close();
        ShowResult(
            curBoss > 0 ? Text.Named(ChallengeTerms.Clear, BossTable.All[curBoss - 1].NameTerm) : Text[DailyTerms.NoBossBeaten],
            reward);
    }

    /// <summary>
    /// Shared by a paid run and a skip. The tries are read at this point, after the one just used
    /// has been counted.
    /// </summary>
    private void ShowResult(string line, Reward reward)
    {
        // With no try left the button only leads back to the board.
        if (DailyChallenge.Raid.TriesLeft(Store) == 0)
        {
            (retryBtn.Icon.Picture, retryBtn.Caption.Text, retryBtn.Tint) = ("icons/check", Text[CommonTerms.Ok], Theme.Dusk);
        }
        resultPanel.Open(Text[DailyChallenge.Raid.NameTerm], line, reward);
    }
}
