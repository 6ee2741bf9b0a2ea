using Whirlsmith.Game.Look;
using Whirlsmith.Game.Menus;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>
/// A daily challenge at a glance, the same in the battle menu and in its own scene: the best result, what today has brought, the list
/// of rewards, and the buttons to play or skip. It follows the save.
/// </summary>
public abstract class ChallengeBoard : GameComponent
{
    /// <summary>Of the content, which spans the width of a sheet and is centred on the board's object.</summary>
    public const float Height = 1194;

    protected const float RowWidth = Panel.SheetWidth - 36;

    private readonly DailyChallenge challenge;
    private readonly RewardRow today;
    private readonly List<Node> clearMarks = [];

    protected ChallengeBoard(Node node, DailyChallenge challenge, string picture, ImmutableArray<Currency> currencies)
    {
        (this.challenge, Currencies) = (challenge, currencies);
        var head = node.Frame(FrameStyle.Plate, 0, 472, Panel.SheetWidth, 240, Theme.Night).Node;
        Portrait = head.Picture(picture, -366, 0, 220);
        Best = head.Label("", 110, 58, 720, 96, 40).Left().Outlined().Tinted(Theme.Gold);
        head.Label(node.Translate(DailyTerms.Today), 110, -14, 720, 42, 32).Left().Tinted(Theme.Paper);
        today = new RewardRow(head, currencies, 110, -68, 720, 52).Tinted(Color.White);

        List = node.List(0, 16, Panel.SheetWidth, 646, 10);
        SkipLine = node.Frame(FrameStyle.Round, 0, -378, Panel.SheetWidth, 116, Theme.Sand).Node;
        ChallengeBtn = node.PictureButton("icons/challenge", "", -248, -524, 480, 140);
        SkipBtn = node.PictureButton("icons/skip", node.Translate(ChallengeTerms.Skip), 248, -524, 480, 140, Theme.Dusk);
        foreach (var button in (RaisedButton[])[ChallengeBtn, SkipBtn])
        {
            button.CoverWhile(() => IsTryRunning || challenge.TriesLeft(Store) == 0).OnClick(ChallengeFailText);
        }
    }

    public RaisedButton ChallengeBtn { get; }
    public RaisedButton SkipBtn { get; }
    public ImmutableArray<Currency> Currencies { get; }

    /// <summary>Masks both buttons the next time the board is shown.</summary>
    public bool IsTryRunning { get; set; }

    /// <summary>How many rows, from the top, the current try has reached. Shown the next time the board is.</summary>
    public int Cleared { get; set; }

    protected Sprite Portrait { get; }
    protected Label Best { get; }
    protected Node SkipLine { get; }
    protected abstract int RowCount { get; }

    /// <summary>The row of the best result so far, to which the list opens when no try is running.</summary>
    protected abstract int BestRow { get; }

    private ScrollList List { get; }

    protected abstract Node AddRow(ScrollList list, int index);

    protected abstract void ShowBest();

    protected override void OnCreate()
    {
        for (var index = 0; index < RowCount; index++)
        {
            clearMarks.Add(AddRow(List, index).Picture("icons/check", RowWidth / 2 - 46, 0, 60).Node);
        }
        Node.Add(new SaveWatcher(UpdateText));
    }

    protected override void OnShow()
    {
        for (var index = 0; index < clearMarks.Count; index++)
        {
            clearMarks[index].SetActive(index < Cleared);
        }
        List.Reveal(clearMarks[Math.Clamp(IsTryRunning ? Cleared : BestRow, 0, RowCount - 1)]);
    }

    private void UpdateText()
    {
        ChallengeBtn.Caption.Text = $"{Text[ChallengeTerms.Challenge]}\n{challenge.TriesLeft(Store)} / {Challenges.DailyTries}";
        today.Show(challenge.WonToday(Store), Game.Culture);
        ShowBest();
    }

    private void ChallengeFailText()
    {
        if (!IsTryRunning)
        {
            new Refusals(Game).ChallengeFailText();
        }
    }
}
