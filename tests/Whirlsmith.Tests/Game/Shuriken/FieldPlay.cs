using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Shuriken;

/// <summary>Sets up and looks at the main field.</summary>
internal static class FieldPlay
{
    /// <summary>Puts these types on the field, discovered, with room to spare. They start on the grid, highest first.</summary>
    public static GameDriver Owning(this GameDriver game, params int[] types)
    {
        foreach (var type in types)
        {
            game.Store[Keys.Count(type)]++;
        }
        return game.With(Keys.FieldLimit, 20).Knowing(types);
    }

    public static GameDriver Knowing(this GameDriver game, params int[] types) =>
        game.With(store => Array.ForEach(types, type => store[Keys.Discovered(type)] = true));

    public static List<MainShurikenCtrl> Field(this GameDriver game) =>
        [.. game.Shown<MainShurikenCtrl>().Where(one => !one.Node.IsDestroyed)];

    /// <summary>The types on the field, lowest first, after checking that the save agrees with them.</summary>
    public static int[] Types(this GameDriver game)
    {
        var types = game.Field().Select(shuriken => shuriken.Id).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 48).SelectMany(type => Enumerable.Repeat(type, game[Keys.Count(type)])), types);
        return types;
    }

    public static GameDriver DragCell(this GameDriver game, int from, int to) => game.Drag(FieldGrid.Cell(from), FieldGrid.Cell(to));

    public static GameDriver Magnet(this GameDriver game)
    {
        game.Shown<AutoMerge>().Single().ShurikenList();
        return game;
    }
}
