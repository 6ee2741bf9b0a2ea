/*
 * Covers the levels of a shuriken type: what they cost, how often a level-up fails, where a phase
 * ends and what the levels do for attack and hits. A ShurikenLevel holds two counters, Normal and
 * Beyond, which are raised in alternating phases, and the displayed level is their sum plus one.
 * The held-button test walks through all the phases; the others check single points.
 */
using Whirlsmith.Game.Rules;

namespace Whirlsmith.Tests.Game.Rules;

public class LevelTests
{
    /// <summary>
    /// The sum covers the steps from level 0 up to MaxNormal, while the second price is read at
    /// MaxNormal itself, where no step is left but a price must still be given. Pieces are checked
    /// for the last beyond step.
    /// </summary>
    [Theory]
    [InlineData(0, 1_009_800, 19_998, 200)]
    [InlineData(47, 497_326_500, 9_849_015, 9_600)]
    public void Raising_a_type_costs_what_it_should(int type, long allCoins, long priceShownAtTheTop, int lastPieces)
    {
        Assert.Equal(allCoins, Enumerable.Range(0, ShurikenLevel.MaxNormal).Sum(level => LevelPrices.Coins(type, level)));
        Assert.Equal(priceShownAtTheTop, LevelPrices.Coins(type, ShurikenLevel.MaxNormal));
        Assert.Equal(lastPieces, LevelPrices.Pieces(type, ShurikenLevel.MaxBeyond - 1));
    }

    /// <summary>
    /// Failures are counted over all the rolls from 0 to 99, apart from the chance on display. The
    /// two need not add up to 100: at normal level 150 the display says 49 while 50 rolls fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LevelPhase.FirstNormal, 100, 0)]
    [InlineData(98, 0, LevelPhase.FirstNormal, 2, 98)]
    [InlineData(99, 100, LevelPhase.SecondNormal, 100, 0)]
    [InlineData(150, 100, LevelPhase.SecondNormal, 49, 50)]
    [InlineData(198, 100, LevelPhase.SecondNormal, 1, 98)]
    public void Level_ups_fail_more_often_as_a_phase_goes_on(int normal, int beyond, LevelPhase phase, int shownChance, int failures)
    {
        var level = new ShurikenLevel(normal, beyond);
        Assert.Equal((phase, shownChance, failures), (level.Phase, level.ShownChance, Enumerable.Range(0, 100).Count(level.LevelUpFails)));
    }

    [Fact]
    public void A_held_button_stops_at_the_end_of_each_phase()
    {
        var level = new ShurikenLevel(0, 0);
        var stops = new List<(int, LevelPhase)>();
        for (var turn = 0; turn < 4; turn++)
        {
            // Fixed before the inner loop, because the last level-up of a phase already changes
            // IsBeyondPhase; reading it afresh would carry on into the next phase without a stop.
            var isBeyond = level.IsBeyondPhase;
            while (isBeyond ? level.AllowsBeyondLevelUp : level.AllowsLevelUp)
            {
                level = isBeyond ? level with { Beyond = level.Beyond + 1 } : level with { Normal = level.Normal + 1 };
            }

            // Normal runs to 99 and shows 100, Beyond to 100 and shows 200, Normal to 199 and
            // shows 300, Beyond to 200 and shows 400.
            stops.Add((level.Displayed, level.Phase));
        }

        Assert.Equal(
            [(100, LevelPhase.FirstBeyond), (200, LevelPhase.SecondNormal), (300, LevelPhase.SecondBeyond), (400, LevelPhase.Full)], stops);
    }

    /// <summary>
    /// Attack grows in proportion to the displayed level: type 3 gives 7 a level, so 133 at 19.
    /// Hits start at 3 and gain one per 20 levels, which makes 23 at 400.
    /// </summary>
    [Theory]
    [InlineData(3, 19, 133, 3)]
    [InlineData(3, 20, 140, 4)]
    [InlineData(33, 1, 264_144, 3)]
    [InlineData(47, 400, 13_524_172_800, 23)]
    public void Levels_raise_the_attack_and_the_number_of_hits(int type, int displayed, long attack, int hits) =>
        Assert.Equal((attack, hits), (Shurikens.Attack(type, displayed), Shurikens.HitCount(displayed)));

    /// <summary>
    /// Types end at 47, and a leading zero is refused, so a tag matches only in the form the number
    /// itself would print.
    /// </summary>
    [Theory]
    [InlineData("Shuriken0", 0)]
    [InlineData("Shuriken47", 47)]
    [InlineData("Shuriken48", null)]
    [InlineData("Shuriken07", null)]
    [InlineData("PowerShot", null)]
    public void Only_the_exact_tags_name_a_type(string tag, int? type) => Assert.Equal(type, Shurikens.TypeOf(tag));
}
