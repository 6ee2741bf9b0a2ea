/*
 * Pays each gift at most once and keeps the menu badge in step. A press in the view comes back
 * through the GiftGet callback, which writes the gift's flag to the save, pays, and rechecks the
 * badge.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>The gifts of rubies and pieces, each to be taken once.</summary>
public sealed class GiftManager : GameComponent
{
    private const float FlightSeconds = 0.5f;

    private readonly Label notice;
    private readonly GiftManagerView view;

    public GiftManager(MainButton menu)
    {
        notice = menu.BadgeOf(MenuPanel.Gift);
        view = menu.AddSheet(MenuPanel.Gift, MenuTerms.Gifts).Body.Add(new GiftManagerView(GiftGet));
    }

    /// <summary>
    /// The number serves as save key, index into Gift.All and row index in the view, so ids have to
    /// match positions.
    /// </summary>
    public void GiftGet(int gift)
    {
        if (Store[Keys.Gift(gift)])
        {
            return;
        }
        // Set before the payment starts, so another press during the flight returns above.
        Store[Keys.Gift(gift)] = true;
        var position = view.PositionOf(gift);
        Game.Rewards.FlyAndPay(Gift.All[gift].Currency, Gift.All[gift].Amount, position, FlightSeconds);
        Game.Effects.Celebrate(position);
        Game.Sound.Play(Sounds.Reward);
        GiftCheck();
    }

    protected override void OnCreate() => GiftCheck();

    private void GiftCheck() => notice.Node.SetActive(Gift.All.Any(gift => !Store[Keys.Gift(gift.Id)]));
}
