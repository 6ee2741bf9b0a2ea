/*
 * A bubble grows from nothing while it flies from one point to another, and only on arrival does
 * it start to wobble and turn its collider on. The first shuriken to touch it then shuts the
 * collider again and is handed the bubble's object to be held in.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>Once it has reached its place, it catches the first shuriken that flies into it and keeps it.</summary>
public sealed class Bubble : GameComponent, IContactListener
{
    private readonly Collider collider;

    private Bubble(Collider collider) => this.collider = collider;

    public static void Blow(Node stage, Vector2 from, Vector2 to, float seconds)
    {
        var node = stage.AddChild("Bubble", from);
        (node.Tag, node.Layer, node.Order, node.Scale) = ("Bubble", Layers.Trigger, Orders.Shots - 1, Vector2.Zero);
        var wobble = node.Picture("bosses/whale-bubble", 0, 0, 0.85f).Node
            .Add(new Motion { Squash = 0.05f, Period = 1.4f, Enabled = false });
        var collider = node.Add(Collider.Circle(0.34f));
        collider.Enabled = false;
        node.Add(new Bubble(collider));
        node.ScaleTo(1, seconds);
        // Growth and flight share one duration, so the bubble is full-sized just as it opens.
        // Until then shurikens pass through it.
        node.MoveTo(to, seconds).OnComplete(() => wobble.Enabled = collider.Enabled = true);
    }

    public void OnContact(Collider other)
    {
        if (collider.Enabled && ShurikenMove.Of(other) is { } shuriken)
        {
            // The collider doubles as the mark of a free bubble: once it is off, the check above
            // turns a second shuriken away.
            collider.Enabled = false;
            shuriken.CatchIn(Node);
            Node.Punch(0.25f, 0.4f);
            Game.Sound.Play(Sounds.Pop);
        }
    }
}
