namespace Whirlsmith.Game.State;

/// <summary>The dragon stones' bonuses in percent.</summary>
public static class SavedStones
{
    public static int GetGoldStoneIncrease(this Store store) => Stone.Gold.Bonus(store);

    /// <summary>The attack bonus of the owned stones together. The gold stone raises coins instead.</summary>
    public static int GetDragonStoneDamagePercent(this Store store) =>
        Stone.All.Where(stone => !ReferenceEquals(stone, Stone.Gold)).Sum(stone => stone.Bonus(store));
}
