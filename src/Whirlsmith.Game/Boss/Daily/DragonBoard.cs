/*
 * Lists the dragon's tiers, each with the damage it needs and the dragon balls it pays, and fills
 * in the best score and the skip line. The base class builds the rows and calls ShowBest whenever
 * the save changes.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The dragon's board, with its 110 tiers.</summary>
public sealed class DragonBoard : ChallengeBoard
{
    private readonly Label skipReward;

    public DragonBoard(Node node) : base(node, DailyChallenge.Dragon, "bosses/dragon", [Currency.Dragon])
    {
        SkipLine.Picture(Art.PileOf(Currency.Dragon), -420, 2, 100);
        skipReward = SkipLine.Label("", 56, 0, 820, 100, 36).Left();
    }

    protected override int RowCount => DragonTiers.Count;
    protected override string TodayFormat => "0";
    /// <summary>
    /// Turns a count into a row index: 3 cleared tiers give row 2. With none cleared it is -1,
    /// which matches no row, so no crown shows and the list opens at the top.
    /// </summary>
    protected override int BestRow => Store.GetDragonClearCnt() - 1;

    protected override Node AddRow(ScrollList list, int index)
    {
        var row = list.PaperRow(100);
        var threshold = Game.Grouped(DragonTiers.RewardDamage[index]);
        var marks = Game.Marks;
        var level = Text.Format(DailyTerms.DragonTier, ("tier", $"{index + 1}"));
        row.Label(level + marks.AfterLevel + marks.Labelled(Text[DailyTerms.Damage], threshold), -126, 2, 640, 84, 32).Left();
        row.Amount(Currency.Dragon, marks.Multiple(DragonTiers.RewardCnt(index).ToString(Game.Culture)), 296, 2, 186, 54);
        return row;
    }

    protected override void ShowBest()
    {
        var dragon = DailyChallenge.Dragon;
        var marks = Game.Marks;
        Best.Text = marks.Labelled(Text[DailyTerms.BestScore], Game.Grouped(Store[Keys.DragonBestScore]));
        // Shows the pay for one try and the tries left as a multiplication, not as its product.
        var skip = $"{Game.Grouped(dragon.OnceReward(Store).Dragon)} {marks.TimesSign} {dragon.TriesLeft(Store)}";
        skipReward.Text = marks.Labelled(Text[DailyTerms.SkipDragonBalls], skip);
    }
}
