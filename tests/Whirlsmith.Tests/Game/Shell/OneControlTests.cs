/*
 * Drives the menus and the battle scene through GameDriver, to check that a press lands where a
 * player would expect and affects only what it should. Each test starts a settled game, finds
 * controls by name, and then looks at the open panels, the save or the addresses the device was
 * asked to open. The cases are captions that hang below their buttons, popups stacked on the shop,
 * and a promotion whose picture, title and link must belong together.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Tests.Game.Shell;

/// <summary>What looks like one control acts as one.</summary>
public class OneControlTests
{
    [Theory]
    [InlineData("QuestPopupOn", MenuPanel.Quest, SystemLanguage.English)]
    [InlineData("MoreGamePopupOn", MenuPanel.MoreGame, SystemLanguage.English)]
    [InlineData("SettingPopupOn", MenuPanel.Setting, SystemLanguage.Russian)]   // «Настройки», the widest caption of a column
    [InlineData("MiniGamePopupOn", MenuPanel.MiniGame, SystemLanguage.Japanese)]  // two lines
    public void A_press_on_the_caption_under_a_side_button_opens_its_panel(string control, MenuPanel panel, SystemLanguage language)
    {
        using var game = TestGame.Settled().Speak(language).Start();
        var caption = ((RaisedButton)game.Find(control)).Caption;
        // The caption's box is turned into world coordinates, and the press goes 0.05 above its
        // lower edge, the part furthest from the button's own picture. A longer or two-line
        // caption moves that edge, which is why the rows change the language.
        var lowest = Rect.Bounding(caption.Size, caption.Node.WorldMatrix).Min.Y + 0.05f;

        game.Press(caption.Node.Position with { Y = lowest }).Release();

        Assert.True(game.Shown<MainButton>().Single().PanelOf(panel).IsOpen, $"a press on \"{caption.Text}\" did not open it");
    }

    /// <summary>
    /// The shop is checked after every tap, so a failure names the tap that closed it. The final 35
    /// rubies are the balance after both shelves have paid.
    /// </summary>
    [Fact]
    public void Both_free_shelves_of_the_shop_pay_and_leave_the_shop_open()
    {
        using var game = TestGame.Settled().Start().Tap("InAppUiOn");
        var shop = game.Shown<MainButton>().Single().PanelOf(MenuPanel.InApp);

        game.Tap("OnFreeRubyBtnClick").Wait(1);
        Assert.True(shop.IsOpen, "the pouch closed the shop");
        game.Tap("RubyResultPopupOn").Wait(1);
        Assert.True(shop.IsOpen, "the chest closed the shop");
        game.Tap("Close").Wait(0.5);
        Assert.True(shop.IsOpen, "closing the chest's reward closed the shop");
        // Closing must take away the reward's panel alone, so this one is shut while the shop
        // beneath stays open.
        Assert.False(game.Shown<MainButton>().Single().PanelOf(MenuPanel.RubyResult).IsOpen);
        Assert.Equal(35, game[Keys.Ruby]);
    }

    [Fact]
    public void The_game_shown_off_in_the_question_to_leave_a_fight_is_the_one_whose_page_it_opens()
    {
        using var game = TestGame.Settled();
        // The link is written to the game's data folder and loaded before the scene starts, so the
        // address opened later can be recognised as the one set here.
        File.WriteAllText(Path.Combine(game.DataFolder, Settings.FileName), """{ "links": { "brissel": "https://example.org/b" } }""");
        game.Settings = Settings.Load(game.DataFolder);
        game.Start(SceneNames.Battle).Tap("BackBtn");
        var button = (RaisedButton)game.Find("BrisselGameBtn");
        // Looks the promotion up by the control that opens its link, so the picture and title
        // compared below are tied to the button that gets tapped. Single fails if no promotion, or
        // more than one, claims that control.
        var promoted = Promotion.All.Single(promotion => promotion.LinkControl == button.Name);

        Assert.Equal((promoted.Picture, promoted.Title), (button.Icon.Picture, button.Caption.Text));
        game.Tap(button.Name);
        Assert.Equal(["https://example.org/b"], game.Device.OpenedUrls);
        // The address alone does not show which link the promotion itself carries, so that is
        // compared too.
        Assert.Equal(Links.Brissel, promoted.Link);
    }
}
