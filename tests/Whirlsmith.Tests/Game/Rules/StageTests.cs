/*
 * Checks the shipped stage file against the rules of the level design, and the parser against
 * damaged copies of it. The file is read and parsed once into static fields, and Stage and Band
 * turn stage numbers into monster types for the tests. Stage numbers count from 1 while the lists
 * and the Stages methods count from 0, so a number loses one on its way there. A band is the nine
 * stages before a boss stage, and eight bands make a world.
 */
using Whirlsmith.Game.Rules;

namespace Whirlsmith.Tests.Game.Rules;

public class StageTests
{
    /// <summary>
    /// Must stay above Lists: static initialisers run in the order they are written, and Lists
    /// parses this text.
    /// </summary>
    private static readonly string Text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", StageLists.FileName));
    private static readonly StageLists Lists = StageLists.Parse(Text);

    [Fact]
    public void The_stage_file_keeps_to_the_level_design()
    {
        var numbers = Enumerable.Range(1, Stages.Count).ToList();
        // The total number of monsters catches an edit that the rules below would let through.
        Assert.Equal(3_266, numbers.Sum(number => Stage(number).Length));

        foreach (var number in Stages.BossStageNumbers)
        {
            // A boss stage holds one monster, the type that the next band starts with: stage 80
            // has type 8. Stage 60 instead sends types 6 down to 0.
            Assert.Equal(number == 60 ? [6, 5, 4, 3, 2, 1, 0] : [number / 10], Stage(number));
        }

        foreach (var number in numbers.Except(Stages.BossStageNumbers))
        {
            var band = Stages.Band(number - 1);
            Assert.Equal(band, Stage(number)[0]);
            Assert.InRange(Stage(number).Length, 1, 18);
            // The lower bound is the first type of the band's world: band 30 may use 24 to 30.
            // Stage 513, in band 51, is the one allowed a type above its band, 52.
            Assert.All(Stage(number), type => Assert.InRange(type, band / 8 * 8, number == 513 ? 52 : band));
        }

        // The first band of a world has its own type only.
        var firsts = Enumerable.Range(0, Stages.WorldCount).Select(world => (Type: 8 * world, Lists: Band(8 * world).ToList())).ToList();
        Assert.All(firsts, band => Assert.All(band.Lists, list => Assert.All(list, type => Assert.Equal(band.Type, type))));
        // A string stands for a world and a digit for the length of one stage, which works because
        // these stages have fewer than ten monsters.
        Assert.Equal(
            ["122334556", "223344556", "223344556", "223345567", "122233445", "122334456", "122334456", "122334455", "122334455"],
            firsts.Select(band => string.Concat(band.Lists.Select(list => list.Length))));
        // Stages as a rule send their types from high to low; these are the ones that don't, so a
        // new exception has to be added here.
        Assert.Equal(
            [304, 305, 313, 314, 378, 456, 466, 513, 536, 546, 614, 624, 629, 693, 699, 709, 713, 715, 717, 718],
            numbers.Where(number => !Stage(number).SequenceEqual(Stage(number).OrderDescending())));
        Assert.Equal(
            [(27, 15), (38, 16), (45, 15), (48, 16), (69, 18), (79, 18)],
            numbers.Select(number => (number, Stage(number).Length)).Where(stage => stage.Length >= 15));
    }

    /// <summary>
    /// CountBy adds up a type over the whole list, so 1 1 0 0 0 becomes "1x2 0x3", and a type that
    /// came back later would be merged into its first entry.
    /// </summary>
    [Theory]
    [InlineData(1, "1 0|1 0x2|1x2|1x2 0|1x2 0x2|1x2 0x3|1x3 0x2|1x3 0x3|1x4 0x4")]
    [InlineData(2, "2 1 0|2x2 1 0|2x3 1 0|2x3 1x3 0x3|2x4|2x4 1x4 0x4|2x5 1x5 0x5|2x6|2x7 1x3 0x3")]
    [InlineData(5, "5x2|5 4 3 2 1 0|5x2 4x3|5x3|5x3 4x3|5x4|5x4 4x4|5x5|5x5 4x3 3x3 2 1 0")]
    [InlineData(30, "30 29|30 29 24x2|30x2 24|30x2 24 25|30x2 24 25 26 27|30x3 24|30x3 26 25|30x3 29 28|30x4 29 27 25 24")]
    [InlineData(51, "51 50 48|51 50x2 49|51 52 50 49|51x3|51x3 50|51x3 50x2 48|51x4|51x4 50 49 48|51x5 50 49 48")]
    [InlineData(71, "71x2|71x3|71x3 64 65|71x2 70 69 68|71x2 70 69 65 67|71x3 70 69 68 67|71x3 68 70 69 67 66|"
        + "71x3 70 65 69 64 68 67 66|71x4 70 69 68 67 66 65 64")]
    public void Landmark_bands_spawn_as_designed(int band, string expected) =>
        Assert.Equal(expected.Split('|'), Band(band).Select(list =>
            string.Join(' ', list.CountBy(type => type).Select(run => run.Value == 1 ? $"{run.Key}" : $"{run.Key}x{run.Value}"))));

    /// <summary>
    /// The slips are a missing stage, an empty one, a type past 71, a count without its number and
    /// a lost last line. The leading line break keeps "2:" from matching inside "12:". If the good
    /// text were not found, the unchanged file would parse and the test would fail.
    /// </summary>
    [Theory]
    [InlineData("\n2: 0x2\n", "\n")]
    [InlineData("\n2: 0x2\n", "\n2:\n")]
    [InlineData("\n2: 0x2\n", "\n2: 72\n")]
    [InlineData("\n2: 0x2\n", "\n2: 0x\n")]
    [InlineData("\n719:", "\n# 719:")]
    public void A_slip_in_the_stage_file_is_refused(string good, string bad) =>
        Assert.Throws<FormatException>(() => StageLists.Parse(Text.Replace(good, bad)));

    /// <summary>
    /// Indexes count from 0, so 79 is stage 80: it brings type 8 and already belongs to world 1,
    /// whereas 78 is still an ordinary stage. Index 719 brings nothing, as type 71 came at 709.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 1)]
    [InlineData(78, 0, null)]
    [InlineData(79, 1, 8)]
    [InlineData(638, 7, null)]
    [InlineData(709, 8, 71)]
    [InlineData(719, 8, null)]
    public void Boss_stages_bring_the_next_monster_and_the_next_world(int index, int world, int? monster) =>
        Assert.Equal((world, monster), (Stages.World(index), Stages.DiscoveredMonster(index)));

    [Fact]
    public void Monsters_grow_tougher_and_pay_more_with_every_type()
    {
        Assert.Equal((4, 20), (Monsters.Hp(0), Monsters.Coin(0)));
        Assert.Equal((1_138_323_294_572_400, 63_500), (Monsters.Hp(71), Monsters.Coin(71)));
        // Starts at type 1 because each type is compared with the one before it.
        Assert.All(Enumerable.Range(1, Monsters.TypeCount - 1), type =>
            Assert.True(Monsters.Hp(type) > Monsters.Hp(type - 1) && Monsters.Coin(type) > Monsters.Coin(type - 1)));
    }

    /// <summary>
    /// Takes the number as printed in the file, from 1.
    /// </summary>
    private static int[] Stage(int number) => [.. Lists[number - 1]];

    /// <summary>
    /// Band 0 is stages 1 to 9 and band 1 is 11 to 19; the boss stage in between is left out.
    /// </summary>
    private static IEnumerable<int[]> Band(int band) => Enumerable.Range(10 * band + 1, 9).Select(Stage);
}
