/*
 * Draws the try's damage, a bar towards the next tier and the dragon balls earned so far. Show
 * works everything out from the damage passed in and keeps no count of its own.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The try's total at the top of the screen, with the dragon balls that it has earned and the way to the next tier.</summary>
internal sealed class DragonScore
{
    private readonly Label total;
    private readonly Label next;
    private readonly Sprite progress;
    private readonly Label earned;

    public DragonScore(Node hud)
    {
        var plate = hud.Frame(FrameStyle.Plate, 70, FightMenu.RowY, 880, 132, Theme.Night).Node;
        total = plate.Label("", -90, 30, 650, 54, 42).Left().Outlined();
        progress = plate.Bar(-90, -27, 650, 46, Theme.Dragon);
        next = plate.Label("", -90, -27, 630, 40, Ui.SmallestBodySize).Outlined();
        earned = plate.Amount(Currency.Dragon, "", 336, 0, 176, 76).Outlined();
    }

    public void Show(long damage)
    {
        var game = total.Node.Game;
        var tier = DragonTiers.Reached(damage);
        // Past the last tier the index is held at the last threshold, so the lookup stays in
        // range.
        var goal = DragonTiers.RewardDamage[Math.Min(tier, DragonTiers.Count - 1)];
        // The bar starts at the threshold last passed: with thresholds of 100 and 300, a damage of
        // 150 fills (150 - 100) / (300 - 100), a quarter. At the top tier floor is 0, because the
        // last threshold would equal goal and make the divisor 0.
        var floor = tier is > 0 and < DragonTiers.Count ? DragonTiers.RewardDamage[tier - 1] : 0;
        total.Text = game.Marks.Labelled(game.Engine.Text[DailyTerms.DamageAmount], game.Grouped(damage));
        next.Text = tier < DragonTiers.Count ? game.Marks.Labelled(game.Engine.Text[DailyTerms.NextTier], game.Grouped(goal)) : "";
        progress.Fill = (float)(damage - floor) / (goal - floor);
        earned.Text = game.Grouped(DragonTiers.RewardFor(damage));
    }
}
