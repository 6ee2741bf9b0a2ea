/*
 * Ties the name of each save record to a typed key with its default and range, so that every
 * reader of a store shares one definition. Single keys are public fields; numbered families, and
 * those named by table rows, sit in private arrays and dictionaries behind accessor methods. The
 * field initialisers run first, in the order written, and take names and tops from the rule
 * tables; the static constructor then gathers the keys into All and indexes them by name. Balance,
 * KeptBeside and Find go through that index, while the accessors that take a number, an item or a
 * skill go to their own family.
 */
using System.Collections.Frozen;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>Every key of the save. The names, misspellings included, are the save format and must not change.</summary>
/// <remarks>Each number reads within a range that the game can cope with, whatever a damaged or foreign record holds.</remarks>
public static class Keys
{
    /// <summary>
    /// Sizes both artifact families, Artifacts and ArtifactLevels, so slots run from 0 to 9.
    /// Lowering it would take the upper slots' keys out of All and Find, though a save may still
    /// hold their records.
    /// </summary>
    public const int ArtifactSlotCount = 10;
    /// <summary>
    /// Marks a slot without an artifact. It is both the default and the top of the Artifact keys,
    /// so a slot without a record reads as empty and nothing reads above it; an artifact's own
    /// number has to stay below 1000.
    /// </summary>
    public const int EmptyArtifactSlot = 1000;

    /// <summary>The highest stored level of an artifact: the save is where a level is kept within it.</summary>
    public const int ArtifactMaxLevel = 24;

    /// <summary>
    /// In seconds. It is the top of the Timer keys and of the defense times, and BurningTime's
    /// range is a multiple of it.
    /// </summary>
    private const int Day = 86_400;

    // Wallet, under the names in the currencies' rows. Coins run past what an int holds.
    public static readonly Key<long> Coin = LongCounter(Currencies.Of(Currency.Coin).SaveKey);
    public static readonly Key<int> Ruby = Counter(Currencies.Of(Currency.Ruby).SaveKey);
    public static readonly Key<int> Piece = Counter(Currencies.Of(Currency.Piece).SaveKey);
    public static readonly Key<int> Dragon = Counter(Currencies.Of(Currency.Dragon).SaveKey);

    // The field and creation
    public static readonly Key<int> FieldLimit = new("SHURIKENMAXCOUNT", 5, 1, 70);
    public static readonly Key<int> FieldLimitRuby = UpTo("SHURIKENMAXCOUNTRUBY", 10);
    public static readonly Key<int> CreateCount = UpTo("CREATECOUNT", 1_000);
    /// <summary>
    /// Not made with UpTo, because it needs a default of 5 and a bottom of 1: neither a new save
    /// nor a damaged one may read as 0.
    /// </summary>
    public static readonly Key<int> CreateMaxCount = new("CREATEMAXCOUNT", 5, 1, 1_000);
    /// <summary>
    /// The bottom of 1 keeps a damaged record from bringing the time down to zero or below.
    /// </summary>
    public static readonly Key<float> CreateTime = new("CREATETIME", 7f, 1f, 60f);
    /// <summary>
    /// Holds a type number, not a count, hence the last type as its top. The default, 0, is a type
    /// number too, so this value alone does not tell whether one was ever stored.
    /// </summary>
    public static readonly Key<int> DeleteShurikenId = UpTo("deleteShurikenId", Shurikens.LastType);
    public static readonly Key<bool> IsDeleteShuriken = new("isDeleteShuriken");

    // Burning
    public static readonly Key<int> BurningLevel = UpTo("burningLevel", Burning.MaxLevel);
    public static readonly Key<int> BurningCnt = Counter("burningCnt");
    public static readonly Key<int> TodayBurningCnt = UpTo("todayBurningCnt", 1_000_000);
    /// <summary>
    /// The top is 100 × 86,400 = 8,640,000, which a float still holds exactly, as it does whole
    /// numbers up to 16,777,216.
    /// </summary>
    public static readonly Key<float> BurningTime = new("burningTime", 0f, 0f, 100f * Day);

