using Whirlsmith.Playtest.Benchmarking;

namespace Whirlsmith.Tests.Tools;

public class FrameGarbageTests
{
    // Far above what the scenes leave today, so that no harmless change trips it, and far below a tween or a list made every frame.
    private const double MostBytesPerFrame = 512;

    public static TheoryData<string> Names => [.. BenchScene.All.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_frame_of_a_benchmarked_scene_leaves_almost_no_garbage(string name) =>
        Assert.InRange(BenchScene.All.Single(scene => scene.Name == name).HeadlessBytesPerFrame(), 0, MostBytesPerFrame);
}
