/*
 * Lists the raid's bosses with the total reward for reaching each, and shows the best level, its
 * boss and what a skip pays. Levels count from 1 and 0 means that no boss has been beaten, while
 * rows and the boss table count from 0.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The raid's board. Each row shows what a run pays in all when it ends with that boss beaten.</summary>
public sealed class RaidBoard : ChallengeBoard
{
    private readonly RewardRow skipReward;

    public RaidBoard(Node node) : base(node, DailyChallenge.Raid, "icons/raid", [Currency.Coin, Currency.Ruby, Currency.Piece])
    {
        SkipLine.Label(node.Translate(DailyTerms.SkipPays), 0, 30, 930, 42, 32).Left().Tinted(Theme.Note);
        skipReward = new(SkipLine, Currencies, 0, -22, 930, 54);
    }

    protected override int RowCount => BossTable.Count;
    /// <summary>
    /// Level 3 crowns row 2. Level 0 gives -1, so no row is crowned.
    /// </summary>
    protected override int BestRow => Store[Keys.BossRaidLevel] - 1;

    protected override Node AddRow(ScrollList list, int index)
    {
        var row = list.PaperRow(140);
        row.Picture(Art.Boss(index), -396, 2, 124);
        row.Label(LevelName(index + 1), 34, 32, 700, 50, 36).Left();
        // RaidReward takes a level, hence the 1 added to the row's index.
        new RewardRow(row, Currencies, 44, -26, 720, 50).Show(Challenges.RaidReward(index + 1), Game.Culture, Game.Marks.Multiple);
        return row;
    }

    protected override void ShowBest()
    {
        var best = Store[Keys.BossRaidLevel];
        Best.Text = Game.Marks.Labelled(Text[DailyTerms.BestLevel], best > 0 ? LevelName(best) : Text[DailyTerms.NoBossBeaten]);
        // With no boss beaten there is no index to look up, so the raid's own icon stands in.
        Portrait.Picture = best > 0 ? Art.Boss(best - 1) : "icons/raid";
        skipReward.Show(DailyChallenge.Raid.SkipReward(Store), Game.Culture);
    }

    private string LevelName(int level) =>
        Text.Format(DailyTerms.RaidLevel, ("level", $"{level}")) + (level > 0 ? Game.Marks.AfterLevel + Text[BossTable.All[level - 1].NameTerm] : "");
}
