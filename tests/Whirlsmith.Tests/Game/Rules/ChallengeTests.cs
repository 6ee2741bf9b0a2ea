/*
 * Pins the rewards and tables of the raid, the defense levels, the bosses and the dragon tiers to
 * worked numbers. The theories check chosen rows and borders, while the facts walk whole tables to
 * show that an entry's position agrees with its id or index. Nothing is shared between the tests;
 * they only read the static rule classes.
 */
using Whirlsmith.Game.Rules;

namespace Whirlsmith.Tests.Game.Rules;

public class ChallengeTests
{
    /// <summary>
    /// A count of -1 pays nothing, and a count above Challenges.Count pays the same as the full
    /// count.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(3, 355_000, 30, 180)]
    [InlineData(15, 232_705_000, 150, 3_600)]
    public void A_raid_pays_for_every_boss_it_beat(int bosses, long coin, int ruby, int piece)
    {
        Assert.Equal(new Reward(coin, ruby, piece), Challenges.RaidReward(bosses));
        Assert.Equal(Challenges.RaidReward(Challenges.Count), Challenges.RaidReward(Challenges.Count + 5));
    }

    /// <summary>
    /// Chunk(4) cuts the wave into turns, so 12 monsters from type 0 are three turns of 0, 1, 2, 3.
    /// A length that is no multiple of four would leave a short last turn and fail.
    /// </summary>
    [Theory]
    [InlineData(0, "슬라임 숲 1", 600, 12, 0)]
    [InlineData(5, "외계인 동굴 2", 1_800, 32, 20)]
    [InlineData(14, "설원 1", 4_800, 68, 56)]
    public void A_defense_level_sends_its_four_types_in_turn(int index, string name, int cooltime, int monsters, int first)
    {
        var level = DefenseTable.All[index];
        Assert.Equal((name, cooltime, monsters), (level.AreaTerm + level.NameSuffix, level.Cooltime, level.Wave.Length));
        Assert.All(level.Wave.Chunk(4), turn => Assert.Equal(Enumerable.Range(first, 4), turn));
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so a boss missing from the table or out of order fails here.
    /// </summary>
    [Fact]
    public void Every_boss_stands_at_its_index_and_has_a_scene_and_pictures_of_its_own()
    {
        Assert.Equal(Enum.GetValues<BossId>(), BossTable.All.Select(boss => boss.Id));
        Assert.Distinct(BossTable.All.Select(boss => boss.Scene));
        Assert.Distinct(BossTable.All.Select(boss => boss.Art));
    }

    [Fact]
    public void Every_defense_level_stands_at_its_index_and_sends_monsters_of_a_world_that_exist()
    {
        // Asks for one level past the table's count, which Get must answer with its own index and
        // not with the last row's.
        var levels = Enumerable.Range(0, DefenseTable.Count + 1).Select(DefenseTable.Get).ToList();
        Assert.Equal(Enumerable.Range(0, DefenseTable.Count + 1), levels.Select(level => level.Index));
        Assert.All(levels, level =>
        {
            Assert.InRange(level.World, 0, Stages.WorldCount - 1);
            Assert.InRange(level.FirstType + 3, 0, Monsters.TypeCount - 1);
        });
    }

    /// <summary>
    /// One point below tier 0's threshold, 499,999, pays 0 and 500,000 pays 2; each tier adds 2.
    /// </summary>
    [Theory]
    [InlineData(0, 500_000)]
    [InlineData(6, 2_413_405)]
    [InlineData(7, 3_137_426)]
    [InlineData(65, 12_743_475_968_000)]
    [InlineData(80, 652_286_197_525_659)]
    [InlineData(88, 5_320_898_902_059_550)]
    [InlineData(109, 1_314_605_381_484_780_000)]
    public void A_dragon_tier_is_reached_exactly_at_its_threshold(int tier, long threshold) =>
        Assert.Equal((2 * tier, 2 * tier + 2), (DragonTiers.RewardFor(threshold - 1), DragonTiers.RewardFor(threshold)));
}
