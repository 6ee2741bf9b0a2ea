using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The way out of a fight: the leave button in the upper left corner, the back key and the question that both ask.</summary>
public sealed class FightMenu : GameComponent, IEveryFrame
{
    /// <summary>The height of the row of controls under the top bar, in design pixels.</summary>
    public const float RowY = 696;

    // The game that the question shows off: its picture and its name, as the more-games panel shows them, lead to its page.
    private const string PromotedGame = "Brissel";
    private const string PromotedPicture = "icons/promo-0";

    private readonly List<Panel> popups = [];
    private Func<string> question = static () => CombatTerms.LeaveQuestion;

    private FightMenu(Node canvas, string leaveControl)
    {
        canvas.IconButton("icons/exit", canvas.Translate(CommonTerms.Exit), -464, RowY + 6, 108).OnClick(BackBtn);
        // Room for three lines: what leaving a begun raid, dragon or mini-game costs is said before the question.
        BackUi = Panel.Dialog(canvas, canvas.Translate(CombatTerms.LeaveTitle), 800, 640);
        var body = BackUi.Body;
        body.Picture("props/ninja", 0, 170, 270).Node.Add(new Motion { Squash = 0.02f, Period = 1.6f });
        Question = body.Label("", 0, -80, 760, 190, 38);
        body.TextButton(canvas.Translate(CommonTerms.Exit), -196, -252, 360, color: Theme.Ruby).OnClick(leaveControl, SceneMove);
        body.TextButton(canvas.Translate(CombatTerms.Stay), 196, -252, 360).OnClick(BackClose);
        body.IconButton(PromotedPicture, PromotedGame, 310, 210, 120).OnClick(BrisselGameBtn);
        CloseOnBack(BackUi);
    }

    public Panel BackUi { get; }

    public Label Question { get; }

    /// <summary>Its object is the canvas for the rest of the scene's interface.</summary>
    /// <param name="root">The root of the scene.</param>
    /// <param name="leaveControl">The name of the button that confirms leaving.</param>
    public static FightMenu Create(Node root, string leaveControl = nameof(SceneMove))
    {
        var canvas = root.AddCanvas("Hud", Orders.Hud);
        return canvas.Add(new FightMenu(canvas, leaveControl));
    }

    /// <summary>Lets the question say what leaving costs at the moment it is asked.</summary>
    /// <param name="term">Chooses the term each time the question opens.</param>
    public void AskWith(Func<string> term) => question = term;

    /// <summary>While this popup is open, the back key closes it instead of asking to leave.</summary>
    public void CloseOnBack(Panel popup) => popups.Add(popup);

    public void BackBtn()
    {
        if (!BackUi.IsOpen)
        {
            Question.Text = Node.Translate(question());
        }
        BackUi.Node.SetActive(!BackUi.IsOpen);
    }

    public void BackClose() => popups.ForEach(static popup => popup.Close());

    public void SceneMove()
    {
        if (!Game.Transition.IsLeaving)
        {
            Game.MoveTo(SceneNames.Main);
        }
    }

    public void BrisselGameBtn() => Game.OpenLink(Links.Brissel);

    public void Update(float seconds)
    {
        if (!Engine.Input.BackPressed)
        {
            return;
        }

        if (popups.Exists(static popup => popup.IsOpen))
        {
            BackClose();
        }
        else
        {
            BackBtn();
        }
    }
}
