using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Battle;

/// <summary>The place behind a battle, one for each world.</summary>
public sealed class BattleBackground
{
    private const float FadeSeconds = 0.3f;

    private readonly Sprite backdrop;

    public BattleBackground(Node root) => backdrop = root.Backdrop(Art.World(0));

    public void Show(int world) => backdrop.Picture = Art.World(world);

    /// <summary>Through black, which also marks the step between two stages of one world.</summary>
    public void FadeTo(int world)
    {
        backdrop.KillTweens();
        backdrop.ColorTo(Color.Black, FadeSeconds).Eased(Ease.InQuad).OnComplete(() =>
        {
            Show(world);
            backdrop.ColorTo(Color.White, FadeSeconds);
        });
    }
}
