namespace Whirlsmith.Game.State;

/// <summary>The dragon stones' bonuses in percent. A stone's increase is what it gives or, if not yet owned, would give.</summary>
public static class SavedStones
{
    public static int GetPowerStoneIncrease(this Store store, int moreLevels = 0) =>
        Stones.PowerStoneIncrease * (store[Keys.PowerStoneLevel] + moreLevels);

    public static int GetGoldStoneIncrease(this Store store, int moreLevels = 0) =>
        Stones.GoldStoneIncrease * (store[Keys.GoldStoneLevel] + moreLevels);

    public static int GetLastStoneIncrease(this Store store) => Stones.LastStoneIncrease * store.GetStageClearCnt();

    public static int GetDefenseStoneIncrease(this Store store) => Stones.DefenseStoneIncrease * store[Keys.DefenseLevel];

    public static int GetBossStoneIncrease(this Store store) => Stones.BossStoneIncrease * store.GetBossClearCnt();

    public static int GetDragonStoneIncrease(this Store store) => Stones.DragonStoneIncrease * store.GetDragonClearCnt();

    /// <summary>The attack bonus of the owned stones together. The gold stone raises coins instead.</summary>
    public static int GetDragonStoneDamagePercent(this Store store) =>
        store.GetPowerStoneIncrease()
        + (store[Keys.LastStone] ? store.GetLastStoneIncrease() : 0)
        + (store[Keys.DefenseStone] ? store.GetDefenseStoneIncrease() : 0)
        + (store[Keys.BossStone] ? store.GetBossStoneIncrease() : 0)
        + (store[Keys.DragonStone] ? store.GetDragonStoneIncrease() : 0);
}
