namespace Whirlsmith.Platform.Drawing;

/// <summary>
/// Pictures that a scene shows only once something happens (a hit, a merge, the next stage), named ahead, so that whatever draws
/// can read and parse them behind the scene's transition or well before they are due, rather than in the frame that shows them.
/// Emptied at every change of scene.
/// </summary>
public sealed class Foresight
{
    private readonly List<string> pictures = [];
    private readonly HashSet<string> named = [];

    /// <summary>Every picture named since the scene began, in the order named.</summary>
    public IReadOnlyList<string> Pictures => pictures;

    public void Add(string name)
    {
        if (named.Add(name))
        {
            pictures.Add(name);
        }
    }

    public void Add(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Add(name);
        }
    }

    internal void Forget()
    {
        pictures.Clear();
        named.Clear();
    }
}
