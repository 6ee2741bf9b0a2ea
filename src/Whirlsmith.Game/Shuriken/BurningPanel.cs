/*
 * Runs the purchase of the burning buff and keeps its panel up to date. A click first takes the
 * rubies, then counts the purchase, perhaps raises the level, extends and saves the timer, and at
 * last refreshes the main screen's display and the panel. The SaveWatcher and the click handler
 * share UpdateText, which also sets the strength of the buff.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Sells the burning buff. Each purchase in a day costs more, and every tenth raises the burning level.</summary>
public sealed class BurningPanel : GameComponent
{
    private readonly BurningPanelView view;
    private readonly BurningDisplay display;

    private BurningPanel(Node body, BurningDisplay display)
    {
        this.display = display;
        view = new(body);
        view.BurningBtn.OnClick(OnBurningBtnClick);
    }

    /// <summary>
    /// Worked out from today's count at each reading, so it must be paid before the count goes up.
    /// </summary>
    private int Price => Burning.Price(Store[Keys.TodayBurningCnt]);

    public static void Create(MainButton menu, BurningDisplay display)
    {
        var panel = menu.AddDialog(MenuPanel.Burning, FieldTerms.Burning, BurningPanelView.Width, BurningPanelView.Height);
        panel.Node.Add(new BurningPanel(panel.Body, display));
    }

    public void OnBurningBtnClick()
    {
        // A failed payment leaves at once, before any counter, level or timer has changed.
        if (!Game.Wallet.TrySpend(Currency.Ruby, Price))
        {
            Game.Alert.Show(CommonTerms.NotEnoughRubies);
            Game.Sound.Play(Sounds.Refuse);
            return;
        }
        Game.Wallet.CountPlus(Keys.BurningCnt);
        Game.Wallet.CountPlus(Keys.TodayBurningCnt);
        // The count already includes this purchase, so with ten to a level the tenth itself raises
        // the level. At MaxLevel a purchase still extends the time.
        if (Store[Keys.BurningCnt] % Burning.PurchasesPerLevel == 0 && Store[Keys.BurningLevel] < Burning.MaxLevel)
        {
            Store[Keys.BurningLevel]++;
        }
        Game.Timers.BurningBuff.Extend(Burning.SecondsPerPurchase);
        Game.Timers.Save();
        // Overwrites the count instead of adding to it: with a Max of 20 it becomes 19.
        Store[Keys.CreateCount] = Game.Charges.Max - 1;

        display.BurningChangeCallBack();
        view.Flare();
        Game.Messages.ParticleOn();
        Game.Sound.Play(Sounds.Burning);
        UpdateText();
    }

    // The daily check-in can reset the price while the panel is open.
    protected override void OnCreate() => Node.Add(new SaveWatcher(UpdateText));

    private void UpdateText()
    {
        var level = Store[Keys.BurningLevel];
        // With ten purchases to a level, a count of 23 gives 3 and a bar filled to 0.3; at 30 it
        // starts again from 0.
        var progress = Store[Keys.BurningCnt] % Burning.PurchasesPerLevel;
        // This is more than display: the running buff gets its percent here, so a change of level
        // takes effect through this method.
        Game.Timers.BurningBuff.Percent = Burning.Percent(level);
        view.DescText.Text = Text[FieldTerms.BurningEffect];
        view.LevelText.Text = Game.Marks.Level(Text[CommonTerms.Level], level, ".");
        view.ProgressText.Text = Game.Marks.OutOf(progress, Burning.PurchasesPerLevel, " / ", Game.Culture);
        view.ProgressImage.Fill = (float)progress / Burning.PurchasesPerLevel;
        view.BurningBtn.Caption.Text = Price.ToString();
    }
}
