namespace Whirlsmith.Rendering;

/// <summary>A stretch of a sliced picture along one axis: from where to where it runs, and which texels it shows there.</summary>
internal readonly record struct SlicePiece(float From, float To, float FromTexel, float ToTexel)
{
    private const float SameScale = 1e-4f;
    private const float SameTexel = 1e-3f;

    /// <summary>
    /// The pieces between the cuts that are drawn, from <paramref name="from"/> to <paramref name="to"/>. Neighbours that go on with
    /// each other's texels at the same scale are one piece, which draws the same pixels with fewer corners.
    /// </summary>
    /// <param name="cuts">Where the picture's three stretches begin and end.</param>
    /// <param name="texels">Where they begin and end in the texture.</param>
    /// <param name="pieces">Room for three.</param>
    /// <returns>How many pieces there are.</returns>
    public static int Cut(ReadOnlySpan<float> cuts, ReadOnlySpan<float> texels, float from, float to, Span<SlicePiece> pieces)
    {
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (start, end) = (MathF.Max(cuts[i], from), MathF.Min(cuts[i + 1], to));
            if (start >= end)
            {
                continue;
            }
            var scale = (texels[i + 1] - texels[i]) / (cuts[i + 1] - cuts[i]);
            var piece = new SlicePiece(start, end, texels[i] + (start - cuts[i]) * scale, texels[i] + (end - cuts[i]) * scale);
            if (count > 0 && pieces[count - 1].GoesOnWith(piece))
            {
                pieces[count - 1] = pieces[count - 1] with { To = piece.To, ToTexel = piece.ToTexel };
            }
            else
            {
                pieces[count++] = piece;
            }
        }
        return count;
    }

    private float Scale => (ToTexel - FromTexel) / (To - From);

    // A stretch of no size between two others may skip texels: then they do not meet in the texture.
    private bool GoesOnWith(in SlicePiece next) =>
        To == next.From && MathF.Abs(ToTexel - next.FromTexel) <= SameTexel
        && MathF.Abs(Scale - next.Scale) <= SameScale * MathF.Abs(Scale);
}
