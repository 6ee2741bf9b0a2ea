using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>Moves on to the scene that the save names. Scenes are built within a frame, so none needs such a stop yet.</summary>
public sealed class LoadingManager : GameComponent
{
    private static readonly ImmutableArray<string> Scenes = [SceneNames.Main, SceneNames.Battle, SceneNames.MiniGame];

    protected override void OnStart()
    {
        if (Scenes.ElementAtOrDefault(Store[Keys.SceneNumber]) is { } scene)
        {
            Engine.LoadScene(scene);
        }
    }
}
