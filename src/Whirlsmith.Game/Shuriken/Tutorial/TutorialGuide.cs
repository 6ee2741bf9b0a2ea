/*
 * Recomputes the tutorial's hint from the current game state on each update, so straying from a
 * step needs no handling of its own. Update first picks a text and perhaps a target button for
 * Step, then lets an open panel override both if the target is not inside it. The box shows the
 * text and the finger taps the target or slides between a pair. Step is set from outside; nothing
 * here advances it.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken.Tutorial;

/// <summary>Works out each frame what the player should touch next, wherever they have strayed, and shows it by finger and text.</summary>
/// <param name="firstStage">Inside the open battle menu, what leads to the first stage.</param>
public sealed class TutorialGuide(
    Node canvas, MainButton menu, MainField field, LevelPanel levelPanel, CollectionBooks books, Func<Button> firstStage)
    : GameComponent, IEveryFrame
{
    private readonly TutorialBox box = new(canvas);
    private readonly TutorialFinger finger = canvas.Group().Add(new TutorialFinger());

    public TutorialStep Step { get; set; }

    public void Update(float seconds)
    {
        var pair = Step == TutorialStep.Merge ? FindPair(isLocked: false) : null;
        // The order of the arms matters. In the merge step an unlocked pair wins, then a locked
        // pair leads to its lock, and with no pair at all the last arm asks for another shuriken.
        var (term, target) = Step switch
        {
            TutorialStep.Closing => (TutorialTerms.Closing, null),
            TutorialStep.LevelUp => (TutorialTerms.LevelUp, LevelUpTarget()),
            TutorialStep.Battle => (TutorialTerms.Battle, BattleTarget()),
            _ when pair is not null => (TutorialTerms.Merge, null),
            TutorialStep.Merge when FindPair(isLocked: true) is var (locked, _) => (TutorialTerms.Merge, books.WayToLock(locked.Id)),
            _ => (field.ShurikenCount == 0 ? TutorialTerms.Create : TutorialTerms.CreateMore, field.Creation.ShurikenCreateBtn),
        };
        box.Say(term, isCheering: Step == TutorialStep.Closing);
        box.Place(menu.IsPanel);
        // Undoes the hiding that the panel branch below may have done in an earlier update.
        box.SetVisible(true);

        if (Step == TutorialStep.Closing)
        {
            finger.Node.Hide();
        }
        else if (menu.TopPanel is { } top && target?.Node.IsUnder(top.Node) != true)
        {
            // Any other panel is left clear to be read and used, and the finger only shows the way out of it.
            box.SetVisible(false);
            finger.PointAt(top.CloseButton);
        }
        else if (pair is var (from, to))
        {
            finger.Slide(from.Node.Position, to.Node.Position);
        }
        else
        {
            // Not null here: only closing and an unlocked pair leave the target null, and the
            // branches above take both.
            finger.PointAt(target!);
        }
    }

    private Button BattleTarget() =>
        menu.PanelOf(MenuPanel.SelectStage).IsOpen ? firstStage() : menu.OpenerOf(MenuPanel.SelectStage);

    /// <summary>
    /// The tutorial levels type 0, so its button is the target once the panel is open.
    /// </summary>
    private Button LevelUpTarget() =>
        menu.PanelOf(MenuPanel.ShurikenLevelUp).IsOpen ? levelPanel.LevelUpButtonOf(0) : menu.OpenerOf(MenuPanel.ShurikenLevelUp);

    /// <summary>
    /// Returns the pair whose later member comes first in the list. With types 0, 1, 1, 0 that is
    /// the two 1s. Shurikens added at the end therefore do not move the finger off a pair already
    /// found.
    /// </summary>
    private (MainShurikenCtrl From, MainShurikenCtrl To)? FindPair(bool isLocked)
    {
        var shurikens = field.ShurikenList;
        for (var second = 1; second < shurikens.Count; second++)
        {
            for (var first = 0; first < second; first++)
            {
                if (shurikens[first].Id == shurikens[second].Id && Store[Keys.Locked(shurikens[first].Id)] == isLocked)
                {
                    return (shurikens[first], shurikens[second]);
                }
            }
        }
        return null;
    }
}
