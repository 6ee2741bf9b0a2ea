/*
 * Puts dragon stones on sale through the common purchase path of the base ware. The shared class
 * supplies names, texts and currency, and the two subclasses differ in where the level is saved
 * and how the bonus is worked out. A levelled stone multiplies by its level, a progress stone by a
 * count read from the save.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A dragon stone on sale.</summary>
internal abstract class StoneWare(GameContext game, Stone stone) : Ware(game)
{
    /// <summary>
    /// The fallback casts, so a third kind of stone needs a case of its own here or the cast
    /// throws.
    /// </summary>
    public static StoneWare Of(GameContext game, Stone stone) => stone switch
    {
        Stone.Levelled levelled => new LevelledStoneWare(game, levelled),
        _ => new ProgressStoneWare(game, (Stone.BoughtOnce)stone),
    };

    public override string ControlName => stone.Name + "Stone";
    public override string Picture => "stones/" + stone.Name.ToLowerInvariant();
    public override string Title => Translate(stone.TitleTerm);
    public override string Note => Translate(stone.NoteTerm);
    public override Currency Currency => Currency.Dragon;
    protected int Increase => stone.Increase;
}

/// <summary>A stone that grows with each level bought.</summary>
internal sealed class LevelledStoneWare(GameContext game, Stone.Levelled stone) : StoneWare(game, stone)
{
    /// <summary>
    /// With an Increase of 5 at level 3 this shows 15 percent, then 20 percent for the next level.
    /// </summary>
    public override string Effect => PercentStep(level => Increase * level);
    public override int MaxLevel => Stones.MaxLevel;
    public override long Price => Stones.LevelPrice(Level);

    public override int Level
    {
        get => Store[stone.Level];
        protected set => Store[stone.Level] = value;
    }
}

/// <summary>A stone that is bought once and then grows with the player's progress.</summary>
internal sealed class ProgressStoneWare(GameContext game, Stone.BoughtOnce stone) : StoneWare(game, stone)
{
    /// <summary>
    /// Before the purchase the whole sum is shown, such as 12 times 5 = 60 percent; afterwards just
    /// the result.
    /// </summary>
    public override string Effect => IsAtTop
        ? Percent(Bonus)
        : $"{stone.Progress(Store)} {Game.Marks.TimesSign} {Increase} = {Percent(Bonus)}";
    public override long Price => stone.Price;

    public override int Level
    {
        // Ownership stands in for a level of 0 or 1, so the base class's Level++ saves true, and
        // its default MaxLevel of 1 then stops a second purchase.
        get => Store[stone.Owned] ? 1 : 0;
        protected set => Store[stone.Owned] = value > 0;
    }

    private int Bonus => stone.Progress(Store) * Increase;
}