    // Upgrade shop
    public static readonly Key<bool> AttackDouble = new("AttackDouble");
    public static readonly Key<int> CriticalDamage = Counter("CRITICALDAMAGE");
    public static readonly Key<int> CurrentMimicTime = Timer("CurrentMimicTime");
    /// <summary>
    /// The second argument is what a save without the record reads, so this switch starts on.
    /// </summary>
    public static readonly Key<bool> AutoCreateOnOff = new("AUTOCREATEONOFF", true);
    public static readonly Key<bool> MargnetOnOff = new("MARGNETONOFF", true);
    public static readonly Key<bool> DamageTextOnOff = new("DAMAGETEXTONOFF", true);
    public static readonly Key<bool> AutoAttackOnOff = new("AUTOATTACKONOFF", true);

    // Dragon stones
    public static readonly Key<int> PowerStoneLevel = UpTo("POWERSTONE_LEVEL", Stones.MaxLevel);
    public static readonly Key<int> GoldStoneLevel = UpTo("GOLDSTONE_LEVEL", Stones.MaxLevel);
    public static readonly Key<bool> LastStone = new("LASTSTONE");
    public static readonly Key<bool> DefenseStone = new("DEFENSESTONE");
    public static readonly Key<bool> BossStone = new("BOSSSTONE");
    public static readonly Key<bool> DragonStone = new("DRAGONSTONE");

    // Artifact effects, in percent. Damage and coins saturate where they are used, so they need no top.
    public static readonly Key<int> ArtifactDamage = Counter("ArtifactDamage");
    public static readonly Key<int> ArtifactPublicDamage = Counter("ArtifactPublicDamage");
    public static readonly Key<int> ArtifactCoin = Counter("ArtifactCoin");
    public static readonly Key<int> ArtifactCriticalDamage = Counter("ArtifactCriticalDamage");
    public static readonly Key<int> ArtifactCriticalPersent = UpTo("ArtifactCriticalPersent", 100);
    /// <summary>
    /// Stops at 99, where other percentages go to 100, so that it can never read as the whole.
    /// </summary>
    public static readonly Key<int> ArtifactMonsterHp = UpTo("ArtifactMonsterHp", 99);
    public static readonly Key<int> ArtifactShurikenSpeed = UpTo("ArtifactShurikenSpeed", 50);
    public static readonly Key<int> ArtifactAutoAttackTime = UpTo("ArtifactAutoAttackTime", 50);
    public static readonly Key<int> ArtifactMiniGameTime = UpTo("ArtifactMiniGameTime", 100);
    public static readonly Key<int> ArtifactShadow = UpTo("ArtifactShadow", 100);
    public static readonly Key<float> ArtifactCrafting = new("ArtifactCrafting", 0f, 0f, 100f);

    // Battles. The stage is an index, one below the number shown.
    public static readonly Key<int> Stage = UpTo("Stage", Stages.Count - 1);
    /// <summary>
    /// The top is the count itself, one past the last index that DefenseTime takes. Check for that
    /// value before using the level as an index.
    /// </summary>
    public static readonly Key<int> DefenseLevel = UpTo("DefenseLevel", DefenseTable.Count);
    public static readonly Key<int> SelectDefense = UpTo("SelectDefense", DefenseTable.Count);
    public static readonly Key<bool> IsBossDefenseSkip = new("IsBossDefenseSkip");
    public static readonly Key<int> BossStageSelect = new("BossStageSelect");

    // Raid and dragon
    public static readonly Key<int> BossRaidLevel = UpTo("BossRaidLevel", BossTable.Count);
    public static readonly Key<int> BossRaidChallengeCnt = UpTo("BossRaidChallengeCnt", Challenges.DailyTries);
    public static readonly Key<long> TodayBossRaidCoinReward = LongCounter("TodayBossRaidCoinReward");
    public static readonly Key<int> TodayBossRaidRubyReward = Counter("TodayBossRaidRubyReward");
    public static readonly Key<int> TodayBossRaidPieceReward = Counter("TodayBossRaidPieceReward");
    public static readonly Key<long> DragonBestScore = LongCounter("DragonBestScore");
    public static readonly Key<int> DragonChallengeCnt = UpTo("DragonChallengeCnt", Challenges.DailyTries);
    public static readonly Key<int> TodayDragonReward = Counter("TodayDragonReward");

