using Whirlsmith.Game.State;
using static Whirlsmith.Game.Online.CopiedKey;

namespace Whirlsmith.Game.Online;

/// <summary>Where a key of the save stands in the cloud record.</summary>
public sealed record RecordEntry(string Group, string Leaf, CopiedKey Source)
{
    /// <summary>Entries are texts, but for a few that are JSON numbers and booleans.</summary>
    public bool IsText { get; init; } = true;

    /// <summary>For what older records lack: it is read only if its group has this leaf. Null if every record has it.</summary>
    public string? OnlyWith { get; init; }
}

/// <summary>
/// The entries of the cloud record, for saving and loading alike. Records exist, so no leaf, form or default may change, and what a
/// version adds is read only where a record has it.
/// </summary>
public static class RecordLayout
{
    // Bosses, defense levels, crafting skills and gifts that every record has
    private const int FirstChallenges = 11;
    private const int FirstClears = 13;
    private const int FirstSkills = 9;
    private const int FirstGifts = 17;

    // The upgrade levels that every record has. An item sold later is read where a record has it.
    private static readonly ItemName[] FirstItems =
    [
        ItemName.PieceDamagePersent, ItemName.GoldCriticalPersent, ItemName.PiecePersent, ItemName.Shadow, ItemName.GoldDamagePersent,
        ItemName.GoldCoinPersent, ItemName.DamagePersent, ItemName.CoinPersent, ItemName.CriticalDamage, ItemName.GoldCriticalDamage,
        ItemName.CriticalPersent, ItemName.RubyBox, ItemName.AutoCreate, ItemName.Margnet, ItemName.CreateMaxCount,
        ItemName.ShurikenMaxCount, ItemName.ShurikenMaxCountRuby, ItemName.AutoMultiShot, ItemName.CreateTime,
    ];

    /// <summary>In the order of loading: of the two counters that appear twice, those under "etc" prevail.</summary>
    public static ImmutableArray<RecordEntry> Entries { get; } =
    [
        .. Always("money", Keys.Coin, Keys.Ruby, Keys.Piece, Keys.Dragon),
        .. Always("rank", Keys.RankMonsterCount, Keys.RankThrowCount, Keys.RankTimeCount),

        .. Always(
            "etc",
            Keys.FreeRubyTime, Keys.ArtifactMiniGameTime, Keys.Tutorial, Keys.IsGetCraftingReturnPiece, Keys.AutoAttendance,
            Keys.DefenseLevel, Keys.AttendanceTime, Keys.IsBossDefenseSkip, Keys.DragonChallengeCnt, Keys.DragonBestScore,
            Keys.TodayDragonReward, Keys.TotalCheckCnt, Keys.AttendanceCheckCnt, Keys.AttendanceCheckLevel, Keys.PowerStoneLevel,
            Keys.GoldStoneLevel, Keys.LastStone, Keys.DefenseStone, Keys.BossStone, Keys.DragonStone, Keys.ArtifactAutoAttackTime,
            Keys.AdsTimeCount1, Keys.AdsTimeCount2, Keys.CreateCount, Keys.CreateMaxCount, Keys.FieldLimit, Keys.FieldLimitRuby,
            Keys.FastGrowPersent, Keys.RecordLanguage, Keys.CreateTime, Keys.MiniGame, Keys.FirstRubyFastGrow, Keys.FirstShurikenCreate,
            Keys.MerrowbyCheck, Keys.BrisselGameCheck, Keys.Vornhalde2GameCheck, Keys.IsBgm, Keys.IsSfx, Keys.IsTuto,
            Keys.AutoAttackOnOff, Keys.FirstReward, Keys.FirstLink, Keys.MimicOnOff, Keys.MargnetOnOff, Keys.AutoCreateOnOff,
            Keys.FastGrowOnOff, Of(Keys.Review, true), Keys.IsUpdate20200730, Keys.IsUpdate20200806, Keys.IsUpdate20200807,
            Keys.BurningLevel, Keys.BurningCnt, Keys.TodayBurningCnt, Keys.BurningTime),
        .. Always("etc", [.. FirstItems.Select(Keys.ItemLevel)]),
        .. IfPresent("etc", [.. Items.OnSale.Select(item => item.Name).Except(FirstItems).Select(Keys.ItemLevel)]),
        .. IfPresent("etc", Keys.IsGetGrowReturnRuby2, Keys.IsGetSkillPiece, Of(Keys.AutoAttackTime, 600), Keys.IsUpdate20201230),
        .. IfPresent(
            "etc",
            Keys.BossRaidChallengeCnt, Keys.BossRaidLevel, Keys.TodayBossRaidCoinReward, Keys.TodayBossRaidRubyReward,
            Keys.TodayBossRaidPieceReward, Keys.RankShurikenCount, Keys.RankMonsterCount, Keys.RankThrowCount, Keys.DeleteShurikenId,
            Keys.IsDeleteShuriken).Select(entry => entry with { IsText = false }),

        .. Always("bossTime", Of(Keys.MiniGameTime, TimeManager.MiniGameCooldown), Of(Keys.MiniGameTime2, TimeManager.MiniGameCooldown)),
        .. Grown("bossTime", FirstChallenges, Family(Challenges.Count, i => Of(Keys.BossTime(i), Challenges.Cooltime(i)))),
        .. Grown("defenseTime", FirstChallenges, Family(Challenges.Count, i => Of(Keys.DefenseTime(i), Challenges.Cooltime(i)))),

        .. Always(
            "artifact",
            Keys.ArtifactCrafting, Keys.ArtifactPublicDamage, Keys.ArtifactDamage, Keys.ArtifactCoin, Keys.ArtifactCriticalDamage,
            Keys.ArtifactCriticalPersent, Keys.ArtifactMonsterHp, Keys.ArtifactShadow),
        .. Always("artifact", Family(Keys.ArtifactSlotCount, i => Keys.Artifact(i))),
        .. Always("artifact", Family(Keys.ArtifactSlotCount, i => Keys.ArtifactLevel(i))),

        .. IfPresent("skill", [.. Skills.Shots.Concat(Skills.Merge).Select(Keys.SkillLevel)]),
        .. Grown("skill", FirstSkills, Family(Skills.CraftingCount, i => Keys.CraftingLevel(i))),

        .. Always("quest", QuestCounters),
        .. Grown("bossClear", FirstClears, Family(BossTable.Count, i => Keys.BossClear(i)))
            .Select(entry => entry.Leaf == "SnowBossClear" ? Renamed(entry, "SnowmasBossClear") : entry),
        .. Always("ads", Keys.Ads0, Keys.Ads1, Keys.AttackDouble),

        .. Always("stage", StageFlags(10, 550)),
        .. Together("stage", StageFlags(560, 630)),
        .. Together("stage", StageFlags(640, 710)),

        .. IfPresent("shurikenLock", Family(Shurikens.TypeCount, i => Keys.Locked(i))),
        .. IfPresent("shurikenLv", Family(Shurikens.TypeCount, i => Keys.Level(i))),
        .. IfPresent("beyondShuriken", Family(Shurikens.TypeCount, i => Keys.BeyondLevel(i))),
        .. IfPresent("shuriken", Family(Shurikens.TypeCount, i => Keys.Count(i))),
        .. IfPresent("shurikenBool", Family(Shurikens.TypeCount, i => Keys.Discovered(i))),
        .. IfPresent("monsterBool", Family(Monsters.TypeCount, i => Keys.MonsterDiscovered(i))),
        .. Grown("gift", FirstGifts, Family(Keys.GiftCount, i => Keys.Gift(i))),
    ];

