using Whirlsmith.Game.State;

namespace Whirlsmith.Tests.Game.Combat;

/// <summary>What a player does and sees in any fight.</summary>
public static class FightPlay
{
    /// <summary>Flicks the first waiting shuriken straight up.</summary>
    public static GameDriver Flick(this GameDriver game)
    {
        var start = game.Waiting().MinBy(shuriken => (-shuriken.Node.Position.Y, shuriken.Node.Position.X))!.Node.Position;
        return game.Press(start).Move(start with { Y = -2.8f }).Release();
    }

    /// <summary>Starts a stage battle with auto attack off, and waits for its formation.</summary>
    public static GameDriver StartByHand(this GameDriver game, int stageIndex) =>
        game.With(Keys.Stage, stageIndex).With(Keys.AutoAttackOnOff, false).Start(SceneNames.Battle).Wait(0.7);
}
