/*
 * Drives the skill shop through its buttons, for skills of the shot, crafting and merge families.
 * Open starts a prepared game and taps through to the tab of one family, while Chain lists that
 * family's skills in table order, so that an index and the one after it give a skill and the one
 * it unlocks. The tests then press SkillLevelUp buttons and read the stored levels and the shown
 * texts. State is set through Keys, before the start or while the game runs.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Shop;

public sealed class SkillShopTests
{
    [Theory]
    [InlineData(SkillFamily.Shot)]
    [InlineData(SkillFamily.Crafting)]
    [InlineData(SkillFamily.Merge)]
    public void Every_skill_is_bought_to_its_top_at_its_prices(SkillFamily family)
    {
        using var game = Open(TestGame.Settled(), family);
        foreach (var skill in Chain(family))
        {
            // Price(level) is the cost of the step from that level to the next, so the range ends
            // at MaxLevel - 1.
            var prices = Enumerable.Range(0, skill.MaxLevel).Select(level => (long)skill.Price(level));
            game.BuyToTheTop($"SkillLevelUp:{skill.Id}", Currency.Piece, () => game[Keys.SkillLevel(skill)], prices);
        }
    }

    [Theory]
    [InlineData(SkillFamily.Shot, 0, 10, "Power Shot : Lv 10")]
    [InlineData(SkillFamily.Shot, 2, 30, "Bomb Shot : Lv 30")]
    [InlineData(SkillFamily.Crafting, 8, 90, "Forging 9 : Lv 90")]
    [InlineData(SkillFamily.Crafting, 18, 100, "Forging 19 : Lv 100")]
    [InlineData(SkillFamily.Merge, 19, 150, "Merging 20 : Lv 150")]
    public void A_lock_swallows_presses_until_the_skill_before_is_high_enough(SkillFamily family, int index, int level, string label)
    {
        var (before, next) = (Chain(family)[index], Chain(family)[index + 1]);
        // The skill before stands one level short, and 100,000 pieces rule out a refusal for want
        // of money.
        using var game = Open(TestGame.Settled().With(Keys.Piece, 100_000).With(Keys.SkillLevel(before), level - 1), family);
        game.Hold($"SkillLevelUp:{next.Id}", 0.5);
        Assert.Equal((0, true), (game[Keys.SkillLevel(next)], game.Texts.Contains(label)));

        // The frame lets the open shop take in the new level before the tap.
        game.With(Keys.SkillLevel(before), level).Frames().Tap($"SkillLevelUp:{next.Id}");
        Assert.Equal((1, false), (game[Keys.SkillLevel(next)], game.Texts.Contains(label)));
    }

    [Fact]
    public void A_held_button_repeats_until_the_first_refusal()
    {
        // The first three levels cost 2 + 4 + 6 = 12, which leaves 1 piece and has the fourth
        // refused.
        using var game = Open(TestGame.Settled().With(Keys.Piece, 2 + 4 + 6 + 1), SkillFamily.Crafting);
        game.Press(game.Reveal(game.Find("SkillLevelUp:0"))).Wait(0.2);
        Assert.Equal(0, game[Keys.CraftingLevel(0)]);
        game.Wait(0.5);
        Assert.True(game.Shows("Not enough shuriken pieces."));
        // The button is still held, so a level above 3 would mean that the repeat had outlived its
        // refusal.
        game.With(Keys.Piece, 1_000).Wait(0.5);
        Assert.Equal(3, game[Keys.CraftingLevel(0)]);
    }

    [Fact]
    public void Sleep_ends_a_repeat()
    {
        using var game = Open(TestGame.Settled().With(Keys.Piece, 1_000), SkillFamily.Merge);
        game.Press(game.Reveal(game.Find("SkillLevelUp:1000"))).Away(60).Wait(1);
        Assert.Equal(0, game[Keys.MergeLevel(0)]);
    }

    [Theory]
    [InlineData(SkillFamily.Crafting, 0, 41, "14.1% -> 14.2%", "Chance to forge shuriken No. 2 outright.")]
    [InlineData(SkillFamily.Merge, 24, 149, "Chance : 84.5% -> 85%", "No. 25 + No. 25 = No. 28")]
    [InlineData(SkillFamily.Shot, 0, 100, "Attack : 250%", "Lv 100")]
    public void A_row_shows_what_its_skill_does(SkillFamily family, int index, int level, string effect, string other)
    {
        using var game = Open(TestGame.Settled().With(Keys.SkillLevel(Chain(family)[index]), level), family);
        Assert.Contains(effect, game.Texts);
        Assert.Contains(other, game.Texts);
    }

    private static List<Skill> Chain(SkillFamily family) => [.. Skills.All.Where(skill => skill.Family == family)];

    private static GameDriver Open(GameDriver game, SkillFamily family) =>
        game.Start().Tap("SkillUiOn").Wait(0.3).Tap(family == SkillFamily.Shot ? "OnSkillBtnClick" : $"On{family}BtnClick");
}
