/*
 * Plays through the driver's presses, moves and waits, reading positions off the shown components
 * and running frames as it goes, so the game must already be running in a fitting scene. Balances
 * only reads the save. MergeAPair returns false when it finds no pair, while HitTarget throws
 * unless exactly one target is shown.
 */
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.MiniGames;
using Whirlsmith.Game.Rules;
using Whirlsmith.Game.Shuriken.Tutorial;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest;

/// <summary>Small things that a player does outside the fights.</summary>
public static class Playing
{
    public static Reward Balances(this GameDriver game) => new(game[Keys.Coin], game[Keys.Ruby], game[Keys.Piece], game[Keys.Dragon]);

    /// <summary>Drags one of the highest pair of equals onto the other. False if there is no pair.</summary>
    public static bool MergeAPair(this GameDriver game)
    {
        var pair = game.Shown<MainShurikenCtrl>().Where(shuriken => !shuriken.IsMargnet && shuriken.Id < Shurikens.LastType)
            .GroupBy(shuriken => shuriken.Id).Where(equals => equals.Count() > 1).MaxBy(equals => equals.Key)?.ToList();
        if (pair is null)
        {
            return false;
        }
        // The second position is read after the wait, so the release follows a shuriken that has
        // moved meanwhile.
        game.Press(pair[0].Node.Position).Move(pair[1].Node.Position).Wait(0.2).Move(pair[1].Node.Position).Release();
        return true;
    }

    /// <summary>Leads the target of the target game with a throw up the right side, or at that x.</summary>
    public static GameDriver HitTarget(this GameDriver game, float x = 2.2f)
    {
        var target = game.Shown<TargetCtrl>().Single();
        // Seconds until the throw reaches the target's height: at y 0.9 and artifact value 0, 4 /
        // 8 = 0.5.
        var flight = (target.Node.Position.Y + 3.1f) / (8 + 0.08f * game[Keys.ArtifactShurikenSpeed]);
        // The predicted x wraps past the right edge: 4 becomes 7.6 % 7.1 - 3.6 = -3.1.
        return game.TakeAim(x)
            .WaitUntil(() => MathF.Abs((target.Node.Position.X + target.Speed * flight + 3.6f) % 7.1f - 3.6f - x) < 0.15f)
            .Loose().Wait(1);
    }

    public static void FollowFinger(this GameDriver game)
    {
        if (game.Shown<TutorialFinger>().SingleOrDefault()?.Node is not { } finger)
        {
            game.Wait(5);
        }
        else if (game.Engine.WidgetAt(finger.Position) is null)
        {
            var path = Enumerable.Range(0, 90).Select(_ => game.Frames().Shown<TutorialFinger>().Single().Node.Position).ToList();
            // The drag starts where the finger rested for the most frames and ends at the recorded
            // point farthest from there.
            var start = path.CountBy(point => point).MaxBy(pause => pause.Value).Key;
            game.Drag(start, path.MaxBy(point => Vector2.Distance(point, start)));
        }
        else
        {
            game.Press(finger.Position).Release().Wait(2);
        }

        if (game.Scene == SceneNames.Battle)
        {
            game.WaitUntil(() => game[Keys.Coin] > 0, 30).Tap("BackBtn").Tap("SceneMove").WaitForScene(SceneNames.Main);
        }
    }
}
