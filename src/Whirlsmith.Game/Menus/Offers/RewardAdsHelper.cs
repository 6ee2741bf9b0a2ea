using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Offers;

/// <summary>The main scene's two offers: the coin-and-piece double, which is always on, and rubies every five minutes.</summary>
public sealed class RewardAdsHelper : GameComponent
{
    private const int Rubies = 30;
    private const int RubyOffer = 1;

    private readonly MainButton menu;
    private readonly RewardOffersView view;
    private bool isRubyOfferStarted;
    private (bool IsReady, int Seconds)? shown;

    private RewardAdsHelper(MainButton menu)
    {
        this.menu = menu;
        view = new(menu, Rubies);
        view.RubyButton.OnClick(OnFreeRubyBtnClick);
        view.RubyCard.Button.OnClick(RubyResultPopupOn);
        foreach (var button in view.DoubleButtons)
        {
            button.OnClick(OnPieceDoubleBtnClick);
        }
    }

    /// <summary>The shop panel has to stand already.</summary>
    public static RewardAdsHelper Create(MainButton menu) => menu.Hud.Add(new RewardAdsHelper(menu));

    /// <summary>Marks an offer as started, without granting it. The double, offer 0, always shows as started.</summary>
    public void AdsBtn(int offer)
    {
        isRubyOfferStarted |= offer == RubyOffer;
        RefreshRubyOffer();
    }

    protected override void OnCreate()
    {
        Store[Keys.Ads0] = true;
        // The double never runs out, so its card tells what it does rather than a time.
        view.DoubleCard.Caption.Text = Text[OfferTerms.DoubleExplained];
        Node.Add(new SaveWatcher(RefreshRubyOffer));
    }

    private void OnPieceDoubleBtnClick()
    {
        Store[Keys.Ads0] = true;
        menu.PanelOf(MenuPanel.PieceDoubleAlert).Close();
    }

    private void OnFreeRubyBtnClick() => GrantRubies(view.RubyButton.Node.Position);

    // Taken from the shop's shelf, the rubies are presented over the shop, which stays open as it does for the pouch beside it;
    // taken in passing on the main screen, they interrupt nothing.
    private void RubyResultPopupOn()
    {
        var popup = menu.PanelOf(MenuPanel.RubyResult);
        popup.Open();
        GrantRubies(popup.Body.Position);
    }

    private void GrantRubies(Vector2 at)
    {
        Store[Keys.Ads1] = true;
        isRubyOfferStarted = false;
        Game.Wallet.Add(Currency.Ruby, Rubies);
        RefreshRubyOffer();

        Game.Sound.Play(Sounds.Reward);
        Game.Effects.Celebrate(at);
        Game.Rewards.Fly(Currency.Ruby, at);
    }

    private void RefreshRubyOffer()
    {
        var state = (IsReady: !Store[Keys.Ads1] && !isRubyOfferStarted, Seconds: Math.Max(0, Store[Keys.AdsTimeCount1]));
        if (state == shown)
        {
            return;
        }
        shown = state;
        view.RubyButton.Interactable = view.RubyCard.Button.Interactable = state.IsReady;
        view.RubyBadge.SetActive(state.IsReady);
        view.RubyButton.Caption.Text = state.IsReady ? Text[OfferTerms.Free] : Ui.Clock(state.Seconds);
        view.RubyCard.Caption.Text = TextCreate(OfferTerms.ThirtyRubies, state.Seconds);
    }

    private string TextCreate(string term, int seconds) =>
        $"<size=40>{Text[term]}</size>\n{Text[CommonTerms.Cooldown]} {Ui.Clock(Math.Max(0, seconds))}";
}
