namespace Whirlsmith.Game.State;

/// <summary>A dragon stone. It adds its increase, in percent, for each of its levels or each unit of the player's progress.</summary>
/// <param name="Name">Its control is <c>Name</c>Stone and its picture stones/<c>name</c>.</param>
public abstract record Stone(string Name, string TitleTerm, string NoteTerm, int Increase)
{
    public static readonly Levelled Gold = new("Gold", StoneTerms.GoldStone, ItemTerms.CoinsUp, 4, Keys.GoldStoneLevel);

    /// <summary>In the order of the shop's rows.</summary>
    public static readonly ImmutableArray<Stone> All =
    [
        new Levelled("Power", StoneTerms.PowerStone, ItemTerms.AttackUp, 50, Keys.PowerStoneLevel),
        Gold,
        new BoughtOnce("Last", StoneTerms.LastStone, StoneTerms.LastStoneNote, 10, Keys.LastStone, 10_000, SavedProgress.GetStageClearCnt),
        new BoughtOnce("Defense", StoneTerms.DefenseStone, StoneTerms.DefenseStoneNote, 10, Keys.DefenseStone, 20_000,
            store => store[Keys.DefenseLevel]),
        new BoughtOnce("Boss", StoneTerms.BossStone, StoneTerms.BossStoneNote, 10, Keys.BossStone, 30_000, SavedProgress.GetBossClearCnt),
        new BoughtOnce("Dragon", StoneTerms.DragonStone, StoneTerms.DragonStoneNote, 10, Keys.DragonStone, 40_000,
            SavedProgress.GetDragonClearCnt),
    ];

    /// <summary>What the stone gives in percent, which is nothing for a stone that is bought once and not yet owned.</summary>
    public abstract int Bonus(Store store);

    /// <summary>A stone bought level by level, up to <see cref="Stones.MaxLevel"/>.</summary>
    public sealed record Levelled(string Name, string TitleTerm, string NoteTerm, int Increase, Key<int> Level)
        : Stone(Name, TitleTerm, NoteTerm, Increase)
    {
        public override int Bonus(Store store) => Increase * store[Level];
    }

    /// <summary>A stone bought once, which then grows with the player's progress.</summary>
    public sealed record BoughtOnce(
        string Name, string TitleTerm, string NoteTerm, int Increase, Key<bool> Owned, int Price, Func<Store, int> Progress)
        : Stone(Name, TitleTerm, NoteTerm, Increase)
    {
        public override int Bonus(Store store) => store[Owned] ? Increase * Progress(store) : 0;
    }
}
