namespace Whirlsmith.Game.State;

/// <summary>Reads the levels in a save as the numbers that fights, creation and merging work with.</summary>
public static class SavedStats
{
    public static ShurikenLevel GetShurikenLevel(this Store store, int type) => new(store[Keys.Level(type)], store[Keys.BeyondLevel(type)]);

    /// <summary>The attack bonus in percent that the displayed levels of all discovered types add up to.</summary>
    public static int GetShurikenDamage(this Store store) =>
        Enumerable.Range(0, Shurikens.TypeCount)
            .Where(type => store[Keys.Discovered(type)])
            .Sum(type => store.GetShurikenLevel(type).Displayed);

    /// <summary>The raw damage of a plain hit by a type.</summary>
    public static long GetAttack(this Store store, int type) => Shurikens.Attack(type, store.GetShurikenLevel(type).Displayed);

    public static int GetHitCount(this Store store, int type) => Shurikens.HitCount(store.GetShurikenLevel(type).Displayed);

    public static float GetItemValue(this Store store, ItemName item) => Items.Get(item).Value(store[Keys.ItemLevel(item)]);

    public static float GetSkillPercent(this Store store, Skill skill) => skill.Percent(store[Keys.SkillLevel(skill)]);

    public static int GetPowerShotPercent(this Store store) => (int)store.GetSkillPercent(Skills.PowerShot);

    public static float GetMultiShotPercent(this Store store) => store.GetSkillPercent(Skills.MultiShot);

    public static int GetBombShotPercent(this Store store) => (int)store.GetSkillPercent(Skills.BombShot);

    public static int GetLaserShotPercent(this Store store) => (int)store.GetSkillPercent(Skills.LaserShot);

    /// <summary>The chance that a creation makes type id + 1; 0 where there is no such skill.</summary>
    public static float GetShurikenCreatePersent(this Store store, int id) =>
        id is >= 0 and < Skills.CraftingCount ? store.GetSkillPercent(Skills.Crafting[id]) : 0;

    /// <summary>The chance that a merge of two of a type is lucky; 0 where there is no such skill.</summary>
    public static float GetMergePercent(this Store store, int type) =>
        type is >= 0 and < Skills.MergeCount ? store.GetSkillPercent(Skills.Merge[type]) : 0;

    /// <summary>Seconds between two plays of a mini-game, after the artifact's cut.</summary>
    public static int GetMiniGameCooldown(this Store store) =>
        TimeManager.MiniGameCooldown - store[Keys.ArtifactMiniGameTime] * TimeManager.MiniGameCooldown / 100;

    public static ShotDamage GetShotDamage(this Store store, int bestType)
    {
        var level = store.GetShurikenLevel(bestType);
        return new ShotDamage(
            ShotDamage.Of(bestType, level, store.GetPowerShotPercent()),
            ShotDamage.Of(bestType, level, store.GetBombShotPercent()),
            ShotDamage.Of(bestType, level, store.GetLaserShotPercent()));
    }

    /// <summary>Walks much of the save: take it once a fight, not once a hit.</summary>
    public static CombatStats GetCombatStats(this Store store) => CombatStats.From(item => store[Keys.ItemLevel(item)], new CombatBonuses
    {
        ShurikenDamage = store.GetShurikenDamage(),
        DragonStoneDamagePercent = store.GetDragonStoneDamagePercent(),
        GoldStoneIncrease = store.GetGoldStoneIncrease(),
        AttackDouble = store[Keys.AttackDouble],
        ArtifactDamage = store[Keys.ArtifactDamage],
        ArtifactPublicDamage = store[Keys.ArtifactPublicDamage],
        ArtifactCoin = store[Keys.ArtifactCoin],
        ArtifactCriticalDamage = store[Keys.ArtifactCriticalDamage],
        ArtifactCriticalPersent = store[Keys.ArtifactCriticalPersent],
        ArtifactMonsterHp = store[Keys.ArtifactMonsterHp],
    });
}
