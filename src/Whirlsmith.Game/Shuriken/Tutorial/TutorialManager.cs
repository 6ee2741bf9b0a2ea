using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken.Tutorial;

/// <summary>Moves a new player through the tutorial's steps. Only the step from the battle to the level-up is the battle's own.</summary>
public sealed class TutorialManager(MainButton menu, MainField field, ShurikenLevels levels, TutorialGuide guide) : GameComponent
{
    public const int ShurikensToCreate = 5;

    private const float ClosingSeconds = 4.5f;

    private bool isClosing;

    private TutorialStep Step
    {
        get => (TutorialStep)Store[Keys.Tutorial];
        set => Store[Keys.Tutorial] = (int)value;
    }

    /// <param name="firstStage">Inside the open battle menu, what leads to the first stage.</param>
    public static void AddIfDue(
        Node scene, MainButton menu, MainField field, LevelPanel levelPanel, CollectionBooks books, Func<Button> firstStage)
    {
        if (scene.Game.Store[Keys.IsTuto])
        {
            var canvas = scene.AddCanvas("Tutorial", Orders.Tutorial);
            var guide = canvas.Add(new TutorialGuide(canvas, menu, field, levelPanel, books, firstStage));
            canvas.Add(new TutorialManager(menu, field, levelPanel.Levels, guide));
        }
    }

    protected override void OnStart()
    {
        field.Merged.Listen(Node, Tuto);
        levels.LevelUpTried.Listen(Node, OnLevelUpTried);
        Tuto();
        StartRoutine(CheckShurikenCount());
    }

    private void Tuto()
    {
        Step = Step switch
        {
            TutorialStep.Create when field.ShurikenCount >= 1 => TutorialStep.CreateMore,
            TutorialStep.CreateMore when field.ShurikenCount >= 2 => TutorialStep.Merge,
            TutorialStep.FieldFilled => TutorialStep.Merge,
            TutorialStep.Merge when Store[Keys.Discovered(1)] => TutorialStep.Battle,
            TutorialStep.LevelUp when Store[Keys.Level(0)] >= 1 => TutorialStep.Closing,
            var unchanged => unchanged,
        };
        menu.OpenerOf(MenuPanel.SelectStage).Interactable = Step >= TutorialStep.Battle;
        guide.Step = Step;
        if (Step == TutorialStep.Closing && !isClosing)
        {
            isClosing = true;
            Node.FadeTo(0, ClosingSeconds / 3).Delayed(ClosingSeconds * 2 / 3).OnComplete(Finish);
        }
    }

    // A player who merges early gets past the first steps that way, and must not be sent back when the field fills later.
    private IEnumerator<Wait> CheckShurikenCount()
    {
        while (Step < TutorialStep.FieldFilled)
        {
            if (field.ShurikenCount >= ShurikensToCreate)
            {
                Step = TutorialStep.FieldFilled;
                Tuto();
            }
            yield return Wait.Frame;
        }
    }

    private void OnLevelUpTried(int type)
    {
        if (type == 0 && Step == TutorialStep.LevelUp)
        {
            Step = TutorialStep.Closing;
            Tuto();
        }
    }

    private void Finish()
    {
        Store[Keys.IsTuto] = false;
        Node.Destroy();
    }
}
