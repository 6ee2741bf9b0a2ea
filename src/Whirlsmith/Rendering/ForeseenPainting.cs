using Whirlsmith.Platform.Drawing;
using Whirlsmith.Vectors;

namespace Whirlsmith.Rendering;

/// <summary>
/// A picture shown for the first time would hold up its frame while it is painted. One foreseen mostly appears in the place of one of
/// its kind (a shuriken merged into the next, a new monster of a stage), so once parsed it is painted ahead at the sizes at which the
/// pictures of its folder are shown, when one of them is in view; looked for now and then, since a stage's monsters are foreseen well
/// before they come on.
/// </summary>
internal sealed class ForeseenPainting(PictureLibrary library, PicturePreparer preparer, PicturePainter pictures)
{
    /// <summary>How often the pictures foreseen look for one of their kind in view.</summary>
    private const int ForeseeingFrames = 8;

    private readonly List<string> waiting = [];
    private long frame;

    /// <summary>A new scene: what the last one foresaw is not looked for any more.</summary>
    public void Restart() => waiting.Clear();

    /// <summary>Called once a frame, with what the frame shows.</summary>
    public void Paint(DrawList items, in Letterbox letterbox)
    {
        var isNew = false;
        while (preparer.TakePrepared(out var name))
        {
            waiting.Add(name);
            isNew = true;
        }
        if (waiting.Count == 0 || (++frame % ForeseeingFrames != 0 && !isNew))
        {
            return;
        }
        for (var n = waiting.Count - 1; n >= 0; n--)
        {
            var (name, artwork) = (waiting[n], (Artwork?)null);
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Picture is { } shown && AreOfAKind(name, shown) && (artwork ??= library.Find(name)) is { } found)
                {
                    pictures.Foresee(found, items[i], letterbox);
                }
            }
            if (artwork is not null || library.Find(name) is null)
            {
                waiting.RemoveAt(n);
            }
        }
    }

    /// <summary>Whether two pictures lie in the same folder, and are not the same.</summary>
    internal static bool AreOfAKind(string one, string other)
    {
        var folder = one.LastIndexOf('/');
        return folder > 0 && other.Length > folder && other[folder] == '/' && other != one
            && one.AsSpan(0, folder).SequenceEqual(other.AsSpan(0, folder)) && other.IndexOf('/', folder + 1) < 0;
    }
}
