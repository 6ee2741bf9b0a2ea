using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>Covers that keep a button out of reach until the save allows it.</summary>
public static class LockCovers
{
    /// <summary>Lays a shade with a padlock over the button whenever it is locked. Give the shade a handler that says why.</summary>
    public static Button CoverWhile(this RaisedButton button, Func<bool> isLocked)
    {
        var size = button.Size;
        var shade = button.Node.Shade(0, 0, size.X, size.Y);
        shade.Node.Get<Sprite>()!.Color = Theme.Night.WithAlpha(0.55f);
        shade.Node.Picture("icons/lock", size.X / 2 - 38, size.Y / 2 - 38, 68);
        button.Node.Add(new SaveWatcher(() => shade.Node.SetActive(isLocked())));
        return shade;
    }
}
