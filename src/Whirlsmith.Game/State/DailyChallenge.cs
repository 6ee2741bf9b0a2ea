namespace Whirlsmith.Game.State;

/// <summary>The day's tries at the raid or at the dragon, as their scenes, the menu and the check-in all see them.</summary>
public abstract class DailyChallenge(string nameTerm, int openingStage, Key<int> triesUsed)
{
    public static readonly DailyChallenge Raid = new RaidChallenge();
    public static readonly DailyChallenge Dragon = new DragonChallenge();

    public string NameTerm => nameTerm;

    public bool IsOpen(Store store) => store[Keys.StageReached(openingStage)];

    public int TriesLeft(Store store) => Challenges.DailyTries - store[triesUsed];

    /// <summary>The name with the tries left, as in "Raid (3/5)".</summary>
    public string Caption(GameContext game) =>
        game.Marks.Aside(game.Engine.Text[nameTerm], game.Marks.OutOf(TriesLeft(game.Store), Challenges.DailyTries, "/", game.Culture));

    /// <summary>What one try as good as the best so far pays.</summary>
    public abstract Reward OnceReward(Store store);

    /// <summary>What the tries that are left pay without being played.</summary>
    public Reward SkipReward(Store store) => OnceReward(store) * TriesLeft(store);

    public abstract Reward WonToday(Store store);

    /// <summary>Spends a try, unless none is left.</summary>
    public bool TryUse(Store store)
    {
        if (TriesLeft(store) == 0)
        {
            return false;
        }
        store[triesUsed]++;
        return true;
    }

    public void Pay(GameContext game, Reward reward)
    {
        game.Wallet.Add(reward);
        SetWonToday(game.Store, WonToday(game.Store) + reward);
    }

    /// <summary>Pays for the tries that are left and uses them up, in one frame and so in one save. Returns what was paid.</summary>
    public Reward Skip(GameContext game)
    {
        var reward = SkipReward(game.Store);
        Pay(game, reward);
        game.Store[triesUsed] = Challenges.DailyTries;
        return reward;
    }

    public void ResetDay(Store store)
    {
        store[triesUsed] = 0;
        SetWonToday(store, default);
    }

    protected abstract void SetWonToday(Store store, Reward total);

    private sealed class RaidChallenge() : DailyChallenge("레이드", 50, Keys.BossRaidChallengeCnt)
    {
        public override Reward OnceReward(Store store) => Challenges.RaidReward(store[Keys.BossRaidLevel]);

        public override Reward WonToday(Store store) =>
            new(store[Keys.TodayBossRaidCoinReward], store[Keys.TodayBossRaidRubyReward], store[Keys.TodayBossRaidPieceReward]);

        protected override void SetWonToday(Store store, Reward total) =>
            (store[Keys.TodayBossRaidCoinReward], store[Keys.TodayBossRaidRubyReward], store[Keys.TodayBossRaidPieceReward], _) = total;
    }

    private sealed class DragonChallenge() : DailyChallenge("드래곤", 100, Keys.DragonChallengeCnt)
    {
        public override Reward OnceReward(Store store) => Reward.Of(Currency.Dragon, DragonTiers.RewardFor(store[Keys.DragonBestScore]));

        public override Reward WonToday(Store store) => Reward.Of(Currency.Dragon, store[Keys.TodayDragonReward]);

        protected override void SetWonToday(Store store, Reward total) => store[Keys.TodayDragonReward] = total.Dragon;
    }
}
