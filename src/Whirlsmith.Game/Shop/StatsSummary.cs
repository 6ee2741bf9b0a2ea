/*
 * Draws a plate with three lines of combat figures and keeps their texts in step with the save.
 * Create is the way in, as the constructor is private: it makes the node, lets the constructor
 * draw on it, then hands DamageTextUpdate to a SaveWatcher on the same node. The labels start
 * empty, and that method alone fills them, from one reading of the combat stats.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>The player's total attack, critical chance and critical damage.</summary>
internal sealed class StatsSummary : GameComponent
{
    public const float Height = 176;

    private readonly Label attack;
    private readonly Label criticalChance;
    private readonly Label criticalDamage;

    private StatsSummary(Node node)
    {
        node.Frame(FrameStyle.Plate, 0, 0, Panel.SheetWidth, Height, Theme.Night);
        node.Picture("effects/glow", 370, 0, 220, Height).Tinted(Theme.Gold.WithAlpha(0.5f));
        node.Picture("props/ninja-cheering", 370, 2, Height - 8);
        attack = Line(52, "icons/attack").Tinted(Theme.Gold);
        criticalChance = Line(0, "items/goldcritical-persent");
        criticalDamage = Line(-52, "items/goldcritical-damage");

        // Puts an icon and its label at the same height, so one y moves the whole line. The calls
        // above use 52, 0 and -52, which spaces the lines evenly.
        Label Line(float y, string picture)
        {
            node.Picture(picture, -436, y, 50);
            return node.Label("", -66, y, 660, 50, 36).Left().Outlined();
        }
    }

    public static StatsSummary Create(Node parent, float y)
    {
        var node = parent.Group(0, y);
        var summary = node.Add(new StatsSummary(node));
        node.Add(new SaveWatcher(summary.DamageTextUpdate));
        return summary;
    }

    private void DamageTextUpdate()
    {
        var stats = Store.GetCombatStats();
        var marks = Game.Marks;
        attack.Text = marks.Labelled(Text[ShopTerms.TotalAttack], marks.Percentage(Game.Grouped(stats.DamagePercent)));
        criticalChance.Text = marks.Labelled(Text[ShopTerms.CriticalChance], marks.Percentage(stats.CriticalChance.ToString(Game.Culture)));
        criticalDamage.Text = marks.Labelled(Text[ShopTerms.CriticalDamage], marks.Percentage(marks.Plain(stats.CriticalDamagePercent, Game.Culture)));
    }
}
