/*
 * Builds the start screen's controls once, nearly all of them hidden, and afterwards only shows,
 * hides or refills them. StartManager decides what is seen, through the Show methods and the
 * exposed nodes, while the buttons call back into it or into the start action. The start button,
 * the choice between copies, the update card and the spinner share the bottom of the screen:
 * ShowStart clears the two cards away, and ShowWaitingIfEmpty, called after each step, puts the
 * spinner there when the other three are absent.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>The buttons and notices of the start screen. What leads on stands at the bottom, what is wrong above it.</summary>
internal sealed class StartView
{
    private const float ActionY = -680;
    private const float CardWidth = 1000;

    private readonly Node waiting;
    private readonly Node choice;
    /// <summary>
    /// The whole left half of the choice card, figures and button together, so hiding it takes the
    /// cloud copy's lines away too. newGameButton is the right half in the same way.
    /// </summary>
    private readonly Node loadButton;
    private readonly Node newGameButton;
    private readonly Node problem;
    private readonly Label problemText;
    private readonly Label loadAlertText;
    private readonly CopyLabels cloudCopy;
    private readonly CopyLabels deviceCopy;

    /// <summary>
    /// The manager is still inside its own constructor when it passes itself in, so only its
    /// methods are taken here, as click handlers, and none of its state is read.
    /// </summary>
    public StartView(Node canvas, StartManager manager, Action start)
    {
        canvas.IconButton("icons/close", "", 466, 886, 96).OnClick(manager.Quit);

        waiting = canvas.Group(0, ActionY, active: false);
        waiting.Spinner(0, 44, 120);
        waiting.Label(canvas.Translate(StartTerms.Connecting), 0, -60, 800, 60, Ui.HeadingSize).Outlined();

        StartButton = canvas.Group(0, ActionY, active: false);
        StartButton.Picture("effects/glow", 0, 0, 1150, 480).Tinted(Theme.Paper.WithAlpha(0.55f));
        var button = StartButton.PlainButton(0, 0, 620, 190, Theme.Gold).OnClick(start);
        button.Face.Picture("icons/play", -210, 6, 100);
        button.Face.Label(canvas.Translate(CommonTerms.Start), 46, 6, 400, 130, 84).Outlined();
        button.Node.Add(new Motion { Pulse = 0.025f, Period = 1.4f });

        // Reaches from -870 up to -110, so the load alert, from -95 to 15, stays just clear above
        // it.
        choice = Card(canvas, -490, 760);
        Message(choice, "icons/cloud", canvas.Translate(StartTerms.RecordFound), 252, 200);
        (loadButton, cloudCopy) = Side(choice, -226, "icons/cloud", StartTerms.CloudCopy);
        loadButton.PictureButton("icons/cloud-load", canvas.Translate(CloudTerms.Load), 0, -262, 430, 130).OnClick(manager.LoadGame);
        (newGameButton, deviceCopy) = Side(choice, 226, "icons/player", StartTerms.DeviceCopy);
        newGameButton.PictureButton("icons/create", canvas.Translate(StartTerms.NewGame), 0, -262, 430, 130, Theme.Dragon)
            .OnClick(manager.NewGame);

        UpdateRequired = Card(canvas, -620, 400);
        Message(UpdateRequired, "icons/upgrade", canvas.Translate(StartTerms.UpdateRequired), 0, 300);

        problem = Card(canvas, 70, 520);
        problemText = Message(problem, "icons/warning", "", 70, 280);
        AddDatabasePath(problem, -140);

        NoNetwork = Card(canvas, 40, 640);
        Message(NoNetwork, "icons/warning", canvas.Translate(StartTerms.NoNetwork), 150, 250);
        AddDatabasePath(NoNetwork, -50);
        NoNetwork.PictureButton("icons/retry", canvas.Translate(CommonTerms.Retry), 0, -206, 430).OnClick(manager.OnTryAgainButtonClick);

        LoadAlert = canvas.Group(0, -40, active: false);
        LoadAlert.Frame(FrameStyle.Button, 0, 0, 860, 110, Theme.Ruby);
        loadAlertText = LoadAlert.Label("", 0, 5, 810, 86, 40).Outlined();

        SignInFailed = canvas.Group(-60, 866, active: false);
        SignInFailed.Frame(FrameStyle.Round, 0, 0, 910, 140, Theme.Ink.WithAlpha(0.85f));
        SignInFailed.Picture("icons/player", -390, 0, 90);
        SignInFailed.Label(canvas.Translate(StartTerms.SignInFailed), -64, 0, 530, 124, 32).Left().Tinted(Theme.Paper);
        SignInFailed.TextButton(canvas.Translate(CommonTerms.Retry), 325, 0, 220, 96, Theme.Dusk).OnClick(manager.OnLoginBtnClick);

        Replace = new(canvas);
    }

    public ReplaceQuestion Replace { get; }

    public Node StartButton { get; }
    public Node NoNetwork { get; }
    public Node UpdateRequired { get; }
    public Node LoadAlert { get; }
    public Node SignInFailed { get; }

    public void ShowStart()
    {
        // Called in each frame once the chain is complete; without this check the pop would start
        // over every time.
        if (!StartButton.IsActive)
        {
            choice.Hide();
            UpdateRequired.Hide();
            StartButton.Show();
            StartButton.PopIn(0.4f, 0.35f);
        }
    }

    /// <summary>Puts what each copy holds beside the button that keeps it.</summary>
    public void ShowCopies(CopySummary? cloud, CopySummary device, Func<DateTime, string> localTime)
    {
        cloudCopy.Show(cloud, localTime, choice.Translate(StartTerms.CopyTimeUnknown));
        // A device that has never saved its timers has not played yet: there is no time to speak of.
        deviceCopy.Show(device, localTime, "");
    }

    public void ShowChoice(bool load, bool newGame)
    {
        loadButton.SetActive(load);
        newGameButton.SetActive(newGame);
        // The card goes when both halves are hidden, which is how callers dismiss the question
        // after a choice.
        choice.SetActive(load || newGame);
    }

    public void ShowLoadAlert(string text)
    {
        loadAlertText.Text = text;
        LoadAlert.Show();
        LoadAlert.PopIn();
    }

    /// <summary>Names who holds a locked file, if the system tells.</summary>
    public void ShowProblem(Fault fault)
    {
        problem.SetActive(fault != Fault.None);
        // Only a locked file has a holder to ask for. When the system names none, the fault's own
        // term is used, as it is for other faults.
        problemText.Text = fault == Fault.Locked && OnlineGame.Of(problem).Services.LockHolder() is { } holder
            ? problem.Engine.Text.Format(StartTerms.LockedBy, ("program", holder))
            : problem.Translate(StartTerms.Of(fault));
    }

    /// <summary>
    /// The notices higher up do not count, so the spinner can turn below a network or database
    /// warning.
    /// </summary>
    public void ShowWaitingIfEmpty() => waiting.SetActive(!StartButton.IsActive && !choice.IsActive && !UpdateRequired.IsActive);

    /// <summary>
    /// A card starts hidden, and its contents are placed from its centre: a height of 760 gives 380
    /// above and below.
    /// </summary>
    private static Node Card(Node canvas, float y, float height)
    {
        var card = canvas.Group(0, y, active: false);
        card.Frame(FrameStyle.Card, 0, 0, CardWidth, height);
        return card;
    }

    /// <summary>One copy of the game, beside the other: what it holds, and when it was saved.</summary>
    internal static (Node Side, CopyLabels Labels) Side(Node card, float x, string icon, string heading)
    {
        // The sides sit at -226 and 226 and are 430 wide, which leaves 22 between them and 59 to
        // either edge of the 1000 wide card.
        var side = card.Group(x, 0);
        side.Frame(FrameStyle.Round, 0, -22, 430, 324, Theme.Sand);
        side.Picture(icon, -170, 100, 56);
        side.Label(side.Translate(heading), 32, 100, 334, 60, 38).Left();
        // The time may need two lines: some languages say "saved on" at length, and some dates are long.
        var labels = new CopyLabels(
            side.Label("", 0, 44, 390, 50, 36).Left(),
            side.Amount(Currency.Coin, "", 0, -8, 390, 48),
            side.Amount(Currency.Piece, "", 0, -58, 390, 48),
            side.Label("", 0, -126, 390, 80, 32).Left().Tinted(Theme.Note));
        return (side, labels);
    }

    private static Label Message(Node card, string icon, string text, float y, float height)
    {
        // The icon ends 295 left of the card's middle and the text starts 274 left of it, so the
        // two stay 21 apart.
        card.Picture(icon, -370, y, 150);
        return card.Label(text, 86, y, 720, height, 38).Left();
    }

    private static void AddDatabasePath(Node card, float y)
    {
        card.Frame(FrameStyle.Round, 0, y, 890, 132, Theme.Sand);
        // The path is cut every 48 characters: one of 100 becomes lines of 48, 48 and 4.
        card.Label(Breakable(OnlineGame.Of(card).Services.DatabasePath), 0, y, 860, 122, 32).Tinted(Theme.Note);
    }

    // A path has no spaces to wrap at, and shrunk to one line a long one could not be read.
    private static string Breakable(string path) => string.Join('\n', path.Chunk(48).Select(line => new string(line)));

    /// <summary>The lines that describe one copy of the game.</summary>
    internal sealed record CopyLabels(Label Stage, Label Coins, Label Pieces, Label SavedAt)
    {
        /// <summary>
        /// Without a copy the stage is left blank and coins and pieces become question marks. A
        /// missing time gives whenUnknown, whether the whole copy is missing or only its time.
        /// </summary>
        public void Show(CopySummary? copy, Func<DateTime, string> localTime, string whenUnknown)
        {
            var node = Stage.Node;
            var culture = node.Game.Culture;
            Stage.Text = copy is null ? "" : node.Engine.Text.Format(StartTerms.Stage, ("number", copy.Stage.ToString(culture)));
            // Digits are grouped by the game's culture, so 12500 reads as 12,500 in English. A
            // copy with no coins shows 0, which keeps it apart from a missing one.
            Coins.Text = copy?.Coins.ToString("n0", culture) ?? "?";
            Pieces.Text = copy?.Pieces.ToString("n0", culture) ?? "?";
            SavedAt.Text = copy?.SavedAt is { } time
                ? node.Engine.Text.Format(StartTerms.CopySaved, ("time", localTime(time)))
                : whenUnknown;
        }
    }
}
