/*
 * Plays each soak for simulated minutes and requires its quarters to stay flat, then runs a
 * leaking one to prove that growth is caught.
 */
using Whirlsmith.Playtest.Stress;

namespace Whirlsmith.Tests.Stress;

/// <summary>
/// Runs apart from other tests, whose load could disturb the measurements.
/// </summary>
[Collection(nameof(SoakTests))]
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
public class SoakTests
{
    public static TheoryData<string> Names => [.. Soak.All.Select(soak => soak.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Nothing_piles_up(string name)
    {
        var quarters = Soak.All.Single(soak => soak.Name == name).Measure(minutes: 8);
        Assert.True(Soak.IsFlat(quarters), string.Join('\n', quarters));
    }

    [Fact]
    public void Two_objects_left_behind_each_second_are_noticed()
    {
        // One node per half second makes 480 in four minutes.
        var leaky = Soak.All[0] with { Round = game => game.Wait(0.5).Engine.Scene.AddChild("Forgotten") };
        Assert.False(Soak.IsFlat(leaky.Measure(minutes: 4)));
    }
}
