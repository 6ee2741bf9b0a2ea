using Whirlsmith.Windowing;

namespace Whirlsmith.Tests.Host;

public class WindowSizeTests
{
    // A scaled display counts more pixels to the same length, and the window is sized in those pixels: the same share of the desktop,
    // and the same smallest and largest sizes to the eye, as on an unscaled one.
    [Theory]
    [InlineData(1040, 1, 928)]     // most of a desktop, in steps of 16 pixels
    [InlineData(1392, 1.25f, 1248)]
    [InlineData(2080, 1.5f, 1872)]
    [InlineData(null, 1, 960)]     // desktop unknown: half the design
    [InlineData(null, 1.5f, 1440)]
    [InlineData(500, 1, 480)]      // never below the smallest window
    [InlineData(700, 1.5f, 720)]
    [InlineData(3000, 1, 1920)]    // nor above the design's size
    [InlineData(3000, 1.25f, 2400)]
    public void The_window_asks_for_pixels_of_the_display_it_opens_on(int? usableHeight, float scale, int height)
    {
        Assert.Equal(((int)(height * 9 / 16f), height), Window.SizeFor(usableHeight, scale));
    }
}