    // Timers, in seconds left
    public static readonly Key<int> MiniGameTime = Timer("MiniGameTime");
    public static readonly Key<int> MiniGameTime2 = Timer("MiniGameTime2");
    public static readonly Key<int> FreeRubyTime = Timer("FreeRubyTime");
    public static readonly Key<int> AttendanceTime = Timer("AttendanceTime");
    public static readonly Key<int> AutoAttackTime = Timer("autoAttackTime");
    public static readonly Key<int> CloudTime = Timer("CloudTime");
    public static readonly Key<bool> CloudTimeBool = new("CloudTimeBool");
    /// <summary>
    /// A text has a default but no range, so whoever reads it must cope with whatever the record
    /// holds.
    /// </summary>
    public static readonly Key<string> OffTime = new("OffTime", "");
    public static readonly Key<string> LastSaveTime = new("lastSaveTime", "");

    // Quests and rankings
    public static readonly Key<int> QuestBasicShurikenCount = Counter("QuestBasicShurikenCount");
    public static readonly Key<int> QuestIntermediateShurikenCount = Counter("QuestIntermediateShurikenCount");
    public static readonly Key<int> QuestAdvancedShurikenCount = Counter("QuestAdvancedShurikenCount");
    public static readonly Key<int> RankShurikenCount = Counter("RankShurikenCount");
    public static readonly Key<int> QuestBasicMonsterCount = Counter("QuestBasicMonsterCount");
    public static readonly Key<int> QuestIntermediateMonsterCount = Counter("QuestIntermediateMonsterCount");
    public static readonly Key<int> QuestAdvancedMonsterCount = Counter("QuestAdvancedMonsterCount");
    public static readonly Key<int> RankMonsterCount = Counter("RankMonsterCount");
    public static readonly Key<int> QuestBasicThrowCount = Counter("QuestBasicThrowCount");
    public static readonly Key<int> QuestIntermediateThrowCount = Counter("QuestIntermediateThrowCount");
    public static readonly Key<int> QuestAdvancedThrowCount = Counter("QuestAdvancedThrowCount");
    public static readonly Key<int> RankThrowCount = Counter("RankThrowCount");
    public static readonly Key<int> QuestBasicTimeCount = Counter("QuestBasicTimeCount");
    public static readonly Key<int> QuestIntermediateTimeCount = Counter("QuestIntermediateTimeCount");
    public static readonly Key<int> QuestAdvancedTimeCount = Counter("QuestAdvancedTimeCount");
    public static readonly Key<int> RankTimeCount = Counter("RankTimeCount");
    public static readonly Key<int> ReviewTimeCount = Counter("ReviewTimeCount");

    // Check-in and tutorial
    public static readonly Key<int> TotalCheckCnt = Counter("TotalCheckCnt");
    public static readonly Key<int> AttendanceCheckCnt = UpTo("AttendanceCheckCnt", 30);
    public static readonly Key<int> AttendanceCheckLevel = UpTo("AttendanceCheckLevel", 30);
    public static readonly Key<bool> AutoAttendance = new("AutoAttendance", true);
    public static readonly Key<int> Tutorial = UpTo("TUTORIAL", 6);
    public static readonly Key<bool> IsTuto = new("ISTUTO", true);

    // Settings
    public static readonly Key<bool> IsBgm = new("ISBGM", true);
    public static readonly Key<bool> IsSfx = new("ISSFX", true);
    public static readonly Key<bool> IsLowMode = new("IsLowMode");

    // Reward offers: 0 is the coin-and-piece double, 1 the free rubies. Their countdowns end on reaching -1.
    public static readonly Key<bool> Ads0 = new("ADS0");
    public static readonly Key<bool> Ads1 = new("ADS1");
    /// <summary>
    /// Not a Timer, whose bottom of 0 would keep the countdown from ever reading its end value of
    /// -1. The default is also the top, so the countdown starts full.
    /// </summary>
    public static readonly Key<int> AdsTimeCount0 = new("ADSTIMECOUNT0", 600, -1, 600);
    public static readonly Key<int> AdsTimeCount1 = new("ADSTIMECOUNT1", 300, -1, 300);

