/*
 * Checks which language a game starts in, and that the table of languages is complete. The
 * system's language and the stored one are both set before the start, because the start is what
 * chooses between them.
 */
using System.Globalization;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.State;

public class LanguageTests
{
    /// <summary>
    /// For Chinese the script decides before the region: zh-Hant-HK is traditional and zh-Hans-HK
    /// simplified, while a bare zh falls back to English. A stored 99 names no language and gives
    /// English, not the system's German.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh", null, SystemLanguage.English)]
    [InlineData("ko", null, SystemLanguage.Korean)]
    [InlineData("de-AT", null, SystemLanguage.German)]
    [InlineData("de-AT", 10, SystemLanguage.Russian)]
    [InlineData("de-AT", 99, SystemLanguage.English)]
    public void The_stored_language_holds_over_the_systems(string system, int? stored, SystemLanguage expected)
    {
        using var game = TestGame.Settled();
        game.Device.Language = CultureInfo.GetCultureInfo(system);
        if (stored is { } number)
        {
            game.Speak((SystemLanguage)number);
        }
        Assert.Equal(expected, game.Start().Context.Language.Current);
    }

    [Fact]
    public void Each_language_has_one_row_found_by_its_files_and_by_its_button()
    {
        // Comparing the sorted lists catches a missing row as well as a doubled one.
        Assert.Equal(Enum.GetValues<SystemLanguage>(), Languages.All.Select(row => row.Id).Order());
        Assert.All(Languages.All, row => Assert.Equal((row.Id, row.Id), (Languages.Named(row.File), Languages.Named(row.ButtonName))));
    }
}
