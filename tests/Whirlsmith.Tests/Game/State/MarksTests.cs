using System.Text.RegularExpressions;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Tests.Game.Shuriken;

namespace Whirlsmith.Tests.Game.State;

public partial class MarksTests
{
    // English and Korean join their values as they always have, and scripts read them so; every other language writes its own.
    private static readonly SystemLanguage[] Composed = [SystemLanguage.English, SystemLanguage.Korean];

    [Theory]
    [InlineData(SystemLanguage.English, "133-> 140", "1 ~ 12", "1 X 2", "5.5%", "(82%)")]
    [InlineData(SystemLanguage.Korean, "133-> 140", "1 ~ 12", "1 X 2", "5.5%", "(82%)")]
    [InlineData(SystemLanguage.Japanese, "133 → 140", "1～12", "1 × 2", "5.5%", "（82%）")]
    [InlineData(SystemLanguage.ChineseSimplified, "133 → 140", "1～12", "1 × 2", "5.5%", "（82%）")]
    [InlineData(SystemLanguage.ChineseTraditional, "133 → 140", "1～12", "1 × 2", "5.5%", "（82%）")]
    [InlineData(SystemLanguage.German, "133 → 140", "1–12", "1 × 2", "5,5\u00A0%", "(82\u00A0%)")]
    [InlineData(SystemLanguage.French, "133 → 140", "1–12", "1 × 2", "5,5\u00A0%", "(82\u00A0%)")]
    [InlineData(SystemLanguage.Spanish, "133 → 140", "1–12", "1 × 2", "5,5\u00A0%", "(82\u00A0%)")]
    [InlineData(SystemLanguage.Italian, "133 → 140", "1–12", "1 × 2", "5,5%", "(82%)")]
    [InlineData(SystemLanguage.Turkish, "133 → 140", "1–12", "1 × 2", "%5,5", "(%82)")]
    [InlineData(SystemLanguage.Russian, "133 → 140", "1–12", "1 × 2", "5,5%", "(82%)")]
    public void Each_language_writes_its_own_arrows_ranges_products_percents_and_brackets(
        SystemLanguage language, string change, string range, string product, string percent, string aside)
    {
        var texts = ScreensIn(language);
        Assert.All([change, range, product, percent, aside], mark => Assert.Contains(texts, text => text.Contains(mark, StringComparison.Ordinal)));
        if (!Composed.Contains(language))
        {
            var gluesPercent = Glued().IsMatch(percent);
            Assert.DoesNotContain(texts, text => Latin().IsMatch(text) || !gluesPercent && Glued().IsMatch(text));
        }
    }

    // A count out of a total: English and Korean keep each screen's slash, the others write one slash, with the numbers grouped.
    [Theory]
    [InlineData(SystemLanguage.English, "137/ 50", "1234/1600")]
    [InlineData(SystemLanguage.Korean, "137/ 50", "1234/1600")]
    [InlineData(SystemLanguage.Japanese, "137/50", "1,234/1,600")]
    [InlineData(SystemLanguage.ChineseSimplified, "137/50", "1,234/1,600")]
    [InlineData(SystemLanguage.ChineseTraditional, "137/50", "1,234/1,600")]
    [InlineData(SystemLanguage.German, "137/50", "1.234/1.600")]
    [InlineData(SystemLanguage.French, "137/50", "1\u202F234/1\u202F600")]
    [InlineData(SystemLanguage.Spanish, "137/50", "1.234/1.600")]
    [InlineData(SystemLanguage.Italian, "137/50", "1.234/1.600")]
    [InlineData(SystemLanguage.Turkish, "137/50", "1.234/1.600")]
    [InlineData(SystemLanguage.Russian, "137/50", "1\u00A0234/1\u00A0600")]
    public void Each_language_writes_a_count_out_of_a_total_one_way_on_a_screen(SystemLanguage language, string merged, string thrown)
    {
        using var game = TestGame.Settled().Speak(language).With(Keys.QuestBasicShurikenCount, 137)
            .With(Keys.QuestIntermediateThrowCount, 1234).Start().Tap("QuestPopupOn").Wait(0.2);
        var texts = game.Texts.ToList();
        Assert.All([merged, thrown], count => Assert.Contains(count, texts));
        if (!Composed.Contains(language))
        {
            Assert.DoesNotContain(texts, text => SpacedSlash().IsMatch(text));
        }
    }

    [GeneratedRegex(@"\d ?/ |\d /")]
    private static partial Regex SpacedSlash();

    // The marks that English joins with, where another language has let them through: an ASCII arrow, a Latin times, a range with a tilde
    // or a hyphen, a blank before the colon, and a narrow bracket after Chinese or Japanese.
    [GeneratedRegex(@"->|(^|[\s\d])X ?\d|\d [~-] \d|\S : |[\u3000-\u9fff] ?\(")]
    private static partial Regex Latin();

    [GeneratedRegex(@"\d%")]
    private static partial Regex Glued();

    /// <summary>Every text of the screens that join numbers with marks: a merge, the level panel, the upgrade shop, the range to delete
    /// and the battle menu.</summary>
    private static List<string> ScreensIn(SystemLanguage language)
    {
        using var game = TestGame.Settled().Speak(language).Knowing(29).Owning(0, 0)
            .With(Keys.Discovered(3), true).With(Keys.Level(3), 18).With(Keys.ItemLevel(ItemName.Margnet), 1)
            .With(Keys.ItemLevel(ItemName.GoldCriticalPersent), 10).With(Keys.DeleteShurikenId, 11).Start();
        var texts = game.DragCell(0, 1).Wait(0.1).Texts.ToList();
        texts.AddRange(game.Tap("ShurikenLevelUpUiOn").Wait(0.2).Texts);
        texts.AddRange(game.Back().Tap("ItemUiOn").Wait(0.2).Texts);
        texts.AddRange(game.Back().Tap("ShurikenDeletePopUpOn").Wait(0.2).Texts);
        texts.AddRange(game.Back().Tap("SelectStagePopupOn").Wait(0.5).Texts);
        return texts;
    }
}
