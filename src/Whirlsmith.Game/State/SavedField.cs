namespace Whirlsmith.Game.State;

/// <summary>How many shurikens a save owns and may own.</summary>
public static class SavedField
{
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
