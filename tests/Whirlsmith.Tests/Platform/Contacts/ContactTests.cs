/*
 * Runs colliders through a TestEngine and checks who hears of a contact, how often and in which
 * order. Place adds a node whose listener writes the node's name to the shared log, so the log is
 * the order of the calls. The constructor lets only the flying and target layers meet, before any
 * node is placed.
 */
using Whirlsmith.Platform.Contacts;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Tweens;

namespace Whirlsmith.Tests.Platform.Contacts;

public class ContactTests
{
    private const int Waiting = 1, Flying = 2, Target = 3;

    private readonly TestEngine test = new();
    private readonly List<string> log = [];

    public ContactTests() => test.Engine.Contacts.Allow(Flying, Target);

    [Theory]
    [InlineData(60, 1)]
    [InlineData(30, 1)]
    [InlineData(30, 5)]
    public void A_fast_shot_enters_a_thin_wall_exactly_once_wherever_it_stands(int frameRate, float timeScale)
    {
        test.Engine.TimeScale = timeScale;
        // The walls stand from 1 to 11.2, in the way of a shot that flies 12 units in a second. At
        // 30 frames and five times the speed it moves 2 units a frame, past several walls at once,
        // so testing only where it stops would miss some.
        for (var wall = 0; wall < 20; wall++)
        {
            Place("wall", Target, Collider.Box(new(4, 0.05f))).Position = new(0, 1 + wall * 0.537f);
        }
        Place("shot", Flying, Collider.Circle(0.2f)).MoveYTo(12, 1).Eased(Ease.Linear);

        test.Run(1.1, frameRate);

        Assert.Equal(20, log.Count(entry => entry == "shot"));
    }

    [Fact]
    public void The_target_hears_first_and_the_shot_hears_even_if_the_target_has_removed_both()
    {
        var shot = Place("shot", Flying, Collider.Circle(1));
        // This one overlaps both others, but its layer may meet neither, so it must not appear in
        // the log.
        Place("waiting", Waiting, Collider.Circle(1));
        Place("target", Target, Collider.Circle(1), self =>
        {
            self.Destroy();
            shot.Hide();
        });

        test.Run(0.1);

        Assert.Equal(["target", "shot"], log);
    }

    [Fact]
    public void Switching_a_collider_off_and_on_over_another_is_a_new_enter()
    {
        var blast = Collider.Circle(1);
        Place("blast", Flying, blast);
        Place("target", Target, Collider.Circle(1));
        test.Run(0.1);

        // No frame runs between the two switches, so the contact must be forgotten on switching
        // off rather than found missing in the next frame.
        blast.Enabled = false;
        blast.Enabled = true;
        test.Run(0.1);

        Assert.Equal(["target", "blast", "target", "blast"], log);
    }

    [Theory]
    [InlineData(1.2f, 1.2f, true)]
    [InlineData(1.2f, -1.2f, false)]
    [InlineData(1.9f, 0, false)]
    public void Queries_test_the_turned_shape_and_not_its_bounds(float x, float y, bool isHit)
    {
        // The beam reaches 2 units along the diagonal, and (1.2, 1.2) is 1.7 along it. Its mirror
        // image lies within the bounds of about 1.48 each way but off the beam, and (1.9, 0) would
        // hit only the unturned box.
        Place("beam", Target, Collider.Box(new(4, 0.2f))).Rotation = 45;
        Assert.Equal(isHit, test.Engine.Contacts.At(new(x, y)) is not null);
    }

    private Node Place(string name, int layer, Collider collider, Action<Node>? onContact = null)
    {
        var node = test.Scene.AddChild(name);
        node.Layer = layer;
        node.Add(collider);
        node.Add(new Listener(() =>
        {
            log.Add(name);
            onContact?.Invoke(node);
        }));
        return node;
    }

    private sealed class Listener(Action heard) : Component, IContactListener
    {
        public void OnContact(Collider other) => heard();
    }
}
