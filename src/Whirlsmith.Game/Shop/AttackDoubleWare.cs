/*
 * Sells an upgrade that is either owned or not, priced in rubies at a fixed sum. The save keeps it
 * as a yes or no, and Level translates that to and from the number that wares work with.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>The one-time attack bonus.</summary>
internal sealed class AttackDoubleWare(GameContext game) : Ware(game)
{
    public override string ControlName => "AttackDouble";
    public override string Picture => "items/attack-double";
    public override string Title => Translate(ItemTerms.ExtraAttack);
    public override string Effect => PercentStep(level => level * Items.AttackDoublePercent);
    public override Currency Currency => Currency.Ruby;
    public override long Price => Items.AttackDoublePrice;

    public override int Level
    {
        get => Store[Keys.AttackDouble] ? 1 : 0;
        // Any level above 0 is stored as owned, so 2 would read back as 1.
        protected set => Store[Keys.AttackDouble] = value > 0;
    }
}
