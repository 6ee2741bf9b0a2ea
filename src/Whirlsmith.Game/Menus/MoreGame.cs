/*
 * Builds the panel of games and the sequel's popup, and pays for the first visit to each game.
 * Reward buttons from both places go through Visit, which settles the payment by a saved flag,
 * refreshes all reward buttons and then opens the link. On start the buttons and the badge are
 * brought up to date, and a routine waits for a fitting moment to show the popup. Whether it has
 * been shown is kept on the game object, not in the save.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The maker's other games: the panel that pays once for a visit to each, and the popup for the newest, once a run.</summary>
public sealed class MoreGame : GameComponent
{
    private readonly MainButton menu;
    private readonly Label moreGameNotice;
    private readonly Panel vornhalde2Ui;
    /// <summary>
    /// The sequel is in here twice, once for its row and once for the popup, so a reward taken in
    /// one place also shows in the other.
    /// </summary>
    private readonly List<(Promotion Promotion, RaisedButton Button)> rewardButtons = [];

    private MoreGame(MainButton menu)
    {
        this.menu = menu;
        moreGameNotice = menu.BadgeOf(MenuPanel.MoreGame);
        var list = menu.AddDialog(MenuPanel.MoreGame, PromotionTerms.MoreGames, 940, 1060).Body;
        for (var i = 0; i < Promotion.All.Length; i++)
        {
            // Rows are 340 high and 352 apart, which leaves a gap of 12: three games stand at 350,
            // -2 and -354.
            AddRow(list.Frame(FrameStyle.Row, 0, 350 - i * 352, 932, 340).Node, Promotion.All[i]);
        }

        vornhalde2Ui = menu.AddDialog(MenuPanel.Vornhalde2, PromotionTerms.NewGame, 800, 920);
        vornhalde2Ui.CloseButton.OnClick(NewGameExit);
        var popup = vornhalde2Ui.Body;
        popup.Showcase(Promotion.Sequel.Picture, 0, 220, 470);
        popup.Label(popup.Translate(PromotionTerms.SequelPitch), 0, -100, 760, 160, 40);
        popup.Label(popup.Translate(Promotion.Sequel.OfferTerm), 0, -244, 760, 100).Tinted(Theme.Loss);
        popup.TextButton(popup.Translate(PromotionTerms.Later), -236, -384, 296, 124, Theme.Dusk).OnClick(NewGameExit);
        AddRewardButton(popup, Promotion.Sequel, 156, -384);
    }

    public static void Create(MainButton menu) => menu.Hud.Add(new MoreGame(menu));

    protected override void OnStart()
    {
        // Reward buttons are created without caption or icon, and this first check fills them in.
        MoreGameCheck();
        if (!Game.IsSequelShown)
        {
            StartRoutine(Vornhalde2Coroutine());
        }
    }

    private void AddRow(Node row, Promotion promotion)
    {
        var tile = RaisedButton.Create(row, new(-306, 2), new(276), new Sprite(promotion.Picture, 276));
        // The picture tile opens the page without paying; only the reward button goes through
        // Visit.
        tile.OnClick(promotion.LinkControl, () => Game.OpenLink(promotion.Link));
        row.Label(promotion.Title, 146, 116, 580, 64, 50).Left();
        row.Label(row.Translate(promotion.OfferTerm), 146, 34, 580, 92).Left().Tinted(Theme.Note);
        AddRewardButton(row, promotion, 84, -84);
    }

    private void AddRewardButton(Node parent, Promotion promotion, float x, float y)
    {
        var button = parent.PictureButton("", "", x, y, 456, 124);
        // The position is read at the press, not now, so the rubies fly from where the button then
        // stands.
        button.OnClick(promotion.RewardControl, () => Visit(promotion, button.Node.Position));
        rewardButtons.Add((promotion, button));
    }

    private void Visit(Promotion promotion, Vector2 from)
    {
        if (!Store[promotion.Rewarded])
        {
            // The flag guards the payment, so later visits skip this block and just open the link.
            Store[promotion.Rewarded] = true;
            // The wallet is credited at once; the flight that follows is given no amount and is
            // only for show.
            Game.Wallet.Add(Currency.Ruby, Promotion.Rubies);
            Game.Rewards.Fly(Currency.Ruby, from);
            Game.Effects.Celebrate(from);
            Game.Sound.Play(Sounds.Reward);
        }
        // Done before the link is opened, so the button already reads as rewarded when the player
        // returns.
        MoreGameCheck();
        Game.OpenLink(promotion.Link);
    }

    private void MoreGameCheck()
    {
        foreach (var (promotion, button) in rewardButtons)
        {
            (button.Caption.Text, button.Icon.Picture, button.Tint) = Store[promotion.Rewarded]
                ? (Text[PromotionTerms.Rewarded], "icons/check", Theme.Dusk)
                : (Text[PromotionTerms.Install], Art.Of(Currency.Ruby), Theme.Go);
        }
        // The badge stays until the last game has been rewarded; one unvisited game is enough to
        // keep it.
        moreGameNotice.Node.SetActive(Promotion.All.Any(promotion => !Store[promotion.Rewarded]));
    }

    // A new player's first steps are theirs: while the tutorial runs, the news waits for its end. Like anything that comes
    // unasked, it waits for the player to close what they have open.
    private IEnumerator<Wait> Vornhalde2Coroutine()
    {
        yield return Wait.Seconds(1);
        while (Store[Keys.IsTuto])
        {
            yield return Wait.Frame;
        }
        menu.WhenClear(() =>
        {
            // Set when the popup really opens, not when it is queued, so a wait that never ends
            // doesn't count as shown.
            Game.IsSequelShown = true;
            vornhalde2Ui.Open();
        });
    }

    private void NewGameExit() => vornhalde2Ui.Close();
}
