using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>What the two mini-games share: the start popup, the cooldown that begins with it, the score plate and the one result.</summary>
public abstract class MiniGame : GameComponent
{
    private readonly MiniGameInfo info;
    private readonly Panel startPopup;
    private readonly RewardDialog resultPopup;

    protected MiniGame(Node root, MiniGameInfo info, string backdrop)
    {
        this.info = info;
        root.Backdrop(backdrop);
        root.Game.Sound.PlayMusic(Music.MiniGame);
        var menu = FightMenu.Create(root, "MainSceneMove");
        Hud = menu.Node;
        menu.Question.Text = Hud.Translate(MiniGameTerms.LeaveQuestion);
        TimeText = Hud.Frame(FrameStyle.Plate, 0, FightMenu.RowY, 420, 132, Theme.Night).Node.Label("", 0, 0, 390, 116, 44).Outlined();

        startPopup = Panel.Dialog(Hud, Hud.Translate(info.TitleTerm), 820, 760);
        startPopup.CloseButton.OnClick(menu.BackBtn);
        var body = startPopup.Body;
        body.Picture("effects/rays", 0, 200, 360).Tinted(Theme.Gold).Node.Add(new Motion { Spin = 20 });
        body.Picture(info.Picture, 0, 200, 260);
        body.Label(Hud.Translate(info.AboutTerm), 0, -30, 780, 110, 38);
        body.Picture(Art.PileOf(info.Currency), -330, -150, 110);
        body.Label(Hud.Translate(info.PaysTerm), 64, -150, 640, 100, 34).Left().Tinted(Theme.Gain);
        body.PictureButton("icons/play", Hud.Translate(MiniGameTerms.GameStart), 0, -302, 500, 130).OnClick(GameStart);

        resultPopup = new(Hud, [info.Currency]);
        resultPopup.AddButton("icons/home", CommonTerms.Exit).OnClick("MainSceneMove", menu.SceneMove);
    }

    protected Node Hud { get; }

    /// <summary>The plate in the middle of the top row.</summary>
    protected Label TimeText { get; }

    protected bool GameOver { get; private set; }

    protected abstract void Begin();

    /// <summary>Pays and shows the result, once.</summary>
    protected void GameResult(string line, int amount)
    {
        if (GameOver)
        {
            return;
        }
        GameOver = true;
        var reward = Reward.Of(info.Currency, amount);
        Game.Wallet.Add(reward);
        resultPopup.Open(Text[info.TitleTerm], line, reward, prefix: "+", flyAfter: 1);
    }

    protected override void OnCreate() => startPopup.Open();

    private void GameStart()
    {
        info.Cooldown(Game.Timers).Seconds = Store.GetMiniGameCooldown();
        // Saved now, like the reward later: otherwise a killed game could be paid again at once.
        Game.Timers.Save();
        startPopup.Close();
        Begin();
    }
}
