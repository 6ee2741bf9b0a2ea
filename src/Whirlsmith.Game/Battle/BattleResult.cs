using System.Globalization;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>The tally at the end of a stage battle, which counts down to the way home.</summary>
public sealed class BattleResult
{
    private const int CountdownSeconds = 10;
    private const float RowStep = 100;

    private readonly FightMenu menu;
    private readonly OutcomeDialog dialog;
    private readonly Label monsters;
    private readonly Label coins;
    private readonly Label time;
    private readonly Label pieces;
    private readonly Label resultTimeText;

    public BattleResult(FightMenu menu)
    {
        this.menu = menu;
        dialog = new(menu.Node, 4 * RowStep + 20);
        // What the run paid comes first, and the larger part of it stands out.
        coins = AddRow(0, Art.Of(Currency.Coin));
        pieces = AddRow(1, Art.Of(Currency.Piece));
        monsters = AddRow(2, "icons/skull");
        time = AddRow(3, "icons/clock");

        var exit = dialog.AddButton("icons/home", CommonTerms.Exit).OnClick(menu.SceneMove);
        var disc = exit.Face.Picture("ui/disc", 190, 44, 84).Tinted(Theme.Night);
        resultTimeText = disc.Node.Label("", 0, 3, 68, 60, 40).Outlined();
    }

    public void Open(bool isWon, int monsterCount, long coinCount, int seconds, int pieceCount)
    {
        Write(monsters, BattleTerms.MonstersHunted, monsterCount);
        Write(coins, BattleTerms.CoinsEarned, coinCount);
        Write(time, BattleTerms.BattleTime, Ui.Clock(seconds));
        Write(pieces, BattleTerms.Pieces, pieceCount);
        var (haul, lead) = coinCount > 0 || monsterCount > 0 ? ("currency/coin-pile", coins)
            : pieceCount > 0 ? ("currency/piece-pile", pieces)
            : (null, null);
        foreach (var row in (ReadOnlySpan<Label>)[coins, pieces])
        {
            SlipOf(row).Color = row == lead ? Theme.Highlight : Color.White;
        }
        dialog.Open(menu.Node.Translate(isWon ? BattleTerms.AllClear : BattleTerms.Result), isWon, haul);
        dialog.Panel.StartRoutine(GameOverTime());
    }

    /// <summary>The coins of the last kills are still in the air when the result opens. Before that, nothing is written.</summary>
    public void ShowCoins(long coinCount)
    {
        // Every kill pays, and a text written for a closed result would only be garbage.
        if (dialog.Panel.IsOpen)
        {
            Write(coins, BattleTerms.CoinsEarned, coinCount);
        }
    }

    private static void Write(Label row, string term, long value) => Write(row, term, row.Node.Game.Marks.Plain(value, row.Node.Game.Culture));

    private static void Write(Label row, string term, string value) =>
        row.Text = row.Node.Game.Marks.Labelled(row.Node.Translate(term), value);

    private IEnumerator<Wait> GameOverTime()
    {
        for (var left = CountdownSeconds; left >= 0; left--)
        {
            resultTimeText.Text = left.ToString();
            resultTimeText.Node.PopIn(1.3f);
            yield return Wait.Seconds(1);
        }

        menu.SceneMove();
    }

    private static Sprite SlipOf(Label row) => row.Node.Parent!.Get<Sprite>()!;

    private Label AddRow(int index, string picture)
    {
        var row = dialog.Content.Frame(FrameStyle.Row, 0, (1.5f - index) * RowStep, 780, RowStep - 10).Node;
        row.Picture(picture, -330, 2, 68);
        return row.Label("", 40, 2, 640, 70, 38).Left();
    }
}
