using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Storage;

namespace Whirlsmith.Playtest;

/// <summary>What must hold after every frame, whatever the player has done.</summary>
public sealed class Invariants(GameDriver game)
{
    private static readonly ImmutableArray<Key> Balances = [Keys.Coin, Keys.Ruby, Keys.Piece, Keys.Dragon, Keys.CreateCount];

    private Node? scene;
    private Node? field;

    public void CheckBalances()
    {
        foreach (var key in Balances)
        {
            // As stored: an ordinary read would hide a debt as zero.
            if (game.Store.Raw.TryGetValue(key.Name, out var value) && value.As(0L) < 0)
            {
                throw new PlaytestException($"{key} is {value}.");
            }
        }
    }

    /// <summary>Compares the shurikens that are on the screen with the saved counts. Outside the main scene there are none.</summary>
    public void CheckField()
    {
        if (scene != game.Engine.Scene)
        {
            scene = game.Engine.Scene;
            field = scene.FindAll<ShurikenField>().SingleOrDefault()?.Node;
        }
        if (field is null)
        {
            return;
        }
        Span<int> shown = stackalloc int[Shurikens.TypeCount];
        for (var i = 0; i < field.Children.Count; i++)
        {
            if (field.Children[i].Get<MainShurikenCtrl>() is { IsRunning: true } shuriken)
            {
                shown[shuriken.Id]++;
            }
        }
        for (var type = 0; type < shown.Length; type++)
        {
            if (shown[type] != game[Keys.Count(type)])
            {
                throw new PlaytestException($"The field shows {shown[type]} of type {type}, but the save has {game[Keys.Count(type)]}.");
            }
        }
    }
}
