/*
 * Converts an older save by deleting levels bought under former rules and paying their cost into
 * the wallet. Run takes the steps in a fixed order, and Once guards each with its own flag in the
 * store. A refund is worked out from the stored levels, so a step that resets levels must pay
 * before it calls Reset.
 */
using static Whirlsmith.Game.State.SavedProgress;

namespace Whirlsmith.Game.State;

/// <summary>Converts older saves. Each step runs once, and pays back what was bought under rules that have since changed.</summary>
public sealed class SaveMigrations(Store store, Wallet wallet)
{
    private const int OldCraftingTop = 39;

    private static readonly ImmutableArray<int> OldCraftingPriceSteps = [1, 10, 100];

    /// <summary>
    /// Totals by FastGrowAdd level, not prices per level: level 3 pays 6,000 in all.
    /// </summary>
    private static readonly ImmutableArray<int> FastGrowAddRefunds =
        [0, 1_000, 3_000, 6_000, 11_000, 24_000, 42_000, 73_000, 122_000, 202_000, 331_000, 331_000];

    public void Run()
    {
        Once(Keys.IsUpdate20200730, GiftReset);
        Once(Keys.IsUpdate20200807, BeyondReset);
        Once(Keys.IsGetGrowReturnRuby2, ReturnGrowRuby);

        // These three reset the same levels, so only the first to run pays for them. Oldest prices first: they are what the save paid.
        Once(Keys.IsUpdate20200806, ShurikenCreateItemReset);
        Once(Keys.IsGetCraftingReturnPiece, ReturnCraftingPiece);
        Once(Keys.IsGetSkillPiece, ReturnMergeCraftingPiece);
    }

    private void Once(Key<bool> isDone, Action convert)
    {
        if (!store[isDone])
        {
            // The flag follows the conversion, so a step that throws runs again next time.
            convert();
            store[isDone] = true;
        }
    }

    private void GiftReset() => Reset(Keys.Gift, Keys.GiftCount);

    private void BeyondReset()
    {
        for (var type = 0; type < Shurikens.TypeCount; type++)
        {
            // Types 32 to 39 cost 10 to 80 times the level: type 33 at level 3 pays 20 * (1 + 2 +
            // 3) = 120.
            var priceStep = type is >= 32 and <= 39 ? 10 * (type - 31) : 1;
            wallet.Add(Currency.Piece, priceStep * SumUpTo(store[Keys.BeyondLevel(type)]));
        }
        Reset(Keys.BeyondLevel, Shurikens.TypeCount);
    }

    private void ReturnGrowRuby()
    {
        var level = store[Keys.ItemLevel(ItemName.FastGrow)];
        // A level outside the table adds 0.
        var addition = FastGrowAddRefunds.ElementAtOrDefault(store[Keys.ItemLevel(ItemName.FastGrowAdd)]);
        // Level 2 pays 5 * 2 * 11 = 110. The levels themselves are kept.
        wallet.Add(Currency.Ruby, 5 * level * (level + 9) + addition);
    }

    private void ShurikenCreateItemReset()
    {
        for (var index = 0; index < OldCraftingPriceSteps.Length; index++)
        {
            // Levels above the old top can only have been bought at today's prices.
            var level = store[Keys.CraftingLevel(index)];
            var oldLevel = Math.Min(level, OldCraftingTop);
            // At level 41 this sums today's prices for 39 and 40, and the old rule covers 780
            // steps' worth below them.
            var laterLevels = Enumerable.Range(oldLevel, level - oldLevel).Sum(Skills.Crafting[index].Price);
            wallet.Add(Currency.Piece, OldCraftingPriceSteps[index] * SumUpTo(oldLevel) + laterLevels);
        }
        Reset(Keys.CraftingLevel, OldCraftingPriceSteps.Length);
    }

    private void ReturnCraftingPiece()
    {
        wallet.Add(Currency.Piece, store.GetUseCraftingPiece());
        Reset(Keys.CraftingLevel, RefundedSkills);
    }

    private void ReturnMergeCraftingPiece()
    {
        // Crafting levels that an earlier step has deleted are not paid for again here.
        wallet.Add(Currency.Piece, store.GetSkillPiece());
        Reset(Keys.CraftingLevel, RefundedSkills);
        Reset(Keys.MergeLevel, Skills.MergeCount);
    }

    private void Reset(Func<int, Key> family, int count)
    {
        for (var index = 0; index < count; index++)
        {
            store.Delete(family(index));
        }
    }
}
