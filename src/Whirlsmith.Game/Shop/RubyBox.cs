/*
 * Runs one endless routine, Mimic, that fills the box, waits until it is bought, shows it open for
 * a second and pays. Progress is kept in the save in whole seconds, so a later start resumes where
 * the last one stopped. ShowProgress draws the bar and clock, and ShowReady switches between the
 * closed and the open look.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>The box that fills while the main scene is shown, opens by itself and pays a ruby.</summary>
public sealed class RubyBox : GameComponent
{
    private const string Closed = "props/ruby-box", Open = "props/ruby-box-open";

    private readonly TimerView view;
    private readonly Node halo;
    /// <summary>
    /// No count of seconds left is negative, so -1 makes the first ShowProgress write the clock.
    /// </summary>
    private int shownSeconds = -1;

    private RubyBox(Node hud)
    {
        view = new(hud, MainLayout.RubyBoxTimer, ItemName.RubyBox, Closed, ItemTerms.RubyBox, Theme.Ruby);
        view.Button.OnClick(MimicClick);
        halo = view.Holder.Picture("effects/rays", 0, 0, 220).Tinted(Theme.Gold).Node;
        halo.Add(new Motion { Spin = 90 });
        halo.Hide();
        view.Icon.Node.SetParent(view.Holder);
    }

    public static void Add(MainButton menu) => menu.Hud.Add(new RubyBox(menu.Hud));

    protected override void OnStart() => StartRoutine(Mimic());

    private IEnumerator<Wait> Mimic()
    {
        while (true)
        {
            // Read once a round: a level bought while the box fills shortens or lengthens only the
            // next round.
            var period = Store.GetItemValue(ItemName.RubyBox);
            double elapsed = Store[Keys.CurrentMimicTime];
            ShowProgress(elapsed, period);
            while (elapsed < period)
            {
                yield return Wait.Frame;
                elapsed += Engine.DeltaTime;
                // The fraction stays in the local variable. Counting on from the saved number
                // would lose it every frame, and steps of 0.016 would never add up to a second.
                Store[Keys.CurrentMimicTime] = (int)elapsed;
                ShowProgress(elapsed, period);
            }

            // The box fills before it is bought too, and then waits for its buyer.
            while (Store[Keys.ItemLevel(ItemName.RubyBox)] == 0)
            {
                yield return Wait.Frame;
            }
            ShowReady(true);
            yield return Wait.Seconds(1);
            ShowReady(false);
            // Cleared before the loop comes round, since the next round starts from the saved
            // time. Until here the save still holds a full box, so a routine cut short while the
            // box stands open finds it full at the next start.
            Store[Keys.CurrentMimicTime] = 0;
            Game.Sound.Play(Sounds.Pop);
            Game.Rewards.FlyAndPay(Currency.Ruby, 1, view.Holder.Position, 0.5f);
        }
    }

    // A tap does not hurry the box; it only rattles.
    private void MimicClick() => view.Holder.PopIn(0.8f, 0.3f);

    private void ShowProgress(double elapsed, float period)
    {
        view.Bar.Fill = (float)elapsed / period;
        // With a period of 60 and 12.7 elapsed this gives 48. The floor of 0 covers a saved time
        // that is longer than the period.
        var secondsLeft = Math.Max(0, (int)period - (int)elapsed);
        // The text is set only when the second changes, although this runs every frame.
        if (secondsLeft != shownSeconds)
        {
            shownSeconds = secondsLeft;
            view.BarText.Text = Ui.Clock(secondsLeft);
        }
    }

    private void ShowReady(bool isReady)
    {
        view.Icon.Picture = isReady ? Open : Closed;
        halo.SetActive(isReady);
        view.Holder.PopIn(1.3f, 0.3f);
    }
}
