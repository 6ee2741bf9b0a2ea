/*
 * Checks how timers, charges and buffs move on during play, time away, restarts and clock changes.
 * The tests preset saved keys, start a game through its driver, let simulated time pass, and then
 * compare the saved keys or the live timers in the game's context. Time away is the gap since the
 * saved OffTime, and it is applied about a second after the start, which is why many tests wait
 * 1.5 seconds before they quit.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Tests.Game.Online;

namespace Whirlsmith.Tests.Game.State;

public class TimeManagerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_away_runs_down_cooldowns_and_refills_charges_but_is_not_play_time(bool quits)
    {
        using var game = TestGame.Settled()
            .With(Keys.BossTime(14), 4000).With(Keys.MiniGameTime, 100).With(Keys.AutoAttackTime, 500).With(Keys.CreateMaxCount, 45)
            .With(Keys.CreateTime, 60f).Start();

        (quits ? game.Restart(1200) : game.Away(1200)).Wait(1.5).Quit();

        // The boss timer loses the 1,200 seconds away and up to 3 of play: 4,000 becomes 2,797 to
        // 2,800. The mini game's 100 stop at 0, and 1,200 / 60 gives 20 charges. The auto attack
        // time and the rank count show that the absence is not counted as play.
        Assert.InRange(game[Keys.BossTime(14)], 2797, 2800);
        Assert.Equal((0, 500, 20), (game[Keys.MiniGameTime], game[Keys.AutoAttackTime], game[Keys.CreateCount]));
        Assert.InRange(game[Keys.RankTimeCount], 1, 2);
    }

    [Fact]
    public void Quitting_in_the_second_before_the_catch_up_does_not_erase_the_time_away()
    {
        using var game = TestGame.Settled().With(Keys.FreeRubyTime, 1800).Start();
        // The second restart falls before the catch-up. If quitting then stored a new moment
        // without applying the first gap, the 1,000 seconds would be lost and about 1,800 would
        // remain.
        game.Restart(1000).Wait(0.3).Restart().Wait(1.5).Quit();
        Assert.InRange(game[Keys.FreeRubyTime], 797, 800);
    }

    [Theory]
    [InlineData("2031-01-01T00:00:00Z")]
    [InlineData("not a date")]
    public void A_clock_set_back_or_an_unreadable_moment_gives_no_time_away(string offTime)
    {
        using var game = TestGame.Settled().With(Keys.OffTime, offTime).With(Keys.FreeRubyTime, 1000).Start();
        game.Wait(2.5).Quit();
        // Two whole seconds of the 2.5 played are taken from 1,000, and nothing for the time away.
        Assert.Equal((998, 0), (game[Keys.FreeRubyTime], game[Keys.CreateCount]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]       // west of Greenwich the first second of the clock is still in 1969
    public void A_game_begun_at_the_clocks_first_second_plays_saves_and_counts_the_years_away_when_it_is_put_right(int hours)
    {
        using var data = new TempFolder();
        using (var game = new GameDriver(dataFolder: data.Path))
        {
            game.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1);
            game.Clock.LocalOffset = TimeSpan.FromHours(hours);
            game.LaunchPastTitle().TapStart().Context.Timers.FreeRubyTime.Seconds = 1000;
            game.Wait(65);
            game.Quit();
            // 1,000 less the 65 seconds played is 935, give or take one.
            Assert.InRange(game[Keys.FreeRubyTime], 934, 936);
            Assert.StartsWith("1970-01-01", game[Keys.OffTime]);
        }

        using var later = new GameDriver(dataFolder: data.Path);
        later.Start().Wait(1.5).Quit();
        // The gap of decades far exceeds the time left, so the timer must end at 0 and not below.
        Assert.Equal(0, later[Keys.FreeRubyTime]);
        Assert.StartsWith("2025-03-03", later[Keys.OffTime]);
    }

    [Fact]
    public void Charges_earned_while_away_are_not_overwritten_and_never_pass_the_maximum()
    {
        using var game = TestGame.Settled().Start();
        game.Wait(6).Away(3600).Wait(20);
        Assert.Equal(5, game[Keys.CreateCount]);
    }

    [Theory]
    [InlineData(false, 0, 4)]
    [InlineData(true, 15 + 30 + 45, 1)]
    public void Skip_mode_pays_each_cleared_level_once_a_cooldown_instead_of_offering_it(bool skips, int pieces, int ready)
    {
        using var game = TestGame.Settled().With(Keys.DefenseLevel, 3).With(Keys.IsBossDefenseSkip, skips).Start();

        // What was settled says so, and its pieces are seen flying to the top bar.
        game.WaitUntil(() => game[Keys.Piece] > 0 || game.Engine.Time > 1.5).Wait(0.3);
        // One icon flies for each of the three settled levels, which pay 15, 30 and 45 pieces.
        var flying = game.Shown<Sprite>().Count(icon => icon.Node.Parent!.Name == "Rewards" && icon.Picture == Art.Of(Currency.Piece));
        Assert.Equal((skips, skips ? 3 : 0), (game.Shows($"Skipped: Boss × 0, Defense × 3, +{pieces} pieces"), flying));

        // The longer wait would reveal a second payment within the same cooldown.
        game.Wait(5);
        Assert.Equal((pieces, ready), (game[Keys.Piece], game.Context.Timers.DefenseTime.ReadyCount));
    }

    [Fact]
    public void A_burning_buff_keeps_its_time_and_its_bonus_over_a_restart()
    {
        using var game = TestGame.Settled().With(Keys.BurningTime, 100f).With(Keys.BurningLevel, 25).Start();
        game.Wait(10.5).Restart(3600).Wait(1.5);
        var context = game.Context;
        // Only whole seconds of play count: 100 − 10 − 1 = 89, with the 3,600 away left out. Level
        // 25 gives 12.5 percent.
        Assert.Equal((true, 12.5f, 89f), (context.Timers.BurningBuff.IsOn, context.Timers.BurningBuff.Percent, context.Timers.BurningBuff.Seconds));
    }

    [Fact]
    public void Wiping_the_save_wipes_the_timers_of_the_running_game_and_of_no_game_before_it()
    {
        using var game = TestGame.Settled().With(Keys.BossTime(0), Challenges.Cooltime(0)).Start();
        // The restart gives the game new timers, so the old ones are held here to show that the
        // wipe does not reach them.
        var replaced = game.Context.Timers;
        game.Restart();
        game.Store.DeleteAll();
        game.Quit();
        Assert.Equal(0, game[Keys.BossTime(0)]);
        Assert.Equal(Challenges.Cooltime(0), replaced.BossTime[0].Seconds, 1.0);
    }
}
