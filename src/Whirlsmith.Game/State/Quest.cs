
namespace Whirlsmith.Game.State;

/// <summary>What a quest counts.</summary>
public enum QuestKind
{
    Shuriken,
    Monster,
    Throw,
    Time,
}

/// <summary>How much a quest asks and pays.</summary>
public enum QuestTier
{
    Basic,
    Intermediate,
    Advanced,
}

/// <summary>One of the twelve repeatable quests.</summary>
/// <param name="Achievement">The number, counted from 1, of the achievement that a claim unlocks; profiles store it.</param>
/// <param name="PlayTime">The timer that counts a time quest. It counts in memory, so its key may be up to a minute behind.</param>
public sealed record Quest(
    QuestKind Kind, QuestTier Tier, Key<int> Counter, int Target, int Achievement, Func<TimeManager, SavedTimer>? PlayTime = null)
{
    public static readonly ImmutableArray<Quest> All =
    [
        new(QuestKind.Shuriken, QuestTier.Basic, Keys.QuestBasicShurikenCount, 50, 5),
        new(QuestKind.Shuriken, QuestTier.Intermediate, Keys.QuestIntermediateShurikenCount, 200, 6),
        new(QuestKind.Shuriken, QuestTier.Advanced, Keys.QuestAdvancedShurikenCount, 800, 7),
        new(QuestKind.Monster, QuestTier.Basic, Keys.QuestBasicMonsterCount, 300, 8),
        new(QuestKind.Monster, QuestTier.Intermediate, Keys.QuestIntermediateMonsterCount, 1_200, 9),
        new(QuestKind.Monster, QuestTier.Advanced, Keys.QuestAdvancedMonsterCount, 4_800, 10),
        new(QuestKind.Throw, QuestTier.Basic, Keys.QuestBasicThrowCount, 400, 11),
        new(QuestKind.Throw, QuestTier.Intermediate, Keys.QuestIntermediateThrowCount, 1_600, 12),
        new(QuestKind.Throw, QuestTier.Advanced, Keys.QuestAdvancedThrowCount, 6_400, 13),
        new(QuestKind.Time, QuestTier.Basic, Keys.QuestBasicTimeCount, 600, 14, timers => timers.Basic),
        new(QuestKind.Time, QuestTier.Intermediate, Keys.QuestIntermediateTimeCount, 2_400, 15, timers => timers.Intermediate),
        new(QuestKind.Time, QuestTier.Advanced, Keys.QuestAdvancedTimeCount, 9_600, 16, timers => timers.Advanced),
    ];

    /// <summary>Paid for each target's worth that is claimed.</summary>
    public int Rubies => QuestTierInfo.Of(Tier).Rubies;

    public int Progress(GameContext game) => TimerOf(game) is { } timer ? int.CreateSaturating(timer.Seconds) : game.Store[Counter];

    /// <summary>Takes whole targets off the counter.</summary>
    public void Spend(GameContext game, int targets)
    {
        if (TimerOf(game) is { } timer)
        {
            timer.Seconds -= targets * Target;
            game.Timers.Save();
        }
        else
        {
            game.Wallet.CountSub(Counter, targets * Target);
        }
    }

    private SavedTimer? TimerOf(GameContext game) => PlayTime?.Invoke(game.Timers);
}
