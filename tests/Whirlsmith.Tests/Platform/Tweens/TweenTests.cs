/*
 * Checks the ways a tween can end: killed halfway, displaced by a later one, finished at once,
 * lost with its node, or over while its handle is still held. Each test starts tweens on nodes of
 * a bare engine, runs simulated time, and compares the values reached with the completions heard.
 */
using Whirlsmith.Platform.Drawing;
using Whirlsmith.Platform.Tweens;

namespace Whirlsmith.Tests.Platform.Tweens;

public class TweenTests
{
    private readonly TestEngine test = new();

    [Fact]
    public void Killing_an_objects_tweens_stops_them_short_and_spares_those_of_its_sprite()
    {
        var completed = false;
        // The node is inactive, so this also shows that tweens run on hidden objects.
        var sprite = test.Scene.AddChild("hidden", active: false).Add(new Sprite(Sprite.Solid, 1));
        sprite.Node.MoveXTo(4, 1).OnComplete(() => completed = true);
        sprite.FadeTo(0, 1);

        test.Run(0.5);
        sprite.Node.KillTweens();
        test.Run(1);

        // At half time the default ease, OutQuad, has covered 0.75 of the way, so the kill leaves
        // x at 4 * 0.75 = 3. The fade belongs to the sprite and runs on to 0.
        Assert.Equal(3, sprite.Node.Position.X, 3);
        Assert.Equal((false, 0f), (completed, sprite.Color.A));
    }

    [Fact]
    public void The_later_of_two_wins_an_instant_one_completes_and_one_on_a_destroyed_object_does_not()
    {
        List<string> completed = [];
        var (node, doomed) = (test.Scene.AddChild("node"), test.Scene.AddChild("doomed"));
        node.MoveXTo(5, 1);
        node.MoveXTo(-5, 1);
        node.ScaleTo(2, 0).OnComplete(() => completed.Add("instant"));
        doomed.MoveXTo(1, 0.5f).OnComplete(() => completed.Add("doomed"));
        doomed.Destroy();

        test.Run(1);

        Assert.Equal((-5f, 2f, 0), (node.Position.X, node.Scale.X, test.Engine.Tweens.Count));
        Assert.Equal(["instant"], completed);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_is_over_reads_as_over_and_touches_no_later_tween()
    {
        var node = test.Scene.AddChild("node");
        var old = node.MoveXTo(1, 0.5f);
        test.Run(1);
        var later = node.MoveXTo(3, 1);

        // None of these calls may reach the later tween: Kill would leave x at 1, a linear ease
        // would give 2 at half time instead of 2.5, and the callback would rename the node.
        old.Kill();
        old.Eased(Ease.Linear).OnComplete(() => node.Name = "wrongly completed");
        test.Run(0.5);

        Assert.Equal((true, false), (old.IsOver, later.IsOver));
        Assert.Equal(1 + 2 * Ease.OutQuad.Apply(0.5f), node.Position.X, 3);
        test.Run(1);
        Assert.Equal((3f, "node"), (node.Position.X, node.Name));
    }
}
