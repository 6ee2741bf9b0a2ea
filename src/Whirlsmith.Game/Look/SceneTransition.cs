namespace Whirlsmith.Game.Look;

/// <summary>The curtain that closes over one scene and opens on the next.</summary>
public sealed class SceneTransition
{
    private const float Seconds = 0.3f;

    private static readonly ImmutableArray<Color> Curtains =
        [Color.Hex(0x232858), Color.Hex(0x521c1e), Color.Hex(0x4a1c3c), Color.Hex(0x12344e), Color.Hex(0x153c2c), Color.Hex(0x2c1c4e)];

    private readonly Sprite curtain;
    private readonly Sprite emblem;

    public SceneTransition(Node parent)
    {
        curtain = parent.AddCanvas("Transition", Orders.Transition).Picture(Sprite.Solid, 0, 0, Camera.DesignWidth, Camera.DesignHeight);
        emblem = curtain.Node.Picture("", 0, 0, 400);
        emblem.Node.Add(new Motion { Spin = -420 });
        curtain.Node.Hide();
    }

    /// <summary>From the request until the new scene stands. No press or back key gets through meanwhile.</summary>
    public bool IsLeaving => curtain.Engine.Input.IsLocked;

    /// <summary>Calls off a move that is under way.</summary>
    public void Cancel()
    {
        curtain.Node.KillTweens();
        curtain.Node.Hide();
        curtain.Engine.Input.IsLocked = false;
    }

    /// <summary>Ignored while another move is under way.</summary>
    public void MoveTo(string scene, int style)
    {
        if (IsLeaving)
        {
            return;
        }
        var node = curtain.Node;
        node.Engine.Input.IsLocked = true;
        curtain.Color = Curtains[style];
        emblem.Picture = $"transitions/emblem-{style}";
        node.KillTweens();
        node.Opacity = 0;
        node.Show();
        node.FadeTo(1, Seconds * node.Engine.TimeScale).OnComplete(() =>
        {
            node.Engine.LoadScene(scene);
            node.Engine.Input.IsLocked = false;
            node.FadeTo(0, Seconds).Eased(Ease.InQuad).OnComplete(node.Hide);
        });
    }
}
