/*
 * Covers the settings popup and what hangs on it: the stored switches, the choice of language with
 * the layout of its buttons, parameters in texts, and the back key. Most cases change something
 * through the controls, restart, and read the captions again, which shows that the choice was
 * stored and not just displayed. The layout test needs no running game, as it works on the numbers
 * that LanguagePanel.Layout returns.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Menus;

public class SettingTests
{
    [Fact]
    public void The_switches_are_stored_and_low_power_lowers_the_rate_only_until_the_next_scene()
    {
        using var game = TestGame.Settled().Start();
        game.Tap("SettingPopupOn").Tap("BGMBtn").Tap("SFXBtn").Tap("OnLowModeBtnClick");
        Assert.True(game.Shows("Low-power mode is on") && game.Shows("ID : Player"));
        Assert.Equal(30, game.Engine.TargetFrameRate);

        game.Restart().Tap("SettingPopupOn");
        // The stored switch still reads ON after the restart while the frame rate is 60 again: low
        // power is remembered, but its rate is not applied on starting.
        Assert.Equal(["OFF", "OFF", "ON"], game.Shown<RaisedButton>()
            .Where(button => button.Name is "BGMBtn" or "SFXBtn" or "OnLowModeBtnClick").Select(button => button.Caption.Text));
        Assert.Equal(60, game.Engine.TargetFrameRate);
    }

    // Music, the effects and low power each take the form of "off" and "on" that agrees with their names where a language's does.
    [Theory]
    [InlineData(SystemLanguage.Italian, "SPENTA", "SPENTI", "ATTIVO")]
    [InlineData(SystemLanguage.French, "DÉSACTIVÉE", "DÉSACTIVÉS", "ACTIVÉ")]
    [InlineData(SystemLanguage.German, "AUS", "AUS", "AN")]
    public void On_and_off_agree_with_what_they_switch(SystemLanguage language, string music, string effects, string lowPower)
    {
        using var game = TestGame.Settled().Speak(language).Start();
        game.Tap("SettingPopupOn").Tap("BGMBtn").Tap("SFXBtn").Tap("OnLowModeBtnClick").Restart().Tap("SettingPopupOn");
        Assert.Equal([music, effects, lowPower], game.Shown<RaisedButton>()
            .Where(button => button.Name is "BGMBtn" or "SFXBtn" or "OnLowModeBtnClick").Select(button => button.Caption.Text));
    }

    [Fact]
    public void A_language_is_stored_at_once_and_the_game_comes_back_in_it()
    {
        using var game = TestGame.Settled().Start();
        var before = game.Engine.Scene;
        game.Tap("SettingPopupOn").Tap("OnLanguageBtnClick").Tap("OnLanguageSelectBtnClick:Chinese(Traditional)");
        // Read before any restart, so the choice must reach the preferences with the tap; the
        // destroyed scene shows that the game was loaded afresh.
        Assert.Equal((int)SystemLanguage.ChineseTraditional, game.Save.Preferences[PreferenceKeys.Language]);
        Assert.True(before.IsDestroyed);
        Assert.True(game.Restart().Tap("SettingPopupOn").Shows("繁體中文"));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(20)]
    public void Every_language_has_a_button_of_its_own_clear_of_the_icon_and_the_note(int languages)
    {
        // The note is 124 high around -412, so its upper edge lies at -350, and nothing may reach
        // below that.
        const float noteTop = -412 + 124 / 2f;
        var (buttons, height, icon, iconSize) = LanguagePanel.Layout(languages);
        var boxes = buttons.Select(place => (Middle: place, Size: new Vector2(416, height)))
            .Append((Middle: icon, Size: new Vector2(iconSize))).ToList();

        Assert.Equal(languages, buttons.Distinct().Count());
        Assert.All(boxes, box => Assert.True(box.Middle.Y - box.Size.Y / 2 > noteTop && box.Middle.Y + box.Size.Y / 2 < 480));
        // Each pair is compared once. Two boxes overlap when, on both axes, twice the distance of
        // their middles is less than the sum of their sizes; boxes that merely touch pass.
        Assert.All(boxes.SelectMany((a, i) => boxes.Skip(i + 1), (a, b) => (a, b)), pair => Assert.False(
            Math.Abs(pair.a.Middle.X - pair.b.Middle.X) * 2 < pair.a.Size.X + pair.b.Size.X
            && Math.Abs(pair.a.Middle.Y - pair.b.Middle.Y) * 2 < pair.a.Size.Y + pair.b.Size.Y,
            $"{pair.a} overlaps {pair.b}"));
    }

    [Theory]
    [InlineData("{shurikenmerge} {monsterkill} {shurikenthrow} {logintime}", "50 300 400 600")]
    [InlineData("{burningPercent}|{BurningPercent}|{total_damage}", "1,234.5||")]
    public void Texts_have_their_parameters_filled(string text, string filled)
    {
        using var game = TestGame.Settled().Start();
        game.Context.Timers.BurningBuff.Percent = 1234.5f;
        Assert.Equal(filled, game.Engine.Text[text]);
    }

    [Fact]
    public void The_back_key_asks_before_quitting()
    {
        using var game = TestGame.Settled().Start();
        // The first press brings up the question and the second takes it away again, without
        // quitting.
        Assert.False(game.Back().Back().HasControl("GameExitButton") || game.Engine.IsQuitRequested);
        // With a panel open the press closes that panel and does not ask.
        Assert.False(game.Tap("QuestPopupOn").Back().HasControl("GameExitButton"));
        Assert.True(game.Tap("OnAttendanceCheckBtnClick").Back().Tap("GameExitButton").Engine.IsQuitRequested);
    }
}
