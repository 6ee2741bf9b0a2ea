/*
 * Checks the text forms a save takes on its way through the cloud slots: a record of
 * type#key#value fields joined by @, and a container that puts a mark before the fields and the
 * playing time in milliseconds behind them. The first two tests work on those strings directly.
 * The others drive a running game, fill a slot through the manager or the services, select it, and
 * then look at the scene, the store and the screen.
 */
using System.Text;
using Whirlsmith.Game.Online;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.Online;

public class SlotTests
{
    [Fact]
    public void The_record_of_an_empty_save_keeps_its_old_form()
    {
        var record = SlotRecord.ValueAdd(new Store());
        Assert.StartsWith("LONG#COIN#0@INT#RUBY#0@INT#PIECE#0@", record);
        Assert.Contains("@INT#ADSTIMECOUNT1#300@INT#ADSTIMECOUNT0#600@", record);
        Assert.Contains("@INT#Language#0@FLOAT#CREATETIME#7@", record);
        Assert.Contains("@BOOL#CandyBoss#False@BOOL#ShieldSlimeBossClear#False@", record);
        // Counts the pieces of the whole record, so a key added or dropped fails here even when
        // the fragments above still match.
        Assert.Equal(481, record.Split('@').Length);
    }

    [Theory]
    [InlineData("GDv1:INT#RUBY#5:1500", 1.5)]
    [InlineData("GDv1x:INT#RUBY#5:-3:more", 0)]
    public void A_container_carries_its_playing_time_on(string text, double seconds)
    {
        // In the first row 1500 milliseconds plus two seconds on the clock give 3500. In the
        // second the time of -3 starts from zero, giving 2000, and neither the longer mark nor the
        // trailing part is written back.
        var clock = new ManualClock();
        var data = GameData.FromString(text, clock)!;
        clock.Advance(2);
        Assert.Equal($"GDv1:INT#RUBY#5:{(seconds + 2) * 1000}", data.ToString());
    }

    [Fact]
    public void A_slot_brings_the_game_back_with_its_top_bar_and_arms_the_cooldown()
    {
        using var game = TestGame.Settled().With(Keys.Ruby, 4_321).StartConnected();
        game.Manager.Slots.IsSaving = true;
        game.Manager.Slots.SavedGameSelected("one");
        Assert.True(game.Frames(3).Shows("has been saved"));

        // Overwrites the rubies, so that 4,321 can only come back out of the slot.
        game.With(Keys.Ruby, 1).Manager.Slots.IsSaving = false;
        game.Manager.Slots.SavedGameSelected("one");
        game.WaitForScene(SceneNames.Title).TapStart();

        Assert.True(game.Shows("4,321"));
        Assert.True(game[Keys.CloudTimeBool]);
        // Matches 04:40 to 04:49, which leaves room for the seconds spent on the way back to the
        // main scene.
        Assert.True(game.Tap("CloudPopupOn").Shows("Cooldown 04:4"));
    }

    [Theory]
    [InlineData("XXv1:INT#RUBY#5:0")]
    [InlineData("GDv1:INT#RUBY#5")]
    [InlineData("GDv1:INT#RUBY#5:1e300")]
    [InlineData("GDv1:INT#RUBY#5@INT#PIECE:0")]
    [InlineData("GDv1:INT#RUBY#5@LONG#COIN#many:0")]
    public void A_bad_container_is_a_failed_load_that_changes_nothing(string text)
    {
        using var game = TestGame.Settled().StartConnected();
        game.Online.Services.GameServices.CommitSlot(new("one"), Encoding.UTF8.GetBytes(text), _ => { });
        game.Manager.Slots.SavedGameSelected("one");

        Assert.True(game.Frames(4).Shows("Loading failed"));
        // The last two rows begin with a valid ruby field, so zero rubies shows that nothing
        // before the bad field was applied.
        Assert.Equal((SceneNames.Main, 0, false), (game.Scene, game[Keys.Ruby], game[Keys.CloudTimeBool]));
    }

    [Fact]
    public void The_trial_path_shows_the_slots_and_reads_one_that_is_opened_for_it()
    {
        using var game = TestGame.Settled().StartConnected();
        var (services, cloud) = (game.Online.Services.GameServices, TestCloud.In(game.Engine.Scene));
        services.CommitSlot(new("one"), "hello"u8.ToArray(), _ => { });
        cloud.LoadFromCloud(_ => { });
        game.Frames(2).Tap("SavedGameSelected:0");
        Assert.True(cloud.IsProcessing);

        // The selection alone leaves the trial path processing; it ends when an opened slot is
        // handed to its callback.
        services.OpenSlot("one", cloud.OnFileOpenToLoad);
        game.WaitForScene(SceneNames.Loading);
        Assert.Equal(("hello", false), (cloud.LoadedData, cloud.IsProcessing));
    }
}
