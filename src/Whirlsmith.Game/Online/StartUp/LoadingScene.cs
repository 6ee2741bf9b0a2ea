using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>Puts the start screen together: the splash, and over it the way to the start button.</summary>
public static class LoadingScene
{
    public static void Build(Node root)
    {
        root.Game.Store[Keys.FirstLink] = false;
        root.Game.Sound.PlayMusic(Music.Main);
        var splash = CLoadingManager.Create(root);
        splash.Controls = StartManager.Create(root, splash.SceneMove);
    }
}
