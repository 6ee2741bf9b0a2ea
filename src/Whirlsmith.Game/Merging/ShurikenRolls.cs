using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.Merging;

/// <summary>The rolls that decide what a creation and a merge make. Bonuses are percentage points.</summary>
public static class ShurikenRolls
{
    /// <summary>How many types a lucky merge skips.</summary>
    public const int LuckyJump = 2;

    /// <summary>Tries each crafting skill from the highest down, and gives the first type that passes or else type 0.</summary>
    public static int RollCreation(this Dice dice, Store store, float bonus = 0)
    {
        for (var type = Skills.CraftingCount; type > 0; type--)
        {
            var roll = dice.Percent();
            var chance = store.GetShurikenCreatePersent(type - 1);
            if (chance > 0 && chance + store[Keys.ArtifactCrafting] + bonus > roll && store[Keys.Discovered(type)])
            {
                return type;
            }
        }
        return 0;
    }

    /// <summary>Gives a created type its chance to be the next one, if that has been discovered.</summary>
    public static int RollStepUp(this Dice dice, Store store, int type, float chance) =>
        chance > dice.Percent() && store[Keys.Discovered(type + 1)] ? type + 1 : type;

    /// <summary>Whether a merge of two of a type is lucky. No bonus helps a type whose merge skill has not been bought.</summary>
    public static bool RollLuckyMerge(this Dice dice, Store store, int type, float bonus = 0)
    {
        var chance = store.GetMergePercent(type);
        return type < Skills.MergeCount && dice.Range(0, 1000) <= (chance + bonus) * 10 && chance > 0;
    }

    // 100 is included, so even a full chance fails once in 101 rolls.
    private static int Percent(this Dice dice) => dice.Range(0, 101);
}
