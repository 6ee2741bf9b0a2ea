/*
 * Tests that a Signal can be changed by its own listeners in the middle of a raise without
 * skipping or adding a call in that round.
 */
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Tests.Platform.Scenes;

public class SignalTests
{
    private readonly TestEngine test = new();

    [Fact]
    public void A_listener_that_joins_during_a_raise_waits_for_the_next_and_every_other_still_hears_it()
    {
        var signal = new Signal();
        var heard = new List<string>();
        var gone = test.Scene.AddChild("gone");
        var joiner = test.Scene.AddChild("joiner");
        signal.Listen(gone, () => heard.Add("gone"));
        signal.Listen(test.Scene, () =>
        {
            // Destroying an earlier listener's owner and joining at once is what a panel that replaces another does.
            heard.Add("first");
            gone.Destroy();
            signal.Listen(joiner, () => heard.Add("joiner"));
        });
        signal.Listen(test.Scene, () => heard.Add("second"));

        signal.Raise();
        Assert.Equal(["gone", "first", "second"], heard);
        heard.Clear();
        signal.Raise();
        // The first listener adds the joiner again during this raise, but that second registration
        // waits in turn, so the joiner is heard once.
        Assert.Equal(["first", "second", "joiner"], heard);
    }
}
