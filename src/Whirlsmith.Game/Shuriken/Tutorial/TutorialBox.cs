using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken.Tutorial;

/// <summary>The card on which the ninja gives the tutorial's instructions. Presses go through it.</summary>
internal sealed class TutorialBox
{
    private static readonly Vector2 AboveField = new(0, 630);
    private static readonly Vector2 OverPanelFoot = new(0, -650);

    private readonly Node card;
    private readonly Sprite ninja;
    private readonly Label line;
    private string? said;

    public TutorialBox(Node canvas)
    {
        card = canvas.Frame(FrameStyle.Card, AboveField.X, AboveField.Y, 1064, 272).Node;
        card.Frame(FrameStyle.Round, -392, 0, 208, 200, Theme.Night);
        ninja = card.Picture("props/ninja", -392, 4, 196);
        ninja.Node.Add(new Motion { Squash = 0.025f, Period = 1.4f });
        line = card.Label("", 112, 0, 750, 196, 46).Left();
    }

    /// <summary>A panel's close button and first rows are at its top, so the card moves out of their way.</summary>
    public void Place(bool isPanelOpen) => card.LocalPosition = isPanelOpen ? OverPanelFoot : AboveField;

    public void SetVisible(bool isVisible) => card.Opacity = isVisible ? 1 : 0;

    public void Say(string term, bool isCheering = false)
    {
        if (term == said)
        {
            return;
        }
        said = term;
        line.Text = card.Translate(term);
        ninja.Picture = isCheering ? "props/ninja-cheering" : "props/ninja";
        card.PopIn();
        card.Game.Sound.Play(Sounds.Pop, 0.6f);
    }
}
