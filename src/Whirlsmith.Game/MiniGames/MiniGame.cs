using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>What the two mini-games share: the start popup, the cooldown that begins with it, the scoreboard and the one result.</summary>
public abstract class MiniGame : GameComponent
{
    private readonly MiniGameInfo info;
    private readonly FightMenu menu;
    private readonly Panel startPopup;
    private readonly RewardDialog resultPopup;
    private bool isStarted;

    protected MiniGame(Node root, MiniGameInfo info, string backdrop)
    {
        this.info = info;
        root.Backdrop(backdrop);
        root.Game.Sound.PlayMusic(Music.MiniGame);
        menu = FightMenu.Create(root, "MainSceneMove");
        menu.AskWith(() => isStarted && !GameOver ? MiniGameTerms.LeaveStarted : MiniGameTerms.LeaveQuestion);
        Score = new(Hud, info.Currency);

        startPopup = Panel.Dialog(Hud, Hud.Translate(info.TitleTerm), 820, 760);
        startPopup.CloseButton.OnClick(menu.BackBtn);
        var body = startPopup.Body;
        body.Showcase(info.Picture, 0, 200, 370);
        body.Label(Hud.Translate(info.AboutTerm), 0, -30, 780, 110, 38);
        body.Picture(Art.PileOf(info.Currency), -330, -150, 110);
        body.Label(Hud.Translate(info.PaysTerm), 64, -150, 640, 100, 34).Left().Tinted(Theme.Gain);
        body.PictureButton("icons/play", Hud.Translate(MiniGameTerms.GameStart), 0, -302, 500, 130).OnClick(GameStart);

        resultPopup = new(Hud, [info.Currency]);
        resultPopup.AddButton("icons/home", CommonTerms.Exit).OnClick("MainSceneMove", menu.SceneMove);
    }

    protected Node Hud => menu.Node;

    protected Scoreboard Score { get; }

    protected bool GameOver { get; private set; }

    protected abstract void Begin();

    /// <summary>Pays the prize on the scoreboard and shows the result, once, unless the player has chosen to leave before it.</summary>
    protected void GameResult(string line)
    {
        // The question said that leaving pays nothing; a clock that runs out during the way out must not make it untrue.
        if (GameOver || Game.Transition.IsLeaving)
        {
            GameOver = true;
            return;
        }
        GameOver = true;
        var reward = Reward.Of(info.Currency, Score.Prize);
        Game.Wallet.Add(reward);
        menu.BackClose();
        resultPopup.Open(Text[info.TitleTerm], line, reward, mark: amount => "+" + amount, flyAfter: 1);
    }

    protected override void OnCreate()
    {
        startPopup.Open();
        Every(1, CountDownDouble);
    }

    // Only the mini-games wear the double down; the main scene switches it on again whenever it starts.
    private void CountDownDouble()
    {
        if (Store[Keys.Ads0] && --Store[Keys.AdsTimeCount0] < 0)
        {
            Store[Keys.Ads0] = false;
            Store[Keys.AdsTimeCount0] = Keys.AdsTimeCount0.Default;
        }
    }

    private void GameStart()
    {
        isStarted = true;
        info.Cooldown(Game.Timers).Seconds = Store.GetMiniGameCooldown();
        // Saved now, like the reward later: otherwise a killed game could be paid again at once.
        Game.Timers.Save();
        startPopup.Close();
        Game.Sound.Play(Sounds.Whoosh);
        Begin();
    }
}
