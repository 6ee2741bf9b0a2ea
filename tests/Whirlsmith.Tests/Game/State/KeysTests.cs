using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Tests.Game.State;

public class KeysTests
{
    [Fact]
    public void Families_build_the_names_that_saves_already_hold()
    {
        (Key Key, string Name)[] cases =
        [
            (Keys.Level(10), "ShurikenLV10"),
            (Keys.StageReached(10), "Stage10"),
            (Keys.StageReached(710), "Stage710"),
            (Keys.BossClear(13), "RobotBossClear2"),
            (Keys.ItemLevel(ItemName.GoldCriticalDamage), "goldcriticalDamagePRICE"),
            (Keys.ItemLevel(ItemName.PiecePersent), "piecePersentPRICE"),
            (Keys.SkillLevel(Skills.Crafting[24]), "twentysixShurikenCreateItem"),
            (Keys.SkillLevel(Skills.Merge[24]), "mergeItemLevel24"),
            (Keys.SkillLevel(Skills.LaserShot), "laserShotItem"),
            (Keys.FirstReward, "firstRewoard"),
        ];
        Assert.All(cases, pair => Assert.Same(pair.Key, Keys.Find(pair.Name)));
        Assert.Null(Keys.Find("ShurikenLV48"));
    }

    [Fact]
    public void Every_saved_name_stays_as_the_saves_of_earlier_versions_hold_it()
    {
        // A new key adds its name to the file. A name there is never changed or taken out, or old saves lose that value.
        var pinned = File.ReadAllLines(Beside.ThisTest("SavedKeyNames.txt")).ToHashSet(StringComparer.Ordinal);
        var names = Keys.All.Select(key => key.Name).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(pinned.Except(names));
        Assert.Empty(names.Except(pinned));
        Assert.Equal(("FirstConnect", "Language"), (PreferenceKeys.FirstConnect.Name, PreferenceKeys.Language.Name));
    }

    [Fact]
    public void Every_item_keeps_the_saved_name_of_its_level()
    {
        // An item is named for its saved level, so rows that swapped their names show here. The names are pinned with all the others.
        var names = Enum.GetValues<ItemName>().Select(item => (Item: item, Key: Keys.ItemLevel(item).Name)).ToList();
        Assert.Distinct(names.Select(name => name.Key));
        Assert.All(names, name => Assert.Equal($"{name.Item}PRICE", name.Key, ignoreCase: true));

        // The value that some keep beside the level is found by its name, so a name that the save lacks would break the shop.
        var kept = Items.OnSale.Where(item => item.KeptAs is not null).Select(item => Keys.Find(item.KeptAs!)).ToList();
        Assert.All(kept, key => Assert.True(key is Key<int> or Key<float>));
        Assert.Equal(kept.Count, kept.Distinct().Count());
    }

    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_save_full_of_nonsense_still_reads_as_a_playable_game(long nonsense)
    {
        var store = new Store();
        foreach (var key in Keys.All)
        {
            store.SetRaw(key, key is Key<bool> ? StoredValue.Of(true) : StoredValue.Of(nonsense));
        }

        var stats = store.GetCombatStats();
        Assert.True(stats.Hit(store.GetShotDamage(Shurikens.LastType).Power, DamageType.PowerShot, 0).Damage > 0);
        Assert.True(stats.MonsterHp(Monsters.Hp(0)) > 0);
        Assert.True(store[Keys.CreateTime] >= 1);
        Assert.InRange(store[Keys.Count(0)], 0, 100);
        Assert.InRange(store[Keys.Stage], 0, Stages.Count - 1);
        Assert.NotEmpty(DefenseTable.Get(store[Keys.SelectDefense]).Wave);
        Assert.All(Items.OnSale, item => Assert.InRange(store[Keys.ItemLevel(item.Name)], 0, item.MaxLevel));
        Assert.All(Skills.All, skill => Assert.InRange(store[Keys.SkillLevel(skill)], 0, skill.MaxLevel));
        Assert.All(
            [DailyChallenge.Dragon.SkipReward(store).Dragon, store.GetSkillPiece(), Burning.Price(store[Keys.TodayBurningCnt])],
            amount => Assert.True(amount >= 0));
    }

}