    internal static CopiedKey[] QuestCounters =>
    [
        Keys.QuestBasicShurikenCount, Keys.QuestIntermediateShurikenCount, Keys.QuestAdvancedShurikenCount,
        Keys.QuestBasicMonsterCount, Keys.QuestIntermediateMonsterCount, Keys.QuestAdvancedMonsterCount,
        Keys.QuestBasicThrowCount, Keys.QuestIntermediateThrowCount, Keys.QuestAdvancedThrowCount,
        Keys.QuestBasicTimeCount, Keys.QuestIntermediateTimeCount, Keys.QuestAdvancedTimeCount,
    ];

    internal static CopiedKey[] StageFlags(int first, int last) =>
        [.. Stages.BossStageNumbers.Where(number => number >= first && number <= last).Select(Keys.StageReached)];

    private static IEnumerable<RecordEntry> Always(string group, params CopiedKey[] keys) =>
        keys.Select(key => new RecordEntry(group, key.Key.Name, key));

    private static IEnumerable<RecordEntry> IfPresent(string group, params CopiedKey[] keys) =>
        Always(group, keys).Select(entry => entry with { OnlyWith = entry.Leaf });

    /// <summary>A family of which the first members are in every record, and the rest came later.</summary>
    private static IEnumerable<RecordEntry> Grown(string group, int first, CopiedKey[] keys) =>
        [.. Always(group, keys[..first]), .. IfPresent(group, keys[first..])];

    /// <summary>Entries that came in one update: a record that has the first must have them all.</summary>
    private static IEnumerable<RecordEntry> Together(string group, CopiedKey[] keys) =>
        Always(group, keys).Select(entry => entry with { OnlyWith = keys[0].Key.Name });

    private static RecordEntry Renamed(RecordEntry entry, string leaf) => entry with { Leaf = leaf, OnlyWith = leaf };
}
