/*
 * Turns Step into a place for the finger and a line of text, worked out afresh each frame from the
 * open panels and the shurikens on the field. Step is only read here and has to be set from
 * outside. The target methods choose the button that brings the player one press closer, and Lead
 * puts closing a covering panel before it.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Tutorial;

/// <summary>Works out each frame what the player should touch next, wherever they have strayed, and shows it by finger and text.</summary>
public sealed class TutorialGuide(Node canvas, MainButton menu, MainField field, LevelPanel levelPanel, BattleMenu battleMenu)
    : GameComponent, IEveryFrame
{
    private readonly TutorialBox box = new(canvas);
    private readonly TutorialFinger finger = canvas.Group().Add(new TutorialFinger());

    public TutorialStep Step { get; set; }

    public void Update(float seconds)
    {
        box.Place(isPanelOpen: menu.IsPanel);
        switch (Step)
        {
            case TutorialStep.Battle:
                Lead(BattleTarget(), TutorialTerms.Battle);
                break;
            case TutorialStep.LevelUp:
                Lead(LevelUpTarget(), TutorialTerms.LevelUp);
                break;
            case TutorialStep.Closing:
                finger.Node.Hide();
                box.Say(TutorialTerms.Closing, isCheering: true);
                break;
            // Without an equal pair, or with a panel open, this case does not match and the step
            // falls through to the default, which leads to the create button.
            case TutorialStep.Merge when !menu.IsPanel && FindPair() is var (from, to):
                finger.Slide(from.Node.Position, to.Node.Position);
                box.Say(TutorialTerms.Merge);
                break;
            default:
                Lead(field.Creation.ShurikenCreateBtn, field.ShurikenCount == 0 ? TutorialTerms.Create : TutorialTerms.CreateMore);
                break;
        }
    }

    /// <summary>
    /// Checked in the order of the player's way: open the panel, then pick the first stage if it is
    /// shown, or else switch to the stage tab.
    /// </summary>
    private Button BattleTarget() =>
        !menu.PanelOf(MenuPanel.SelectStage).IsOpen ? menu.OpenerOf(MenuPanel.SelectStage)
        : battleMenu.StageSelect.FirstEntry is { Node.IsShown: true } stage ? stage
        : battleMenu.ButtonOf(BattleMenu.Tab.Stage);

    private Button LevelUpTarget() =>
        menu.PanelOf(MenuPanel.ShurikenLevelUp).IsOpen ? levelPanel.LevelUpButtonOf(0) : menu.OpenerOf(MenuPanel.ShurikenLevelUp);

    private void Lead(Button target, string term)
    {
        // Whatever lies over the target has to be closed first.
        var top = menu.TopPanel;
        // A target outside the top panel is still pointed at directly if it is the widget found at
        // its own position, so a panel that leaves it free need not be closed.
        var isCovered = top is not null && !target.Node.IsUnder(top.Node) && Engine.WidgetAt(target.Node.Position) != target;
        finger.PointAt(isCovered ? top!.CloseButton : target);
        box.Say(isCovered ? TutorialTerms.CloseFirst : term);
    }

    /// <summary>
    /// Gives the equal pair whose later member comes earliest in the list, or null. For Ids 3, 1,
    /// 1, 3 it gives the two 1s, so shurikens appended later do not move the finger to another
    /// pair.
    /// </summary>
    private (MainShurikenCtrl From, MainShurikenCtrl To)? FindPair()
    {
        var shurikens = field.ShurikenList;
        for (var second = 1; second < shurikens.Count; second++)
        {
            for (var first = 0; first < second; first++)
            {
                if (shurikens[first].Id == shurikens[second].Id)
                {
                    return (shurikens[first], shurikens[second]);
                }
            }
        }
        return null;
    }
}
