/*
 * Runs the shop's first shelf, a free handful of rubies behind a saved cooldown. A press starts
 * the cooldown, saves it, pays, and refreshes the shelf. Refresh also follows the game's timer
 * ticks and the opening of the panel, and it alone decides whether the alerts and the button are
 * on. The other shelves are placed on this panel's body by RewardOffersView, so this component has
 * to be created first.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Offers;

/// <summary>The shop panel. It sells nothing: its first shelf gives a few rubies every half hour, and the offers fill the others.</summary>
public sealed class InAppPanel : GameComponent
{
    private const int FreeRubies = 5;
    private const float FlightSeconds = 0.5f;

    private readonly Panel panel;
    private readonly OfferCard card;
    /// <summary>
    /// The badge on the menu's shop button and the one on the shelf's own button, switched
    /// together.
    /// </summary>
    private readonly ImmutableArray<Node> alerts;

    private InAppPanel(MainButton menu)
    {
        panel = menu.AddSheet(MenuPanel.InApp, MenuTerms.Shop);
        AddShopkeeper(panel.Body);
        card = new(panel.Body, 0, "gifts/10", Theme.Dusk, OfferTerms.PouchTitle, $"+{FreeRubies}");
        card.Button.OnClick(OnFreeRubyBtnClick);
        alerts = [menu.BadgeOf(MenuPanel.InApp).Node, card.Button.Face.Badge(284, 46).Node];
    }

    private SavedTimer Cooldown => Game.Timers.FreeRubyTime;

    public static InAppPanel Create(MainButton menu) => menu.Hud.Add(new InAppPanel(menu));

    protected override void OnCreate()
    {
        // The caption isn't written while the panel is closed, so opening has to bring it up to
        // date without waiting for the next tick.
        panel.Opened.Listen(Node, Refresh);
        Game.Timers.Ticked.Listen(Node, Refresh);
        Refresh();
    }

    private static void AddShopkeeper(Node body)
    {
        var stall = body.Frame(FrameStyle.Round, 0, 544, Panel.SheetWidth, 272, Theme.Night).Node;
        stall.Picture("effects/glow", -318, 0, 300, 260).Tinted(Theme.Gold.WithAlpha(0.55f));
        stall.Picture("props/ninja-cheering", -318, 4, 250).Node.Add(new Motion { Squash = 0.02f, Period = 1.6f });
        stall.Picture(Art.PileOf(Currency.Ruby), -428, -78, 104);
        stall.Picture(Art.PileOf(Currency.Coin), -204, -78, 104);
        var speech = stall.Frame(FrameStyle.Row, 166, 0, 596, 200).Node;
        speech.Label(body.Translate(OfferTerms.Welcome), 0, 2, 540, 170, 40);
    }

    private void OnFreeRubyBtnClick()
    {
        // Started before anything is paid; the Refresh at the end then finds the cooldown running
        // and disables the button.
        Cooldown.Seconds = TimeManager.FreeRubyCooldown;
        // The cooldown has to reach the save no later than the rubies do.
        Game.Timers.Save();
        Game.Sound.Play(Sounds.Reward);
        Game.Effects.Celebrate(card.Picture.Position);
        Game.Rewards.FlyAndPay(Currency.Ruby, FreeRubies, card.Picture.Position, FlightSeconds);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var alert in alerts)
        {
            // The alerts are updated even while the shop is closed, since the menu badge is what
            // calls the player in.
            alert.SetActive(!Cooldown.IsRunning);
        }
        if (panel.IsOpen)
        {
            UpdateFreeRubyText();
        }
    }

    private void UpdateFreeRubyText()
    {
        // When the rubies are ready the clock shows the full cooldown, the wait that a press would
        // start, instead of zero.
        var seconds = Cooldown.IsRunning ? (float)Cooldown.Seconds : TimeManager.FreeRubyCooldown;
        card.Caption.Text = $"{Text[OfferTerms.FreeRubies]}\n{Text[CommonTerms.Cooldown]} {Ui.Clock(seconds)}";
        card.Button.Interactable = !Cooldown.IsRunning;
    }
}
