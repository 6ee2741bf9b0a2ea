/*
 * Shows the state of the burning buff on the main screen. The constructor builds the button and
 * the hidden fire, and OnCreate connects them to their two sources. BurningChangeCallBack follows
 * the timer and switches colours, flicker, fire and time, while ShowLevelAndBadge follows the
 * save. The burning panel also calls the former directly after a purchase.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The buff on the main screen: its button with level, time left and free-purchase badge, and the fire along the field.</summary>
public sealed class BurningDisplay : GameComponent
{
    private const int FlameCount = 11;

    private readonly RaisedButton button;
    private readonly Sprite icon;
    private readonly Motion flicker;
    private readonly Label burningLevelText;
    private readonly Label burningTimeText;
    private readonly Label title;
    private readonly Node burningAlert;
    private readonly Node fire;
    /// <summary>
    /// No level of zero or more equals -1, so the first pass writes the text.
    /// </summary>
    private int shownLevel = -1;

    public BurningDisplay(Node scene, MainButton menu)
    {
        var (at, size) = (MainLayout.Burning, MainLayout.BuffSize);
        button = menu.Hud.PlainButton(at.X, at.Y, size.X, size.Y, Theme.Dusk).OnClick(menu.BurningPopupOn);
        icon = button.Face.Picture("icons/burning", -106, 6, 96);
        flicker = icon.Node.Add(new Motion { Period = 0.45f });
        title = button.Face.Label(scene.Translate(FieldTerms.Burning), 48, 26, 204, 46, 36).Outlined();
        // The time takes the same place as the title, so the two must not show together: the
        // callback hides the title during a burn and empties this text otherwise.
        burningTimeText = button.Face.Label("", 48, 26, 204, 52, 42).Outlined();
        burningLevelText = button.Face.Label("", 48, -18, 204, 42, 32).Outlined().Tinted(Theme.Gold);
        burningAlert = button.Face.Badge(size.X / 2 - 18, size.Y / 2 - 14).Node;
        fire = BuildFire(scene);
    }

    public void BurningChangeCallBack()
    {
        var isBurning = Game.Timers.BurningBuff.IsOn;
        button.Tint = isBurning ? Theme.Ruby : Theme.Dusk;
        icon.Color = isBurning ? Color.White : Color.Lerp(Theme.Disabled, Color.White, 0.5f);
        flicker.Squash = isBurning ? 0.07f : 0;
        fire.SetActive(isBurning);
        title.Node.SetActive(!isBurning);
        burningTimeText.Text = isBurning ? Ui.Clock(Game.Timers.BurningBuff.Seconds) : "";
    }

    protected override void OnCreate()
    {
        Game.Timers.BurningChanged.Listen(Node, BurningChangeCallBack);
        Node.Add(new SaveWatcher(ShowLevelAndBadge));
        // Called once by hand, so that a buff already running shows without waiting for the next
        // change.
        BurningChangeCallBack();
    }

    private static Node BuildFire(Node scene)
    {
        var fire = scene.Group(active: false);
        fire.Order = Orders.Ground - 1;
        fire.Picture("effects/glow", 0, -3.1f, 6, 3).Tinted(Theme.Dragon.WithAlpha(0.75f));
        for (var i = 0; i < FlameCount; i++)
        {
            var height = i % 2 == 0 ? 0.8f : 0.58f;
            // Spreads the flames evenly from -2.15 to 2.15: the first of the 11 stands at the left
            // end, the sixth at 0. The divisor is a float because integer division would put all
            // but the last at the left.
            var foot = fire.Group(float.Lerp(-2.15f, 2.15f, i / (FlameCount - 1f)), -3.66f);
            // Periods of 0.5, 0.57 and 0.64 seconds and shifted phases keep the flames from moving
            // in step. Flame 3, for example, has 1.11 % 1, a phase of about 0.11.
            foot.Add(new Motion { Squash = 0.13f, Sway = 4, Period = 0.5f + 0.07f * (i % 3), Phase = i * 0.37f % 1 });
            // Raised by half its height, the picture stands with its foot on the group's origin,
            // whatever its size.
            foot.Picture("effects/flame", 0, height / 2, height);
        }
        return fire;
    }

    private void ShowLevelAndBadge()
    {
        // The badge shows while no purchase has been counted today.
        burningAlert.SetActive(Store[Keys.TodayBurningCnt] == 0);
        // The level text is formatted again only when the level differs from the one shown.
        if (shownLevel != Store[Keys.BurningLevel])
        {
            shownLevel = Store[Keys.BurningLevel];
            burningLevelText.Text = Game.Marks.Level(Text[CommonTerms.Level], shownLevel, ".");
        }
    }
}
