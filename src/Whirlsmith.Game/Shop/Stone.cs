/*
 * Lists the dragon stones as data and turns each into a ware for the shop. There are two kinds:
 * one has a saved level, the other a saved yes or no plus a function that reads the player's
 * progress. Offer passes the record itself to the matching ware, which takes its texts, price and
 * bonus from it.
 */
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shop;

/// <summary>A dragon stone. It adds its increase, in percent, for each of its levels or each unit of the player's progress.</summary>
internal abstract record Stone(string Name, string TitleTerm, string NoteTerm, int Increase)
{
    public static readonly ImmutableArray<Stone> All =
    [
        new Levelled("Power", ShopTerms.PowerStone, ItemTerms.AttackUp, Stones.PowerStoneIncrease, Keys.PowerStoneLevel),
        new Levelled("Gold", ShopTerms.GoldStone, ItemTerms.CoinsUp, Stones.GoldStoneIncrease, Keys.GoldStoneLevel),
        new BoughtOnce("Last", ShopTerms.LastStone, ShopTerms.LastStoneNote, Stones.LastStoneIncrease,
            Keys.LastStone, Stones.LastStonePrice, SavedProgress.GetStageClearCnt),
        new BoughtOnce("Defense", ShopTerms.DefenseStone, ShopTerms.DefenseStoneNote, Stones.DefenseStoneIncrease,
            Keys.DefenseStone, Stones.DefenseStonePrice, store => store[Keys.DefenseLevel]),
        new BoughtOnce("Boss", ShopTerms.BossStone, ShopTerms.BossStoneNote, Stones.BossStoneIncrease,
            Keys.BossStone, Stones.BossStonePrice, SavedProgress.GetBossClearCnt),
        new BoughtOnce("Dragon", ShopTerms.DragonStone, ShopTerms.DragonStoneNote, Stones.DragonStoneIncrease,
            Keys.DragonStone, Stones.DragonStonePrice, SavedProgress.GetDragonClearCnt),
    ];

    /// <summary>
    /// Each kind names its own ware, so a loop over All needs no type test.
    /// </summary>
    public abstract Ware Offer(GameContext game);

    internal sealed record Levelled(string Name, string TitleTerm, string NoteTerm, int Increase, Key<int> Level)
        : Stone(Name, TitleTerm, NoteTerm, Increase)
    {
        public override Ware Offer(GameContext game) => new LevelledStoneWare(game, this);
    }

    /// <summary>
    /// Progress is called with the store whenever the ware needs the count, so the bonus is worked
    /// out from the save and not kept in the record. With an Increase of 2 and a count of 30 it
    /// comes to 60 percent.
    /// </summary>
    internal sealed record BoughtOnce(
        string Name, string TitleTerm, string NoteTerm, int Increase, Key<bool> Owned, int Price, Func<Store, int> Progress)
        : Stone(Name, TitleTerm, NoteTerm, Increase)
    {
        public override Ware Offer(GameContext game) => new ProgressStoneWare(game, this);
    }
}