    // Things that happen once
    public static readonly Key<bool> FirstReward = new("firstRewoard", true);
    public static readonly Key<bool> FirstLink = new("FirstLink", true);
    public static readonly Key<bool> Review = new("REVIEW");
    public static readonly Key<bool> BrisselGameCheck = new("BrisselGameCheck");
    public static readonly Key<bool> MerrowbyCheck = new("MerrowbyCheck");
    public static readonly Key<bool> Vornhalde2GameCheck = new("Vornhalde2GameCheck");
    public static readonly Key<bool> IsGetGrowReturnRuby2 = new("IsGetGrowReturnRuby2");
    public static readonly Key<bool> IsGetSkillPiece = new("IsGetSkillPiece");
    public static readonly Key<bool> IsGetCraftingReturnPiece = new("IsGetCraftingReturnPiece");
    public static readonly Key<bool> IsUpdate20200730 = new("isUpdate20200730");
    public static readonly Key<bool> IsUpdate20200806 = new("isUpdate20200806");
    public static readonly Key<bool> IsUpdate20200807 = new("isUpdate20200807");
    public static readonly Key<bool> IsUpdate20201230 = new("isUpdate20201230");

    /// <summary>The scene that the loading screen opens: 0 main, 1 battle, 2 mini-game.</summary>
    public static readonly Key<int> SceneNumber = new("SceneNumber");

    // Carried by the cloud record only. The language in use is a preference, not this key.
    public static readonly Key<int> AdsTimeCount2 = new("ADSTIMECOUNT2", 600);
    public static readonly Key<bool> FastGrowOnOff = new("FASTGROWONOFF", true);
    public static readonly Key<int> FastGrowPersent = new("FASTGROWPERSENT");
    public static readonly Key<bool> FirstRubyFastGrow = new("FirstRubyFastGrow");
    public static readonly Key<bool> FirstShurikenCreate = new("FirstShurikenCreate");
    public static readonly Key<bool> MimicOnOff = new("MIMICONOFF", true);
    public static readonly Key<bool> MiniGame = new("MiniGame");
    public static readonly Key<int> RecordLanguage = new("Language");

    /// <summary>
    /// In the families made by Numbers and Flags the index is part of the saved name: type 3 is
    /// kept under Shuriken3, ShurikenLV3 and so on. New types must go at the end of their table, as
    /// one put in the middle would hand the later types each other's records.
    /// </summary>
    private static readonly ImmutableArray<Key<int>> Counts = Numbers("Shuriken", Shurikens.TypeCount, SavedField.MostShurikens);
    private static readonly ImmutableArray<Key<int>> Levels = Numbers("ShurikenLV", Shurikens.TypeCount, ShurikenLevel.MaxNormal);
    private static readonly ImmutableArray<Key<int>> Beyonds = Numbers("BeyondShurikenLV", Shurikens.TypeCount, ShurikenLevel.MaxBeyond);
    private static readonly ImmutableArray<Key<bool>> Discoveries = Flags("BOOLShuriken", Shurikens.TypeCount);
    private static readonly ImmutableArray<Key<bool>> Locks = Flags("IsShurikenLock", Shurikens.TypeCount);
    private static readonly ImmutableArray<Key<bool>> MonsterDiscoveries = Flags("BOOLMonster", Monsters.TypeCount);
    /// <summary>
    /// StageReached finds a flag by dividing the shown number by Stages.PerBand and taking one off,
    /// so the boss stage numbers must come in ascending order without a gap. With bands of ten,
    /// Stage10 is entry 0 and Stage710 is entry 70.
    /// </summary>
    private static readonly ImmutableArray<Key<bool>> StageFlags = [.. Stages.BossStageNumbers.Select(n => new Key<bool>($"Stage{n}"))];
    /// <summary>
    /// The names come from the bosses' rows, so reordering the table changes which boss an index
    /// means but leaves each boss its own record.
    /// </summary>
    private static readonly ImmutableArray<Key<bool>> BossClears = [.. BossTable.All.Select(boss => new Key<bool>(boss.ClearKey))];
    private static readonly ImmutableArray<Key<int>> BossTimes = [.. BossTable.All.Select(boss => Timer(boss.TimeKey))];
    /// <summary>
    /// Has the same range as a Timer, but is named by number and not by a row.
    /// </summary>
    private static readonly ImmutableArray<Key<int>> DefenseTimes = Numbers("DefenseTime", DefenseTable.Count, Day);
    private static readonly ImmutableArray<Key<int>> ArtifactLevels = Numbers("ArtifactD", ArtifactSlotCount, ArtifactMaxLevel);
    /// <summary>
    /// In the order of Rules.Gift.All, since Gift uses the gift's id as the position. The type is
    /// written with its namespace because Gift alone means the method in this class.
    /// </summary>
    private static readonly ImmutableArray<Key<bool>> Gifts = [.. Rules.Gift.All.Select(gift => new Key<bool>(gift.FlagKey))];

