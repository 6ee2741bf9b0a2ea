namespace Whirlsmith.Game.State;

/// <summary>How many shurikens a save owns and may own.</summary>
public static class SavedField
{
    /// <summary>Well above the highest limit that can be bought: only a damaged or foreign record holds more.</summary>
    public const int MostShurikens = 100;

    /// <summary>Keeps the best <see cref="MostShurikens"/>. Thousands would stall the game, and a merge could overflow a count.</summary>
    public static void TrimField(this Store store)
    {
        var room = MostShurikens;
        for (var type = Shurikens.LastType; type >= 0; type--)
        {
            if (store[Keys.Count(type)] > room)
            {
                store[Keys.Count(type)] = room;
            }
            room -= store[Keys.Count(type)];
        }
    }

    public static int GetFieldLimit(this Store store) => store[Keys.FieldLimit] + store[Keys.FieldLimitRuby];

    public static int GetFieldCount(this Store store)
    {
        var count = 0;
        for (var type = 0; type < Shurikens.TypeCount; type++)
        {
            count += store[Keys.Count(type)];
        }
        return count;
    }
}
