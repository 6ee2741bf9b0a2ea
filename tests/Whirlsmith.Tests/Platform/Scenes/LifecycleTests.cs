/*
 * Tests how scene nodes and components are created, shown, moved, pooled, updated and destroyed.
 * Each test builds its objects on the engine held in test, acts on them directly, and steps frames
 * with test.Run; Run(0) advances no game time but still does the work due in a frame, such as
 * first starts and final teardown. Probes append their events to the shared log, and Taken joins
 * and empties it, so each assertion sees only what happened since the previous one. xUnit makes a
 * new instance for each test, so neither the engine nor the log carries over.
 */
using Whirlsmith.Platform.Contacts;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Tweens;

namespace Whirlsmith.Tests.Platform.Scenes;

public class LifecycleTests
{
    private readonly TestEngine test = new();
    private readonly List<string> log = [];

    [Fact]
    public void A_scene_is_created_whole_before_any_first_frame_and_hidden_objects_wait_until_shown()
    {
        Node hidden = null!;
        Probe switchedOff = null!;
        test.Load(root =>
        {
            root.AddChild("a").Add(new Probe("a", log));
            hidden = root.AddChild("hidden", active: false);
            hidden.AddChild("c").Add(new Probe("c", log));
            switchedOff = root.Add(new Probe("off", log) { Enabled = false });
            root.AddChild("b").Add(new Probe("b", log));
        });
        // Nothing under the hidden node is even created, while the disabled probe is created but
        // neither shown nor started. The starts come last, after the whole scene exists.
        Assert.Equal("a.create a.show off.create b.create b.show a.start b.start", Taken());

        hidden.Show();
        switchedOff.Enabled = true;
        Assert.Equal("c.create c.show off.show", Taken());
        test.Run(0);
        Assert.Equal("c.start off.start", Taken());
    }

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_taken_apart_once_at_the_end_of_the_frame()
    {
        var parent = test.Scene.AddChild("parent");
        var probe = parent.AddChild("child").Add(new Probe("child", log));
        probe.Node.Add(Collider.Circle(1));
        // Discards the creation events, so that the later assertions see only the teardown.
        Taken();

        parent.Destroy();
        parent.Destroy();

        Assert.False(probe.Exists());
        Assert.Empty(test.Scene.FindAll<Probe>());
        Assert.Null(test.Engine.Contacts.At(Vector2.Zero));
        // The node can no longer be found, yet its hide and destroy callbacks have not run; they
        // wait for the frame to end. The second Destroy must not add a second pair.
        Assert.Equal("", Taken());
        test.Run(0);
        Assert.Equal("child.hide child.destroy", Taken());
    }

    [Fact]
    public void An_object_moved_among_the_persistent_ones_keeps_its_place_and_outlives_the_scene()
    {
        var parent = test.Scene.AddChild("parent", new(1, 1));
        parent.Scale = new(2);
        // The parent stands at (1, 1) with scale 2, so a local (1, 0) lands at (1 + 2, 1) = (3,
        // 1), the place that must survive the move.
        var kept = parent.AddChild("kept", new(1, 0));

        kept.SetParent(test.Engine.Persistent);
        test.Load(_ => { });

        Assert.Equal((false, true, new Vector2(3, 1)), (parent.Exists(), kept.Exists(), kept.Position));
    }

    [Fact]
    public void A_world_position_follows_every_change_above_it_after_it_has_been_read()
    {
        var top = test.Scene.AddChild("top");
        var middle = top.AddChild("middle", new(1, 0));
        var leaf = middle.AddChild("leaf", new(1, 0));
        var other = test.Scene.AddChild("other", new(0, 5));
        // The position is read before each change as well as after it, so a value remembered from
        // an earlier read would show up as a wrong entry.
        List<Vector2> seen = [leaf.Position];

        top.LocalPosition = new(0, 1);
        seen.Add(leaf.Position);
        middle.Rotation = 90;
        seen.Add(leaf.Position);
        top.Scale = new(2);
        seen.Add(leaf.Position);
        middle.SetParent(other);
        seen.Add(leaf.Position);
        other.LocalPosition = Vector2.Zero;
        seen.Add(leaf.Position);

        // Turning middle swings the leaf's offset from (1, 0) to (0, 1), and scaling top by 2 puts
        // middle at (2, 1) and the leaf at (2, 3). The new parent keeps middle at (2, 1) but drops
        // the inherited scale, hence (2, 2), and moving other down 5 gives (2, -3). Rounding
        // absorbs the float error of the rotation.
        Assert.Equal([new(2, 0), new(2, 1), new(1, 2), new(2, 3), new(2, 2), new(2, -3)], seen.Select(Vector2.Round));
    }

