using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The battle menu's list of bosses or of defense levels, kept true to their timers while it is shown.</summary>
public sealed class ChallengeTimeManager(ChallengeSeries series, ScrollList list) : GameComponent
{
    private ImmutableArray<ChallengeRow> rows;

    protected override void OnCreate()
    {
        rows = [.. Enumerable.Range(0, Challenges.Count).Select(index => new ChallengeRow(list, series, index))];
        Game.Timers.Ticked.Listen(Node, CheckChallenge);
    }

    protected override void OnShow()
    {
        CheckChallenge();
        Game.Timers.Save();
    }

    protected override void OnHide() => Game.Timers.Save();

    private void CheckChallenge()
    {
        if (!IsRunning)
        {
            return;
        }
        foreach (var row in rows)
        {
            row.Refresh();
        }
    }
}
