using Whirlsmith.Game.Look;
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

    private static readonly Color ClearedPaper = Color.Hex(0xc9f0b8);

    private readonly DailyChallenge challenge;
    private readonly RewardRow today;
    private readonly List<(Sprite Paper, Node Tick, Node Crown)> rows = [];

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

    /// <summary>How many rows, from the top, the current try has reached.</summary>
    public int Cleared
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                MarkRows();
            }
        }
    }

    protected Sprite Portrait { get; }
    protected Label Best { get; }
    protected Node SkipLine { get; }
    protected abstract int RowCount { get; }
    protected virtual string TodayFormat => "n0";

    /// <summary>The row of the best result so far. It wears a crown, and the list opens to it when no try is running.</summary>
    protected abstract int BestRow { get; }

    private ScrollList List { get; }

    protected abstract Node AddRow(ScrollList list, int index);

    protected abstract void ShowBest();

    protected override void OnCreate()
    {
        for (var index = 0; index < RowCount; index++)
        {
            var row = AddRow(List, index);
            rows.Add((row.Get<Sprite>()!, AddMark(row, "icons/check"), AddMark(row, "icons/crown")));
        }
        Node.Add(new SaveWatcher(UpdateText));
    }

    protected override void OnShow() => List.Reveal(rows[Math.Clamp(IsTryRunning ? Cleared : BestRow, 0, RowCount - 1)].Paper.Node);

    private static Node AddMark(Node row, string picture) => row.Picture(picture, RowWidth / 2 - 46, 0, 60).Node;

    private void MarkRows()
    {
        var best = BestRow;
        foreach (var (index, (paper, tick, crown)) in rows.Index())
        {
            tick.SetActive(index < Cleared);
            crown.SetActive(index == best && !tick.IsActive);
            paper.Color = tick.IsActive ? ClearedPaper : crown.IsActive ? Theme.Highlight : Color.White;
        }
    }

    private void UpdateText()
    {
        ChallengeBtn.Caption.Text = $"{Text[ChallengeTerms.Challenge]}\n{Game.Marks.OutOf(challenge.TriesLeft(Store), Challenges.DailyTries, " / ", Game.Culture)}";
        today.Show(challenge.WonToday(Store), Game.Culture, format: TodayFormat);
        ShowBest();
        MarkRows();
    }

    private void ChallengeFailText()
    {
        if (!IsTryRunning)
        {
            new Refusals(Game).ChallengeFailText();
        }
    }
}
