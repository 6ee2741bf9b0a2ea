/*
 * Shows the summed shuriken bonus on a plate. Create draws the plate and subscribes the refresh to
 * both kinds of level-up attempt, and OnShow refreshes it as well, so the label needs no text when
 * it is built.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>A plate that shows the percent which the levels of all discovered shurikens add to every hit.</summary>
public sealed class AttackBonus : GameComponent
{
    private const float IconSize = 76;

    private readonly Label label;

    private AttackBonus(Label label) => this.label = label;

    public static void Create(Node node, Vector2 size, ShurikenLevels levels)
    {
        node.Frame(FrameStyle.Plate, 0, 0, size.X, size.Y, Theme.Night);
        // The picture is placed by its centre: this x leaves 14 units between the plate's left
        // edge and the icon.
        node.Picture("icons/attack", (IconSize - size.X) / 2 + 14, 0, IconSize);
        var bonus = node.Add(new AttackBonus(node.Label("", IconSize / 2, 0, size.X - IconSize - 36, size.Y - 20).Outlined()));
        levels.LevelUpTried.Listen(node, _ => bonus.Refresh());
        levels.BeyondLevelUpTried.Listen(node, _ => bonus.Refresh());
    }

    protected override void OnShow() => Refresh();

    private void Refresh() =>
        label.Text = Game.Marks.Labelled(Text[CommonTerms.Attack], Game.Marks.Percentage("+" + Game.Grouped(Store.GetShurikenDamage())));
}
