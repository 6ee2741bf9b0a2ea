/*
 * Writes ready-made progress straight into a Store, so that a run can start from a known point
 * without being played there. Settle is the common base: Halfway calls it directly, while Fill and
 * Max reach it through Advance, which opens the content and scales bought levels by a share. Each
 * preset writes its own values after that base, so a later write to the same key wins. Keys that a
 * preset does not write keep what the store held before.
 */
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Playtest;

/// <summary>Saves to start from.</summary>
public static class Saves
{
    /// <summary>Past the tutorial, the first-start gift and the one-time conversions, with the next check-in a day away.</summary>
    public static void Settle(Store store)
    {
        store[Keys.IsTuto] = store[Keys.FirstReward] = store[Keys.FirstLink] = false;
        store[Keys.Tutorial] = 6;
        store[Keys.AttendanceTime] = TimeManager.TargetAttendanceTime;
        Key<bool>[] conversions =
        [
            Keys.IsGetGrowReturnRuby2, Keys.IsGetSkillPiece, Keys.IsGetCraftingReturnPiece,
            Keys.IsUpdate20200730, Keys.IsUpdate20200806, Keys.IsUpdate20200807, Keys.IsUpdate20201230,
        ];
        foreach (var key in conversions)
        {
            store[key] = true;
        }
    }

    /// <summary>Settled, at stage 60 with two bosses beaten: much is still locked or too dear, and every quest can be claimed.</summary>
    public static void Halfway(Store store)
    {
        Settle(store);
        SetAll(store, Enumerable.Range(0, 12).Select(Keys.Discovered));
        SetAll(store, Enumerable.Range(0, 6).Select(Keys.MonsterDiscovered));
        // Six boss stages count as reached but only bosses 0 and 1 as beaten, which leaves bosses
        // that are open and still unbeaten.
        SetAll(store, Stages.BossStageNumbers.Take(6).Select(Keys.StageReached));
        SetAll(store, Enumerable.Range(0, 2).Select(Keys.BossClear));
        (store[Keys.Coin], store[Keys.Ruby], store[Keys.Piece], store[Keys.Dragon]) = (2_500_000, 4_000, 60_000, 40);
        (store[Keys.Count(11)], store[Keys.Count(10)], store[Keys.DefenseLevel]) = (2, 2, 1);
        store[Keys.ReviewTimeCount] = 470; // A review is asked for ten seconds later.
        // Counters are found by type and name prefix, so an int key in Keys.All whose name starts
        // with "Quest" is filled without being listed here, and a key of another type is passed
        // over.
        foreach (var counter in Keys.All.OfType<Key<int>>().Where(key => key.Name.StartsWith("Quest", StringComparison.Ordinal)))
        {
            store[counter] = 100_000;
        }
    }

    /// <summary>Settled, with everything discovered and open and half bought: every screen has something to show and to sell.</summary>
    public static void Fill(Store store)
    {
        Advance(store, share: 0.5f);
        (store[Keys.Coin], store[Keys.Ruby], store[Keys.Piece], store[Keys.Dragon]) = (48_215_900_350, 128_450, 9_370_215, 3_640);
        for (var type = 0; type < Shurikens.TypeCount; type++)
        {
            // Odd types get one shuriken and even types none: type 3 has 1, type 4 has 0.
            store[Keys.Count(type)] = type % 2;
            // The arms are tried in order, so the second covers types 8 to 19. From type 20 the
            // level falls by one per type: 70 for type 20, 60 for type 30.
            store[Keys.Level(type)] = type switch { < 8 => 199, < 20 => 99, _ => 90 - type };
            // Types 8 to 19 get five levels per type, from 40 to 95, and from type 20 on there are
            // none.
            store[Keys.BeyondLevel(type)] = type switch { < 3 => 200, < 8 => 130, < 20 => 5 * type, _ => 0 };
        }
        store[Keys.BossRaidLevel] = 7;
        store[Keys.DragonBestScore] = 73_500_000_000;
    }

    /// <summary>Settled, with every level, item, skill and stone at its top, and a full field of the last type.</summary>
    public static void Max(Store store)
    {
        Advance(store, share: 1);
        for (var type = 0; type < Shurikens.TypeCount; type++)
        {
            (store[Keys.Level(type)], store[Keys.BeyondLevel(type)]) = (ShurikenLevel.MaxNormal, ShurikenLevel.MaxBeyond);
        }
        // The slot's index doubles as the artifact's number, so no two slots hold the same
        // artifact.
        for (var slot = 0; slot < Keys.ArtifactSlotCount; slot++)
        {
            (store[Keys.Artifact(slot)], store[Keys.ArtifactLevel(slot)]) = (slot, 24);
        }
        // Must follow Advance: the limit is asked of the store, which by then holds the top item
        // levels and field limits.
        store[Keys.Count(Shurikens.LastType)] = store.GetFieldLimit();
        store[Keys.AttackDouble] = true;
        store[Keys.LastStone] = store[Keys.DefenseStone] = store[Keys.BossStone] = store[Keys.DragonStone] = true;
    }

    /// <summary>
    /// The share, from 0 to 1, scales stones, skills and items only; discoveries, stages, bosses
    /// and the defense level are opened in full whatever it is.
    /// </summary>
    private static void Advance(Store store, float share)
    {
        Settle(store);
        SetAll(store, Enumerable.Range(0, Shurikens.TypeCount).Select(Keys.Discovered));
        SetAll(store, Enumerable.Range(0, Monsters.TypeCount).Select(Keys.MonsterDiscovered));
        SetAll(store, Stages.BossStageNumbers.Select(Keys.StageReached));
        SetAll(store, Enumerable.Range(0, BossTable.Count).Select(Keys.BossClear));
        store[Keys.DefenseLevel] = DefenseTable.Count;
        // The cast drops the fraction, so half of an odd top level rounds down: 25 would give 12.
        store[Keys.PowerStoneLevel] = store[Keys.GoldStoneLevel] = (int)(Stones.MaxLevel * share);
        foreach (var skill in Skills.Crafting.Concat(Skills.Merge).Concat(Skills.Shots))
        {
            store[Keys.SkillLevel(skill)] = (int)(skill.MaxLevel * share);
        }
        // Items that are not on sale are skipped and keep the level the store already has.
        foreach (var item in Enum.GetValues<ItemName>().Where(Items.IsOnSale))
        {
            store[Keys.ItemLevel(item)] = (int)(Items.Get(item).MaxLevel * share);
        }
        // These values are worked out from the store, so they have to come after the item levels
        // above, or they would not match the items just bought.
        store[Keys.FieldLimit] = (int)store.GetItemValue(ItemName.ShurikenMaxCount);
        store[Keys.FieldLimitRuby] = (int)store.GetItemValue(ItemName.ShurikenMaxCountRuby);
        store[Keys.CreateCount] = store[Keys.CreateMaxCount] = (int)store.GetItemValue(ItemName.CreateMaxCount);
        store[Keys.CreateTime] = store.GetItemValue(ItemName.CreateTime);
    }

    private static void SetAll(Store store, IEnumerable<Key<bool>> flags)
    {
        foreach (var flag in flags)
        {
            store[flag] = true;
        }
    }
}
