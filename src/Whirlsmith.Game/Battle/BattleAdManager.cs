/*
 * Starts a timed boost from either of two buttons, one on the battle's controls and one in a
 * popup, and keeps both in step with the time left. The only state is the shared AutoAttackTime
 * timer, the same one that AutoAttack reads to choose its pace. A click sets the timer, and
 * TimeCount then redraws captions, buttons and flame from it, as it does at the start and on every
 * tick.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>The free boost of the auto attack: its button with the time left, and the popup that explains it.</summary>
public sealed class BattleAdManager : GameComponent
{
    private const int BoostSeconds = 600;

    private readonly RaisedButton hudButton;
    private readonly RaisedButton popupButton;
    private readonly Node flame;
    private readonly Panel adPopup;

    private BattleAdManager(FightMenu menu)
    {
        var hud = menu.Node;
        var corner = hud.Group(318, FightMenu.RowY + 6);
        flame = corner.Picture("effects/power", 0, 0, 168).Node;
        flame.Add(new Motion { Spin = -360 });
        hudButton = corner.IconButton("icons/boost", hud.Translate(BattleTerms.Boost), 0, 0, 108, Theme.Dragon);
        hudButton.OnClick(OnAutoAttackBtnClick);
        corner.IconButton("icons/help", "", -102, 16, 68).OnClick(OnAutoAttackInfoBtnClick).Icon.Size = new(68);

        adPopup = Panel.Dialog(hud, hud.Translate(BattleTerms.BoostTitle), 800, 640);
        var body = adPopup.Body;
        body.Picture("effects/rays", 0, 170, 320).Tinted(Theme.Gold).Node.Add(new Motion { Spin = 20 });
        body.Picture("icons/boost", 0, 170, 210).Node.Add(new Motion { Pulse = 0.04f });
        body.Label(hud.Translate(BattleTerms.BoostOffer), 0, -80, 760, 190, 36);
        // Built without a caption, as TimeCount writes one from OnStart on. It shares its click
        // handler with the button on the controls.
        popupButton = body.PictureButton("icons/auto-attack", "", 0, -250, 460, 116).OnClick(OnAutoAttackBtnClick);
        menu.CloseOnBack(adPopup);
    }

    private SavedTimer Boost => Game.Timers.AutoAttackTime;

    public static void Create(FightMenu menu) => menu.Node.Add(new BattleAdManager(menu));

    public void OnAutoAttackBtnClick()
    {
        // A click during a boost does nothing, so it can't set the time back to full.
        if (!Boost.IsRunning)
        {
            OnPieceDoubleBtnClick();
            adPopup.Close();
            Game.Sound.Play(Sounds.Burning);
            Game.Effects.Celebrate(hudButton.Node.Position);
        }
    }

    /// <summary>Starts the boost afresh, whether or not it is running.</summary>
    public void OnPieceDoubleBtnClick()
    {
        Boost.Seconds = BoostSeconds;
        // Redraws at once, as the buttons would otherwise stay clickable and the flame hidden
        // until the next tick.
        TimeCount();
    }

    protected override void OnStart()
    {
        Game.Timers.Ticked.Listen(Node, TimeCount);
        TimeCount();
    }

    private void OnAutoAttackInfoBtnClick() => adPopup.Open();

    private void TimeCount()
    {
        // Null stands for no boost, and makes each caption below fall back to its own word.
        var timeLeft = Boost.IsRunning ? Ui.Clock((float)Boost.Seconds) : null;
        hudButton.Caption.Text = timeLeft ?? Text[BattleTerms.Boost];
        popupButton.Caption.Text = timeLeft ?? Text[CommonTerms.Start];
        hudButton.Interactable = popupButton.Interactable = !Boost.IsRunning;
        flame.SetActive(Boost.IsRunning);
    }
}
