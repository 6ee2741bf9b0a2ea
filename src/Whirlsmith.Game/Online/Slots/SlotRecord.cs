/*
 * Turns the store into one line of text for a saved-game slot and back into values. ValueAdd
 * writes the entries in their listed order as type, name and value; ValueCut goes by the type word
 * and the name in the text, not by that list, so it also reads records with fewer or other
 * entries. It changes no store itself: the caller applies the values it returns.
 */
using Whirlsmith.Game.State;
using static Whirlsmith.Game.Online.CopiedKey;
using static Whirlsmith.Game.Rules.ItemName;

namespace Whirlsmith.Game.Online;

/// <summary>The flat record inside a saved-game slot, as in "LONG#COIN#0@INT#RUBY#0". It predates the cloud record.</summary>
public static class SlotRecord
{
    // What the game had when this format was last extended
    private const int Bosses = 11;
    /// <summary>
    /// The first nine bosses have a second flag, named like their clear flag without "Clear": a key
    /// SnowBossClear would give SnowBoss.
    /// </summary>
    private const int BossesWithFlag = 9;
    private const int CraftingSkills = 9;
    /// <summary>
    /// Inclusive: StageFlags(10, 550) takes the boss stages from 10 up to and including 550. The
    /// later ones, which the cloud record has, are not written here.
    /// </summary>
    private const int LastStage = 550;
    /// <summary>
    /// Given to the mini-game and boss times alike, where the cloud record uses the game's own
    /// cooldowns.
    /// </summary>
    private const int Cooldown = 600;

    /// <summary>
    /// Built with the same WordFor that writes the words, so writing and reading cannot disagree on
    /// them.
    /// </summary>
    private static readonly ImmutableDictionary<string, StoredType> TypesByWord =
        new[] { StoredType.Long, StoredType.Int, StoredType.Float, StoredType.Bool }.ToImmutableDictionary(WordFor);

    /// <summary>
    /// The fixed counts above hold bosses, crafting skills and stages to this format's extent,
    /// while shurikens, monsters, gifts and artifact slots follow the game's current counts. A key
    /// listed twice, as MimicOnOff is, is written twice with the same value.
    /// </summary>
    private static readonly ImmutableArray<CopiedKey> Entries =
    [
        Keys.Coin, Keys.Ruby, Keys.Piece, Keys.RankMonsterCount, Keys.RankThrowCount, Keys.RankTimeCount, Keys.ArtifactMiniGameTime,
        Keys.Tutorial, Keys.ArtifactAutoAttackTime, Keys.AdsTimeCount1, Keys.AdsTimeCount0,
        Of(Keys.MiniGameTime, Cooldown), Of(Keys.MiniGameTime2, Cooldown), .. Family(Bosses, i => Of(Keys.BossTime(i), Cooldown)),
        Keys.CreateCount, Keys.CreateMaxCount, new Key<int>("ArtifactFastGrow"), Keys.ArtifactPublicDamage, Keys.ArtifactDamage,
        Keys.ArtifactCoin, Keys.ArtifactCriticalDamage, Keys.ArtifactCriticalPersent, Keys.ArtifactMonsterHp, Keys.ArtifactShadow,
        Keys.ItemLevel(GoldCriticalPersent), Keys.FieldLimit, Keys.FieldLimitRuby,
        .. new[]
        {
            PieceDamagePersent, PiecePersent, Shadow, GoldDamagePersent, GoldCoinPersent, DamagePersent, CoinPersent, CriticalDamage,
            GoldCriticalDamage, CriticalPersent, FastGrow, FastGrowAdd, RubyBox, AutoCreate, Margnet, CreateMaxCount, ShurikenMaxCount,
            ShurikenMaxCountRuby, AutoMultiShot,
        }.Select(Keys.ItemLevel),
        .. Family(CraftingSkills, i => Keys.CraftingLevel(i)),
        Keys.ItemLevel(CreateTime), Keys.FastGrowPersent, .. RecordLayout.QuestCounters, Keys.RecordLanguage, Keys.CreateTime,
        Keys.MiniGame, Keys.FirstRubyFastGrow, Keys.FirstShurikenCreate,
        .. Family(BossesWithFlag, i => new Key<bool>(Keys.BossClear(i).Name.Replace("Clear", ""))),
        .. Family(Bosses, i => Keys.BossClear(i)),
        Keys.MerrowbyCheck, Keys.BrisselGameCheck, Keys.Vornhalde2GameCheck, Keys.IsBgm, Keys.IsSfx, Keys.IsTuto, Keys.AutoAttackOnOff,
        Keys.Ads0, Keys.Ads1, Keys.AttackDouble, Keys.FirstReward, Keys.FirstLink, Keys.MimicOnOff, Keys.MargnetOnOff,
        Keys.AutoCreateOnOff, Keys.MimicOnOff, Keys.FastGrowOnOff, Of(Keys.Review, true),
        .. RecordLayout.StageFlags(10, LastStage),
        Keys.IsUpdate20200730, Keys.IsUpdate20200806, Keys.IsUpdate20200807,
        .. Family(Shurikens.TypeCount, i => Keys.Level(i)),
        .. Family(Shurikens.TypeCount, i => Keys.BeyondLevel(i)),
        .. Family(Shurikens.TypeCount, i => Keys.Count(i)),
        .. Family(Keys.ArtifactSlotCount, i => Keys.Artifact(i)),
        .. Family(Keys.ArtifactSlotCount, i => Keys.ArtifactLevel(i)),
        .. Family(Shurikens.TypeCount, i => Keys.Discovered(i)),
        .. Family(Monsters.TypeCount, i => Keys.MonsterDiscovered(i)),
        .. Family(Keys.GiftCount, i => Keys.Gift(i)),
    ];

    /// <summary>
    /// Nothing is escaped, so no name or value may contain # or @, nor the colon at which GameData
    /// splits its container.
    /// </summary>
    public static string ValueAdd(Store store) =>
        string.Join('@', Entries.Select(entry => $"{WordFor(entry.Type)}#{entry.Key.Name}#{entry.TextIn(store)}"));

    /// <summary>The values of a record, or null if one is malformed. Entries of an unknown type are passed over.</summary>
    public static List<(string Name, StoredValue Value)>? ValueCut(string record)
    {
        List<(string, StoredValue)> values = [];
        foreach (var parts in record.Split('@').Select(entry => entry.Split('#')))
        {
            // The type is checked first, so an entry with an unknown word is skipped even if the
            // rest of it is malformed. A record with no known entry gives an empty list, not null.
            if (!TypesByWord.TryGetValue(parts[0], out var type))
            {
                continue;
            }
            // "INT#RUBY#5" gives RUBY with 5. "INT#RUBY" and "INT##5" make the whole record null,
            // and parts after the third are ignored.
            if (parts is not [_, { Length: > 0 } name, var text, ..] || !StoredValue.TryParse(type, text, out var value))
            {
                return null;
            }
            values.Add((name, value));
        }
        return values;
    }

    /// <summary>
    /// The words come from the enum's member names: were Int renamed, INT in existing slots would
    /// become unknown and its entries would be passed over.
    /// </summary>
    private static string WordFor(StoredType type) => type.ToString().ToUpperInvariant();
}
