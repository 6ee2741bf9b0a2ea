using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>Chooses between fighting the bosses and defense levels and skipping them, and says what the choice means.</summary>
public sealed class ModeSwitch : GameComponent
{
    private readonly RaisedButton challengeBtn;
    private readonly RaisedButton skipBtn;
    private readonly Label hint;

    private ModeSwitch(Node node)
    {
        hint = node.Label("", 0, 84, 960, 48, 32).Tinted(Theme.Note);
        challengeBtn = node.PictureButton("icons/challenge", node.Translate(ChallengeTerms.Challenge), -324, 0, 316)
            .OnClick(OnChallengeBtnClick);
        skipBtn = node.PictureButton("icons/skip", node.Translate(ChallengeTerms.Skip), 0, 0, 316).OnClick(OnSkipBtnClick);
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
        hint.Text = Text[skips ? ChallengeTerms.SkipHint : ChallengeTerms.ChallengeHint];
    }
}
