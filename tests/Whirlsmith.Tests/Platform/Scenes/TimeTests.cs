/*
 * Tests timers, routines, delayed calls and the handling of long gaps, all driven by stepping the
 * test engine through simulated frames. Results are exact counts or ordered event lists, because
 * no real time has to pass.
 */
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Platform.Scenes;

public class TimeTests
{
    private readonly TestEngine test = new();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(47)]
    public void An_hour_is_3600_ticks(int frameRate)
    {
        var ticks = 0;
        test.Scene.Add(new Probe()).Every(1, () => ticks++);
        test.Run(3600, frameRate);
        // Frame lengths such as 1/47 s do not add up exactly to whole seconds, so a timer that
        // dropped the remainder at each tick would drift over the 169,200 frames.
        Assert.Equal(3600, ticks);
    }

    [Fact]
    public void A_routine_starts_inside_the_call_and_does_not_survive_being_hidden_for_a_moment()
    {
        var steps = 0;
        var owner = test.Scene.AddChild("owner").Add(new Probe());
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.Seconds(0.5f);
            }
        }

        owner.StartRoutine(Count());
        Assert.Equal(1, steps);
        // 29 frames of 1/60 s stop just short of the half second wait; the next frame completes
        // it.
        test.Run(29 / 60.0);
        Assert.Equal(1, steps);
        test.Run(1 / 60.0);
        Assert.Equal(2, steps);

        owner.Node.Hide();
        owner.Node.Show();
        test.Run(2);
        // Hiding ends the routine even though no frame passes before the node is shown again. Had
        // it survived, two seconds would have added more steps.
        Assert.Equal((2, 0), (steps, test.Engine.Routines.Count));
    }

    [Fact]
    public void Waits_follow_the_time_scale_and_delayed_calls_do_not()
    {
        List<string> calls = [];
        var gone = test.Scene.AddChild("gone");
        test.Engine.TimeScale = 5;
        test.Engine.Routines.DelayedCall(test.Scene, 1, () => calls.Add("real"));
        test.Engine.Routines.DelayedCall(gone, 1, () => calls.Add("gone"));
        test.Scene.Add(new Probe()).After(4, () => calls.Add("scaled"));
        gone.Destroy();

        test.Run(0.9);
        // At five times speed the scaled 4 seconds are over after 0.8 real seconds, while the
        // delayed call still needs its full real second. The call owned by the destroyed node is
        // dropped.
        Assert.Equal(["scaled"], calls);
        test.Run(0.1);
        Assert.Equal(["scaled", "real"], calls);
    }

    [Fact]
    public void A_long_gap_is_a_pause_at_the_old_time_and_a_resume_and_is_not_played()
    {
        List<string> log = [];
        test.Scene.Add(new Probe("p", log));
        test.Run(0);
        log.Clear();

        // The frame timer of a sleeping machine may stand still; the wall clock does not.
        test.Clock.Advance(3600);
        test.Run(0);

        Assert.Equal(["p.pause@12:00", "p.resume@13:00"], log);
        // The hour on the wall clock must not enter the game time, which may grow by no more than
        // a short frame.
        Assert.InRange(test.Engine.Time, 0, 0.05);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_its_timer_goes_on()
    {
        test.Scene.Add(new Probe()).Every(1, () => throw new InvalidOperationException());
        test.Run(3);
        Assert.Equal(3, test.Faults.Count);
    }
}