    /// <summary>
    /// Not made with Numbers, whose default of 0 lies within the range of artifact numbers: a slot
    /// without a record has to read as empty.
    /// </summary>
    private static readonly ImmutableArray<Key<int>> Artifacts =
        [.. Enumerable.Range(0, ArtifactSlotCount).Select(i => new Key<int>($"Artifact{i}", EmptyArtifactSlot, 0, EmptyArtifactSlot))];

    // The retired items have no table, only a refund that must not overflow.
    private static readonly FrozenDictionary<ItemName, Key<int>> ItemLevels =
        Items.OnSale.Select(item => (item.Name, Key: UpTo(item.LevelKey, item.MaxLevel)))
            .Concat(Items.Retired.Select(item => (item.Name, Key: UpTo(item.LevelKey, 1_000))))
            .ToFrozenDictionary(item => item.Name, item => item.Key);

    /// <summary>
    /// Each skill brings its own record name and top level. The skill's id is the key here, so two
    /// skills with one id would throw while the class is initialised.
    /// </summary>
    private static readonly FrozenDictionary<int, Key<int>> SkillLevels =
        Skills.All.ToFrozenDictionary(skill => skill.Id, skill => UpTo(skill.LevelKey, skill.MaxLevel));

    /// <summary>
    /// Set in the static constructor and not here, because it needs All, which in turn needs every
    /// family above.
    /// </summary>
    private static readonly FrozenDictionary<string, Key> ByName;

    // The single keys are gathered from the public fields, so a new one needs no second entry here.
    static Keys()
    {
        // GetFields returns public fields only, so each private family has to be listed by hand; a
        // new one left out would work through its accessor but be absent from All and Find. The
        // public constants are returned too, and OfType drops them. An ItemName that is neither on
        // sale nor retired makes ItemLevel throw here, and with it the first use of the class.
        All =
        [
            .. typeof(Keys).GetFields().Select(field => field.GetValue(null)).OfType<Key>(),
            .. Counts, .. Levels, .. Beyonds, .. Discoveries, .. Locks, .. MonsterDiscoveries, .. StageFlags, .. BossClears, .. BossTimes,
            .. DefenseTimes, .. Artifacts, .. ArtifactLevels, .. Gifts, .. Enum.GetValues<ItemName>().Select(ItemLevel),
            .. Skills.Crafting.Concat(Skills.Merge).Concat(Skills.Shots).Select(SkillLevel),
        ];
        // Throws if two keys share a name, so a record name used twice shows up at the first use
        // of the class and not as two values overwriting each other.
        ByName = All.ToFrozenDictionary(key => key.Name);
    }

    /// <summary>
    /// Holds single keys first and then the families, in the order in which the static constructor
    /// lists them.
    /// </summary>
    public static ImmutableArray<Key> All { get; }

    /// <summary>For scripts and tests. The game names its keys, so that a rule can see who reads the timers.</summary>
    public static Key? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The balance of a currency, under the name in its row: a long for coins, an int for the others.</summary>
    public static Key Balance(Currency currency) => ByName[Currencies.Of(currency).SaveKey];

    /// <summary>The value that an item keeps beside its level, if it keeps one.</summary>
    public static Key? KeptBeside(UpgradeItem item) => item.KeptAs is { } name ? ByName[name] : null;

