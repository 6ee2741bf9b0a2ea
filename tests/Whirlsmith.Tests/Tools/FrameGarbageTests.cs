using Whirlsmith.Playtest.Benchmarking;

namespace Whirlsmith.Tests.Tools;

public class FrameGarbageTests
{
    // Some way above the busiest scenes (the boss and the battle leave under 10, mostly the texts of balances, waves and new sums),
    // so that a harmless change does not trip it and a new cost at every kill, hit or throw does.
    private const double MostBytesPerFrame = 32;

    public static TheoryData<string> Names => [.. BenchScene.All.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_frame_of_a_benchmarked_scene_leaves_almost_no_garbage(string name) =>
        Assert.InRange(BenchScene.All.Single(scene => scene.Name == name).HeadlessBytesPerFrame(), 0, MostBytesPerFrame);
}
