using System.Globalization;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.State;

public class LanguageTests
{
    [Theory]
    [InlineData("zh-TW", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh", null, SystemLanguage.English)]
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
}
