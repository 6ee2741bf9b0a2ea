using System.Globalization;

namespace Whirlsmith.Game.State;

/// <summary>Keeps every cooldown and play-time counter: ticks them each second, saves them each minute, and credits time away.</summary>
public sealed class TimeManager : GameComponent, IApplicationListener
{
    public const int TargetAttendanceTime = 86_400;
    public const int CloudCooldown = 300;
    public const int MiniGameCooldown = 600;
    public const int FreeRubyCooldown = 1_800;

    private const string OffTimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    private readonly ImmutableArray<SavedTimer> cooldowns;
    private readonly ImmutableArray<SavedTimer> playTimes;
    private readonly ImmutableArray<SavedTimer> all;
    private bool isCatchUpPending;

    public TimeManager()
    {
        cooldowns = [CloudTime, .. BossTime.All, .. DefenseTime.All, MiniGameTime, MiniGameTime2, AttendanceTime, FreeRubyTime];
        playTimes = [Basic, Intermediate, Advanced, ReviewTimeCount, RankTimeCount];
        all = [.. cooldowns, .. playTimes, AutoAttackTime];
    }

    public ChallengeTimers BossTime { get; } = new(Keys.BossTime, SavedProgress.IsBossOpen, (store, index) => store[Keys.BossClear(index)]);
    public ChallengeTimers DefenseTime { get; } = new(Keys.DefenseTime, SavedProgress.IsDefenseOpen, SavedProgress.IsDefenseCleared);
    public SavedTimer CloudTime { get; } = new(Keys.CloudTime);
    public SavedTimer MiniGameTime { get; } = new(Keys.MiniGameTime);
    public SavedTimer MiniGameTime2 { get; } = new(Keys.MiniGameTime2);
    public SavedTimer AttendanceTime { get; } = new(Keys.AttendanceTime);
    public SavedTimer FreeRubyTime { get; } = new(Keys.FreeRubyTime);
    public SavedTimer AutoAttackTime { get; } = new(Keys.AutoAttackTime);

    /// <summary>Play time towards the three time quests, the review request and the ranking.</summary>
    public SavedTimer Basic { get; } = new(Keys.QuestBasicTimeCount);
    public SavedTimer Intermediate { get; } = new(Keys.QuestIntermediateTimeCount);
    public SavedTimer Advanced { get; } = new(Keys.QuestAdvancedTimeCount);
    public SavedTimer ReviewTimeCount { get; } = new(Keys.ReviewTimeCount);
    public SavedTimer RankTimeCount { get; } = new(Keys.RankTimeCount);

    public BurningBuff BurningBuff { get; } = new();

    /// <summary>The keys of what is kept here and written now and then, which the store may therefore hold out of date.</summary>
    public IEnumerable<Key> StoredKeys => all.Select(timer => (Key)timer.Key).Append(Keys.BurningTime);

    /// <summary>Raised at the end of every tick.</summary>
    public Signal Ticked { get; } = new();

    /// <summary>Raised at each tick at which skip mode has settled bosses or defense levels, once they have been paid.</summary>
    public Signal<SkipSettlement> Skipped { get; } = new();

    /// <summary>Raised at each tick in the main scene that finds the check-in timer run out.</summary>
    public Signal AttendanceDue { get; } = new();

    /// <summary>Raised at each tick in the main scene, before that second is taken off the buff.</summary>
    public Signal BurningChanged { get; } = new();

    /// <summary>Takes the timers from the store. Needed again after anything has written them there.</summary>
    public void Load()
    {
        foreach (var timer in all)
        {
            timer.Load(Store);
        }
        BurningBuff.Load(Store);
    }

    public void Save()
    {
        foreach (var timer in all)
        {
            timer.Save(Store);
        }
        BurningBuff.Save(Store);
        // The moment of leaving has to stand until the catch-up has measured from it.
        if (!isCatchUpPending)
        {
            Store[Keys.OffTime] = Engine.UtcNow.ToString(OffTimeFormat, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Lets a loaded game be written over the save. Time away that is still to be credited belonged to the old game.</summary>
    public void Rewrite(Action<Store> write)
    {
        isCatchUpPending = false;
        Save();
        write(Store);
        Load();
    }

    public void OnPause() => Save();

    public void OnResume() => ScheduleCatchUp();

    public void OnQuit()
    {
        Save();
        // The store outlives the game: one that has quit must not be woken by the next one's wipe.
        Store.Cleared -= Load;
    }

    protected override void OnCreate()
    {
        Load();
        Store.Cleared += Load;
        if (Store.Has(Keys.OffTime))
        {
            ScheduleCatchUp();
        }
    }

    protected override void OnStart()
    {
        Every(1, SecondUpdate);
        Every(60, Save);
    }

    private void ScheduleCatchUp()
    {
        isCatchUpPending = true;
        Engine.Routines.DelayedCall(Node, 1, OfflineTime);
    }

    private void OfflineTime()
    {
        if (!isCatchUpPending)
        {
            return;
        }
        isCatchUpPending = false;
        var styles = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (!DateTime.TryParse(Store[Keys.OffTime], CultureInfo.InvariantCulture, styles, out var left)
            || (Engine.UtcNow - left).TotalSeconds is not (>= 1 and var away))
        {
            return;
        }
        foreach (var timer in cooldowns)
        {
            timer.Seconds = Math.Max(0, timer.Seconds - Math.Floor(away));
        }
        Game.Charges.CreditTimeAway(away);
        Save();
    }

    private void SecondUpdate()
    {
        var scene = Engine.Scene.Name;
        CloudTime.CountDown(CloudCooldown);
        TickAttendance(scene);
        var (bosses, bossPieces) = BossTime.Tick(Store, Game.Wallet);
        var (defenses, defensePieces) = DefenseTime.Tick(Store, Game.Wallet);
        if (bosses + defenses > 0)
        {
            Skipped.Raise(new(bosses, defenses, bossPieces + defensePieces));
        }
        MiniGameTime.CountDown(MiniGameCooldown);
        MiniGameTime2.CountDown(MiniGameCooldown);
        FreeRubyTime.CountDown(FreeRubyCooldown);
        foreach (var timer in playTimes)
        {
            timer.Seconds++;
        }
        if (scene == SceneNames.Battle)
        {
            AutoAttackTime.CountDown();
        }
        if (SceneNames.IsPlayed(scene))
        {
            TickFreeRubyOffer();
        }
        if (scene == SceneNames.Main)
        {
            TickBurning();
        }
        Ticked.Raise();
    }

    private void TickAttendance(string scene)
    {
        if (Store[Keys.IsTuto])
        {
            return;
        }
        if (AttendanceTime.IsRunning)
        {
            AttendanceTime.CountDown();
        }
        else if (scene == SceneNames.Main)
        {
            AttendanceDue.Raise();
        }
    }

    private void TickFreeRubyOffer()
    {
        if (Store[Keys.Ads1] && --Store[Keys.AdsTimeCount1] < 0)
        {
            Store[Keys.Ads1] = false;
            Store[Keys.AdsTimeCount1] = Keys.AdsTimeCount1.Default;
        }
    }

    private void TickBurning()
    {
        BurningBuff.Check(Store[Keys.BurningLevel]);
        BurningChanged.Raise();
        BurningBuff.CountDown();
    }
}