    [Fact]
    public void A_pool_hands_back_a_clean_object_whatever_happened_to_it_while_out()
    {
        var pool = new Pool<Collider>(test.Scene, node =>
        {
            (node.Tag, node.Scale, node.Opacity) = ("Own", new(2, 2), 0.8f);
            return node.Add(Collider.Circle(1));
        });
        var first = pool.Spawn(Vector2.Zero);
        (first.Node.Tag, first.Enabled, first.Node.Scale, first.Node.Opacity) = ("Borrowed", false, new(0.1f, 3), 0);
        // This move would last a second, so if it outlived the despawn it would drag the object
        // away during the half second run after the next spawn.
        first.Node.MoveTo(new(9, 9), 1);
        first.Node.SetParent(test.Scene.AddChild("elsewhere", active: false));
        pool.Despawn(first);
        // A repeated despawn must not store the object twice, or two later spawns would both
        // receive it; the NotSame check below would catch that.
        pool.Despawn(first);

        var again = pool.Spawn(Vector2.One);
        test.Run(0.5);

        Assert.Same(first, again);
        Assert.Equal(("Own", true, Vector2.One), (again.Node.Tag, again.IsRunning, again.Node.Position));
        Assert.Equal((new Vector2(2, 2), 0.8f), (again.Node.Scale, again.Node.Opacity));
        Assert.NotSame(again, pool.Spawn(Vector2.Zero));

        pool.Despawn(again);
        // Destroyed while idle in the pool, the object must be passed over by the next spawn.
        again.Node.Destroy();
        Assert.True(pool.Spawn(Vector2.Zero).Exists());
    }

    [Fact]
    public void A_keyed_pool_hands_an_object_back_only_as_the_kind_it_was_made_for()
    {
        var pool = new KeyedPool<string, Collider>(test.Scene, (node, kind) =>
        {
            node.Tag = kind;
            return node.Add(Collider.Circle(1));
        });
        var small = pool.Spawn("small", Vector2.Zero);
        pool.Despawn(small);

        // The small one lies idle at this point, but under another key, so a new object has to be
        // made.
        var large = pool.Spawn("large", Vector2.One);
        Assert.NotSame(small, large);
        Assert.Equal(("large", "small"), (large.Node.Tag, small.Node.Tag));
        Assert.False(small.Node.IsShown);

        pool.Despawn(large);
        Assert.Same(small, pool.Spawn("small", Vector2.One));
        Assert.Same(large, pool.Spawn("large", Vector2.Zero));
        Assert.NotSame(small, pool.Spawn("small", Vector2.Zero));

        // Once made, an object comes and goes without garbage, as a boss's young do all through a fight.
        pool.Despawn(large);
        pool.Spawn("large", Vector2.One);
        test.Run(0.1);
        // Counting starts only after a despawn, a spawn and some frames, which keeps the costs of
        // first use out of the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            pool.Despawn(large);
            pool.Spawn("large", Vector2.One);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_frame_update_that_throws_is_reported_and_the_others_go_on_every_frame()
    {
        var ticks = new int[3];
        for (var i = 0; i < ticks.Length; i++)
        {
            // Each closure needs its own copy: captured directly, i would be 3 by the time the
            // tickers run, past the end of the array.
            var index = i;
            test.Scene.AddChild($"ticker{i}").Add(new Ticker(() => ticks[index]++, throws: i == 1));
        }
        test.Run(0.5);
        // Half a second is 30 frames. The middle ticker counts before it throws, so it too reaches
        // 30 and leaves one fault a frame.
        Assert.Equal((30, 30, 30, 30), (ticks[0], ticks[1], ticks[2], test.Faults.Count));
    }

    private string Taken()
    {
        var text = string.Join(' ', log);
        log.Clear();
        return text;
    }

    private sealed class Ticker(Action tick, bool throws) : Component, IEveryFrame
    {
        public void Update(float seconds)
        {
            tick();
            if (throws)
            {
                throw new InvalidOperationException();
            }
        }
    }
}
