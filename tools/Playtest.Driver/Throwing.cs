using Whirlsmith.Game.Combat;
using Whirlsmith.Platform.Scenes;

namespace Whirlsmith.Playtest;

/// <summary>What a player sees of a fight, and the strokes with which they throw.</summary>
public static class Throwing
{
    private const float ReadyY = -3.2f;

    public static List<ShurikenMove> Waiting(this GameDriver game) => [.. game.Shown<ShurikenMove>().Where(shuriken => shuriken.IsWaiting)];

    public static List<ShurikenMove> Flying(this GameDriver game) => [.. game.Shown<ShurikenMove>().Where(shuriken => shuriken.IsFlying)];

    /// <summary>The objects of a tag that can be hit now.</summary>
    public static IEnumerable<Node> Live(this GameDriver game, string tag) =>
        game.Engine.Contacts.Live.Select(collider => collider.Node).Where(node => node.Tag == tag);

    /// <summary>Drags the last waiting shuriken under a point and lets it rest there, so that the throw will go straight up.</summary>
    public static GameDriver TakeAim(this GameDriver game, float x) =>
        game.Press(game.Waiting()[^1].Node.Position).Move(new(x, ReadyY)).Wait(0.22);

    public static GameDriver Loose(this GameDriver game) => game.Move(game.Engine.Input.Position with { Y = -2.9f }).Release();

    /// <summary>Takes a quarter of a second.</summary>
    public static GameDriver ThrowAt(this GameDriver game, float x) => game.TakeAim(x).Loose();
}
