using Whirlsmith.Rendering;

namespace Whirlsmith.Tests.Host;

public class LayerRestTests
{
    private const int Quiet = LayerRest.QuietFrames;

    // Spells of shaking and of quiet in turn, each with how many of its frames the layers rest.
    [Theory]
    [InlineData(new[] { -5, 300 }, new[] { 5, 0 })]                                  // a shake at the start: the layers rest only during it
    [InlineData(new[] { 300, -5, 50, -5, 300 }, new[] { 0, 5, 0, 5, Quiet })]      // after a short spell, the next waits out its start
    [InlineData(new[] { 300, -5, 300, -5, 60 }, new[] { 0, 5, 0, 5, 0 })]          // after a long spell, the next is used at once
    [InlineData(new[] { 40, -5, 40, -5, 40, -5 }, new[] { 0, 5, 40, 5, 40, 5 })]  // hits every second or so: the layers keep resting
    public void Layers_rest_while_the_ground_shakes_and_after_quiet_too_short_to_settle(int[] spells, int[] resting)
    {
        var rest = new LayerRest();
        var counted = spells.Select(spell =>
            Enumerable.Range(0, Math.Abs(spell)).Count(_ => rest.IsResting(isShaking: spell < 0))).ToArray();
        Assert.Equal(resting, counted);
    }
}
