/*
 * Checks that values saved in a Store come out as the right fight bonuses, shot damage, dragon
 * stone percentage and refunds. Each test writes keys into a store of its own, calls one of the
 * store's getters and compares the whole result with numbers worked out beforehand. No game is
 * started, so a failure points at the keys or at the sums made from them.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.State;

public class SavedStatsTests
{
    private readonly Store store = new();

    [Fact]
    public void A_new_game_has_no_bonus()
    {
        Assert.Equal(CombatStats.None, store.GetCombatStats());
        // Zero is the edge of the range: without a bonus, even this argument must not count as a
        // critical hit.
        Assert.False(store.GetCombatStats().IsCritical(0));
    }

    [Fact]
    public void Every_bonus_of_a_strong_save_reaches_the_fight()
    {
        foreach (var item in Items.OnSale)
        {
            store[Keys.ItemLevel(item.Name)] = item.MaxLevel;
        }

        (store[Keys.Discovered(0)], store[Keys.Discovered(1)], store[Keys.AttackDouble]) = (true, true, true);
        (store[Keys.Level(1)], store[Keys.BeyondLevel(1)], store[Keys.Level(2)]) = (99, 5, 50);    // type 2 is undiscovered
        (store[Keys.PowerStoneLevel], store[Keys.GoldStoneLevel]) = (3, 3);
        (store[Keys.ArtifactDamage], store[Keys.ArtifactPublicDamage], store[Keys.ArtifactCoin]) = (1_250, 12_500, 250);
        (store[Keys.ArtifactCriticalPersent], store[Keys.ArtifactCriticalDamage], store[Keys.ArtifactMonsterHp]) = (25, 240, 50);

        // Each item adds its top value to its own bonus, beside the levels of the discovered types, the stones and the artifacts.
        var expected = new CombatStats(
            AttackBonus: Top(ItemName.DamagePersent) + Top(ItemName.GoldDamagePersent) + Top(ItemName.PieceDamagePersent)
                + 106 + 2_000 + 150 + 1_250 + 12_500,
            CriticalChance: TopChance(ItemName.CriticalPersent) + TopChance(ItemName.GoldCriticalPersent) + 25,
            CriticalBonus: Top(ItemName.CriticalDamage) + Top(ItemName.GoldCriticalDamage) + 240,
            CoinBonus: Top(ItemName.CoinPersent) + Top(ItemName.GoldCoinPersent) + 12 + 250,
            MonsterHpCut: 50);
        Assert.Equal(expected, store.GetCombatStats());

        // The last entry of an item's Values belongs to its top level, which the loop above has
        // saved for each item on sale.
        static float TopChance(ItemName name) => Items.Get(name).Values[^1];
        static long Top(ItemName name) => (long)TopChance(name);
    }

    [Fact]
    public void Each_special_shot_follows_its_own_skill()
    {
        store[Keys.Level(10)] = 40;
        (store[Keys.SkillLevel(Skills.PowerShot)], store[Keys.SkillLevel(Skills.BombShot)]) = (20, 5);
        // Both special shots are multiples of the plain 88: 69 × 88 = 6,072 and 43 × 88 = 3,784.
        // The two skill levels differ, so mixing them up would change the result.
        Assert.Equal(new ShotDamage(6_072, 3_784, 88), store.GetShotDamage(10));
    }

    [Theory]
    [InlineData("LASTSTONE", 200)]
    [InlineData("DEFENSESTONE", 40)]
    [InlineData("BOSSSTONE", 10)]
    [InlineData("DRAGONSTONE", 30)]
    public void Progress_counts_only_through_a_stone_that_is_owned(string stone, int percent)
    {
        (store[Keys.StageReached(10)], store[Keys.StageReached(710)], store[Keys.BossClear(14)]) = (true, true, true);
        (store[Keys.DefenseLevel], store[Keys.DragonBestScore]) = (4, 845_000);
        // The progress above is the same in each case, so the percentage can come only from the
        // one stone set here. The stone is given by its saved name because an attribute takes
        // constants only.
        store.SetRaw(stone, StoredValue.Of(true));
        Assert.Equal(percent, store.GetDragonStoneDamagePercent());
    }

    [Fact]
    public void Refunds_cover_only_the_first_nine_skills_of_a_chain()
    {
        (store[Keys.CraftingLevel(1)], store[Keys.CraftingLevel(9)]) = (4, 150);
        (store[Keys.MergeLevel(8)], store[Keys.MergeLevel(9)]) = (3, 150);
        // The expected pieces fit 2 to the power of the index, times the sum of the levels: 2 ×
        // (1+2+3+4) = 20 and 256 × (1+2+3) = 1,536. Index 9 is the tenth skill, so its level of
        // 150 adds nothing to either refund.
        Assert.Equal((20 + 256 * 6, 200), (store.GetSkillPiece(), store.GetUseCraftingPiece()));
    }
}
