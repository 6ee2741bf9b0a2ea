/*
 * Builds the picture name of each world, boss, shuriken, monster, item, shot, gift and quest kind
 * from the game's tables and looks for its SVG file in the art folder.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Look;

public sealed class ArtTests
{
    [Fact]
    public void Every_picture_that_a_table_names_has_a_file()
    {
        // Each boss needs three pictures: its figure, the same name with "-hurt", and its arena.
        string[] names =
        [
            .. Enumerable.Range(0, Stages.WorldCount).Select(Art.World),
            .. Enumerable.Range(0, BossTable.Count).SelectMany(boss => new[] { Art.Boss(boss), Art.Boss(boss) + "-hurt", Art.Arena(boss) }),
            .. Enumerable.Range(0, Shurikens.TypeCount).Select(Art.Shuriken),
            .. Enumerable.Range(0, Monsters.TypeCount).Select(Art.Monster),
            .. Items.OnSale.Select(item => "items/" + item.Picture),
            .. Skills.Shots.Select(shot => shot.Look!.Picture),
            .. Gift.All.Select(gift => gift.Picture),
            .. QuestKindInfo.All.Select(kind => kind.Picture),
        ];
        // Gathering the names first lets one failure list all the missing files.
        var missing = names.Where(name => !File.Exists(Path.Combine(TestGame.ContentFolder, "art", name + ".svg"))).ToList();
        Assert.Empty(missing);
    }
}
