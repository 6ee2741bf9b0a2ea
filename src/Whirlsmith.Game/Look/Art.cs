/*
 * Builds picture paths from indices and table rows. The numbered and world paths are made once,
 * when the class is first used, and then only looked up, while boss, arena and pile paths are
 * joined anew at each call.
 */
namespace Whirlsmith.Game.Look;

/// <summary>The names of the pictures that come in numbered families.</summary>
public static class Art
{
    private static readonly ImmutableArray<string> ShurikenPictures = Numbered("shurikens", Shurikens.TypeCount);
    private static readonly ImmutableArray<string> MonsterPictures = Numbered("monsters", Monsters.TypeCount);
    /// <summary>
    /// Keeps the order of Stages.Worlds, so a world's index there is its index here.
    /// </summary>
    private static readonly ImmutableArray<string> WorldPictures = [.. Stages.Worlds.Select(world => "places/" + world.Place)];

    public static string Shuriken(int type) => ShurikenPictures[type];

    public static IEnumerable<string> AllShurikens => ShurikenPictures;

    public static string Monster(int type) => MonsterPictures[type];

    public static string Boss(int index) => "bosses/" + BossTable.All[index].Art;

    public static string World(int world) => WorldPictures[world];

    public static string Arena(int bossIndex) => "places/arena-" + BossTable.All[bossIndex].Art;

    public static string Of(Currency currency) => Currencies.Of(currency).Picture;

    public static string PileOf(Currency currency) => Of(currency) + "-pile";

    /// <summary>
    /// Indices start at 0 and are padded to two digits: index 7 of "monsters" gives "monsters/07".
    /// </summary>
    private static ImmutableArray<string> Numbered(string folder, int count) =>
        [.. Enumerable.Range(0, count).Select(index => $"{folder}/{index:00}")];
}