    /// <summary>
    /// Returns the key and not the value, which is read from a store with it. The type runs from 0
    /// to Shurikens.TypeCount - 1, and a number outside that throws.
    /// </summary>
    public static Key<int> Count(int type) => Counts[type];

    public static Key<int> Level(int type) => Levels[type];

    /// <summary>
    /// A record of its own beside the normal level, with its own top, so changing one leaves the
    /// other as it is.
    /// </summary>
    public static Key<int> BeyondLevel(int type) => Beyonds[type];

    public static Key<bool> Discovered(int type) => Discoveries[type];

    public static Key<bool> Locked(int type) => Locks[type];

    public static Key<bool> MonsterDiscovered(int monster) => MonsterDiscoveries[monster];

    /// <summary>Takes the number of a boss stage as it is shown: 10, 20 and so on to 710.</summary>
    public static Key<bool> StageReached(int number) =>
        Stages.IsBossStage(number - 1) ? StageFlags[number / Stages.PerBand - 1] : throw new ArgumentOutOfRangeException(nameof(number));

    /// <summary>
    /// The index is the boss's position in BossTable.All, from 0, and is shared with BossTime.
    /// </summary>
    public static Key<bool> BossClear(int index) => BossClears[index];

    public static Key<int> BossTime(int index) => BossTimes[index];

    public static Key<int> DefenseTime(int index) => DefenseTimes[index];

    /// <summary>The artifact in a slot. A number that names no artifact should be taken for an empty slot.</summary>
    public static Key<int> Artifact(int slot) => Artifacts[slot];

    /// <summary>
    /// The level belongs to the slot, not to the artifact: slot 2 keeps its artifact under
    /// Artifact2 and its level under ArtifactD2. Code that moves or removes an artifact has to deal
    /// with both keys.
    /// </summary>
    public static Key<int> ArtifactLevel(int slot) => ArtifactLevels[slot];

    /// <summary>
    /// Gives the right flag only while each gift's id is its position in Rules.Gift.All.
    /// </summary>
    public static Key<bool> Gift(int id) => Gifts[id];

    /// <summary>
    /// Gift takes the ids from 0 up to one below this.
    /// </summary>
    public static int GiftCount => Gifts.Length;

    /// <summary>
    /// Covers retired items as well as those on sale; a name in neither list throws.
    /// </summary>
    public static Key<int> ItemLevel(ItemName item) => ItemLevels[item];

    /// <summary>
    /// Goes by the skill's id alone, and throws for an id that Skills.All does not hold.
    /// </summary>
    public static Key<int> SkillLevel(Skill skill) => SkillLevels[skill.Id];

    /// <summary>
    /// The index is the place in Skills.Crafting, not the skill's id, so the same number means
    /// another skill in MergeLevel.
    /// </summary>
    public static Key<int> CraftingLevel(int index) => SkillLevel(Skills.Crafting[index]);

    public static Key<int> MergeLevel(int index) => SkillLevel(Skills.Merge[index]);

    /// <summary>
    /// The default and the bottom are 0 and the top is included: UpTo("TUTORIAL", 6) reads from 0
    /// to 6, and 0 without a record.
    /// </summary>
    private static Key<int> UpTo(string name, int max) => new(name, 0, 0, max);

    /// <summary>
    /// With the type's own limit as its top, the range only keeps out negative numbers.
    /// </summary>
    private static Key<int> Counter(string name) => UpTo(name, int.MaxValue);

    /// <summary>
    /// A counter for amounts that may pass 2,147,483,647, where an int ends.
    /// </summary>
    private static Key<long> LongCounter(string name) => new(name, 0, 0, long.MaxValue);

    private static Key<int> Timer(string name) => UpTo(name, Day);

    /// <summary>
    /// Numbers from 0, so a count of 3 with the prefix ShurikenLV gives ShurikenLV0, ShurikenLV1
    /// and ShurikenLV2, all with the same top. A count of 0 gives an empty family.
    /// </summary>
    private static ImmutableArray<Key<int>> Numbers(string prefix, int count, int max) =>
        [.. Enumerable.Range(0, count).Select(index => UpTo($"{prefix}{index}", max))];

    private static ImmutableArray<Key<bool>> Flags(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(index => new Key<bool>($"{prefix}{index}"))];
}
