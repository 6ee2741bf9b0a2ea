/*
 * Checks the conversions that pay pieces or rubies for levels in old saves. Each has a flag in the
 * save that says it is done, so clearing one flag on a settled game runs that conversion alone at
 * the next start.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.State;

public class SaveMigrationsTests
{
    /// <summary>
    /// Prices add up over the levels: three at 1, 2 and 3 pieces return 6, and 39 at 100 times
    /// their number return 78,000. Rows that pay nothing and keep their level are outside that
    /// conversion.
    /// </summary>
    [Theory]
    [InlineData("isUpdate20200807", "BeyondShurikenLV0", 3, 6, 0, 0)]
    [InlineData("isUpdate20200807", "BeyondShurikenLV35", 2, 120, 0, 0)]
    [InlineData("isUpdate20200807", "BeyondShurikenLV40", 2, 3, 0, 0)]
    [InlineData("IsGetGrowReturnRuby2", "fastGrowPRICE", 2, 0, 110, 2)]
    [InlineData("IsGetGrowReturnRuby2", "fastGrowAddPRICE", 10, 0, 331_000, 10)]
    [InlineData("IsGetGrowReturnRuby2", "fastGrowAddPRICE", 12, 0, 0, 12)]
    [InlineData("isUpdate20200806", "fourShurikenCreateItem", 39, 78_000, 0, 0)]
    [InlineData("isUpdate20200806", "twoShurikenCreateItem", 40, 780 + 80, 0, 0)]
    [InlineData("IsGetCraftingReturnPiece", "twoShurikenCreateItem", 2, 30, 0, 0)]
    [InlineData("IsGetCraftingReturnPiece", "mergeItemLevel0", 3, 0, 0, 3)]
    [InlineData("IsGetSkillPiece", "mergeItemLevel1", 3, 12, 0, 0)]
    [InlineData("IsGetSkillPiece", "mergeItemLevel24", 3, 0, 0, 0)]
    [InlineData("IsGetSkillPiece", "elevenShurikenCreateItem", 3, 0, 0, 3)]
    public void A_conversion_pays_and_resets_once(string flag, string levelKey, int level, int pieces, int rubies, int levelAfter)
    {
        var key = new Key<int>(levelKey);
        using var game = TestGame.Settled().With(new Key<bool>(flag), false).With(key, level).Start();
        Assert.Equal((pieces, rubies, levelAfter), (game[Keys.Piece], game[Keys.Ruby], game[key]));

        // The level is put back but the flag is not cleared, so the second start must neither pay
        // nor reset.
        game.With(key, level).Restart();
        Assert.Equal((pieces, rubies, level), (game[Keys.Piece], game[Keys.Ruby], game[key]));
    }

    [Fact]
    public void The_oldest_save_is_paid_for_each_level_once_at_its_oldest_price()
    {
        // No flag is set here, so a level left standing by one conversion could be paid again by a
        // later one.
        using var game = TestGame.Fresh().With(Keys.CraftingLevel(2), 1).With(Keys.CraftingLevel(3), 1).With(Keys.MergeLevel(0), 1).Start();
        Assert.Equal(100 + 40 + 1, game[Keys.Piece]);
    }
}
