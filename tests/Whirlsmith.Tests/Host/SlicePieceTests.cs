using Whirlsmith.Rendering;

namespace Whirlsmith.Tests.Host;

public class SlicePieceTests
{
    // A picture 20 units high with corners of 6, painted 16 texels high, in boxes of some heights.
    [Theory]
    [InlineData(20, 0.3f, 1)]     // as high as the picture: all three at one scale
    [InlineData(24, 0.3f, 3)]     // the middle stretched
    [InlineData(12, 0.3f, 2)]     // no middle, and the corners skip the texels between them
    [InlineData(12, 0.5f, 1)]     // no middle, and the corners meet in the middle of the picture
    [InlineData(8, 0.3f, 2)]      // corners shrunk to fit
    public void Neighbours_at_the_same_scale_that_go_on_with_each_others_texels_are_one_piece(float height, float share, int count)
    {
        var border = MathF.Min(6, height / 2);
        Assert.Equal(count, Cut(height, border, share * 16, -height / 2, height / 2).Length);
    }

    // Whatever is merged, every point of the box shows the texel that the three stretches would show there.
    [Fact]
    public void Merged_pieces_cover_the_same_box_with_the_same_texels()
    {
        var dice = new Random(4);
        for (var trial = 0; trial < 2000; trial++)
        {
            var length = dice.Next(1, 4) switch { 1 => 20f, 2 => 12f, _ => 2 + dice.NextSingle() * 100 };
            var border = MathF.Min(dice.Next(0, 3) * 3, length / 2);
            var inset = dice.Next(0, 2) == 0 ? 8 * border / 10 : 4.8f;
            var (from, to) = (-length / 2, -length / 2 + length * (dice.Next(0, 2) == 0 ? 1 : dice.NextSingle()));
            var pieces = Cut(length, border, inset, from, to);

            Assert.Equal(from, pieces[0].From);
            Assert.Equal(to, pieces[^1].To);
            for (var i = 0; i < pieces.Length; i++)
            {
                Assert.True(pieces[i].From < pieces[i].To);
                Assert.True(i == 0 || pieces[i - 1].To == pieces[i].From);
                for (var step = 0; step <= 10; step++)
                {
                    var at = float.Lerp(pieces[i].From, pieces[i].To, step / 10f);
                    var texel = float.Lerp(pieces[i].FromTexel, pieces[i].ToTexel, step / 10f);
                    Assert.True(Math.Abs(texel - Texel(length, border, inset, at, step == 10)) < 1e-3, $"trial {trial} at {at}");
                }
            }
        }
    }

    private static SlicePiece[] Cut(float length, float border, float inset, float from, float to)
    {
        var pieces = new SlicePiece[3];
        var count = SlicePiece.Cut(Cuts(length, border), Texels(inset), from, to, pieces);
        return pieces[..count];
    }

    private static float[] Cuts(float length, float border) => [-length / 2, -length / 2 + border, length / 2 - border, length / 2];

    private static float[] Texels(float inset) => [0, inset, 16 - inset, 16];

    // The texel that the stretch holding the point shows; at the end of a stretch, as it ends rather than as the next begins.
    private static float Texel(float length, float border, float inset, float at, bool isEnd)
    {
        var (cuts, texels) = (Cuts(length, border), Texels(inset));
        for (var i = 0; i < 3; i++)
        {
            if (cuts[i] < cuts[i + 1] && (isEnd ? at > cuts[i] && at <= cuts[i + 1] : at >= cuts[i] && at < cuts[i + 1]))
            {
                return texels[i] + (at - cuts[i]) * (texels[i + 1] - texels[i]) / (cuts[i + 1] - cuts[i]);
            }
        }
        throw new InvalidOperationException($"{at} lies outside the box");
    }
}
