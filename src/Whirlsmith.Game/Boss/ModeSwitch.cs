using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>
/// Chooses between fighting the bosses and defense levels and skipping them, and says what the choice means. The two modes sit
/// in one dark track, as a switch: the one in force is gold and ticked, the other dimmed.
/// </summary>
public sealed class ModeSwitch : GameComponent
{
    private const float ButtonWidth = 316, ChallengeX = -324, SkipX = 0;

    private readonly RaisedButton challengeBtn;
    private readonly RaisedButton skipBtn;
    private readonly Node tick;
    private readonly Label hint;

    private ModeSwitch(Node node)
    {
        hint = node.Label("", 0, 84, 960, 48, 32).Tinted(Theme.Note);
        node.Frame(FrameStyle.Round, (ChallengeX + SkipX) / 2, -2, SkipX - ChallengeX + ButtonWidth + 16, 132, Theme.Night);
        challengeBtn = node.PictureButton("icons/challenge", node.Translate(ChallengeTerms.Challenge), ChallengeX, 0, ButtonWidth)
            .OnClick(OnChallengeBtnClick);
        skipBtn = node.PictureButton("icons/skip", node.Translate(ChallengeTerms.Skip), SkipX, 0, ButtonWidth).OnClick(OnSkipBtnClick);
        tick = node.Picture("icons/check", 0, 44, 54).Node;
    }

    /// <summary>Fills the left two thirds of a panel's row at y, and the line above it.</summary>
    public static ModeSwitch Create(Node parent, float y)
    {
        var node = parent.Group(0, y);
        return node.Add(new ModeSwitch(node));
    }

    /// <summary>Fills the last third of the row.</summary>
    public RaisedButton AddButton(string picture, string term, Color color) =>
        Node.PictureButton(picture, Node.Translate(term), 332, 0, 300, color: color);

    protected override void OnCreate() => Node.Add(new SaveWatcher(Refresh));

    private void OnChallengeBtnClick() => Store[Keys.IsBossDefenseSkip] = false;

    private void OnSkipBtnClick() => Store[Keys.IsBossDefenseSkip] = true;

    private void Refresh()
    {
        var skips = Store[Keys.IsBossDefenseSkip];
        (challengeBtn.Tint, skipBtn.Tint) = skips ? (Theme.Dusk, Theme.Gold) : (Theme.Gold, Theme.Dusk);
        (challengeBtn.Face.Opacity, skipBtn.Face.Opacity) = skips ? (0.6f, 1f) : (1f, 0.6f);
        tick.LocalPosition = new((skips ? SkipX : ChallengeX) + ButtonWidth / 2 - 22, 44);
        hint.Text = Text[skips ? ChallengeTerms.SkipHint : ChallengeTerms.ChallengeHint];
    }
}
