namespace Whirlsmith.Game.Rules;

/// <summary>How an item's row shows its effect.</summary>
public enum ItemEffect
{
    /// <summary>A percentage.</summary>
    Percent,

    /// <summary>A number of shurikens or charges.</summary>
    Count,

    /// <summary>Seconds to a tenth, shown from the first level.</summary>
    CreationTime,

    /// <summary>The seconds between a timer's turns; nothing before it is bought.</summary>
    Period,
}
