/*
 * Holds one row per boss, found by casting its BossId to a position, so the rows must stand in the
 * order of the enum. The same position serves Challenges, which takes the coins from the row and
 * works out the other rewards and the cooldown from the index. Moving a row therefore changes what
 * a defense level pays as well. Saved keys are spelled out in each row and do not always follow
 * the enum name: SpinWhale uses SpinBossClear and Robot2 uses RobotBossClear2.
 */
namespace Whirlsmith.Game.Rules;

/// <summary>The bosses, by boss index.</summary>
public static class BossTable
{
    /// <summary>
    /// Also sets, through Challenges, how many defense levels are on the panel: with 15 rows here,
    /// DefenseTable keeps its sixteenth wave off it. A new boss would bring that wave in.
    /// </summary>
    public static int Count => All.Length;

    // The scenes are not numbered in index order, and some bosses share a stage code. The slime's hit points are the largest slime's.
    // The pictures are bosses/<art>, bosses/<art>-hurt and places/arena-<art>.
    public static readonly ImmutableArray<BossInfo> All =
    [
        new(BossId.ShieldSlime, "방패 슬라임", "shield-slime", "BossScene5", "ShieldSlimeBossClear", "ShieldSlimeBossTime", 4, 500, 50_000),
        new(BossId.Slime, "분열 슬라임", "slime", "BossScene", "SlimeBossClear", "SlimeBossTime", 0, 500, 100_000),
        new(BossId.Dino, "번식 공룡", "dino", "BossScene2", "DinoBossClear", "DinoBossTime", 1, 600_000, 205_000),
        new(BossId.HideDino, "하이드 공룡", "hide-dino", "BossScene6", "HideDinoBossClear", "HideDinoBossTime", 5, 7_350_000, 500_000),
        new(BossId.ChangeMon, "체인지몬", "change-mon", "BossScene7", "ChangeMonBossClear", "ChangeMonBossTime", 6, 11_462_800, 800_000),
        new(BossId.Alien, "레이저몬", "alien", "BossScene3", "AlienBossClear", "AlienBossTime", 2, 18_547_200, 1_050_000),
        new(BossId.Whale, "버블 고래", "whale", "BossScene4", "WhaleBossClear", "WhaleBossTime", 7, 373_650_000, 2_000_000),
        new(BossId.SpinWhale, "스핀 고래", "spin", "BossScene8", "SpinBossClear", "SpinBossTime", 6, 2_000_000_000, 3_000_000),
        new(BossId.Candy, "칼라 캔디", "candy", "BossScene9", "CandyBossClear", "CandyBossTime", 8, 13_691_480_000, 5_000_000),
        new(BossId.Dracula, "펜스 드라큘라", "dracula", "BossScene10", "DraculaBossClear", "DraculaBossTime", 9, 88_451_734_000, 8_000_000),
        new(BossId.Tree, "흡혈 뱀", "tree", "BossScene11", "TreeBossClear", "TreeBossTime", 10, 582_950_560_000, 13_000_000),
        new(BossId.Monkey, "몽키", "monkey", "BossScene12", "MonkeyBossClear", "MonkeyBossTime", 11, 3_765_183_128_000, 21_000_000),
        new(BossId.Robot, "로봇", "robot", "BossScene13", "RobotBossClear", "RobotBossTime", 12, 24_815_082_200_000, 34_000_000),
        new(BossId.Robot2, "로봇2", "robot2", "BossScene14", "RobotBossClear2", "RobotBossTime2", 10, 915_869_168_320_000, 55_000_000),
        new(BossId.Snow, "설원보스", "snow", "BossScene15", "SnowBossClear", "SnowBossTime", 10, 5_000_000_000_000_000, 89_000_000),
    ];

    /// <summary>
    /// Does not compare the row's own Id with the one asked for; a value outside the table throws.
    /// </summary>
    public static BossInfo Get(BossId id) => All[(int)id];
}
