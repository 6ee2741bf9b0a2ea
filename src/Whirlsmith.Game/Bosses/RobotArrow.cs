/*
 * Steps a pointer round the headings and reports the one it shows through a callback. Update
 * gathers time, scaled by TimeSpeed, and steps when a whole quarter turn is reached; OnContact
 * locks the pointer and calls back. The lock holds the gathered time rather than clearing it, so
 * the pointer later finishes the step it was in.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>The sign that turns through the four headings. Any hit fires the one it shows and holds it still for a second.</summary>
public sealed class RobotArrow : GameComponent, IEveryFrame, IContactListener
{
    private const float Width = 1.4f;

    private readonly BossStage stage;
    private readonly Action<Heading> fired;
    private readonly Sprite pointer;
    private float turn;
    private bool isTimeLock;

    private RobotArrow(Node node, BossStage stage, Action<Heading> fired)
    {
        (this.stage, this.fired) = (stage, fired);
        (node.Tag, node.Layer, node.Order) = ("RobotArrow", Layers.Trigger, Orders.Shots - 2);
        node.Add(Collider.Circle(0.42f * Width));
        node.Picture("bosses/robot2-arrow-dial", 0, 0, Width);
        pointer = node.Picture("bosses/robot2-arrow", 0, 0, Width);
    }

    public Heading Heading { get; private set; }

    /// <summary>Quarter turns a second.</summary>
    public float TimeSpeed { get; set; } = RobotRoad.ArrowSpeed(0);

    public static RobotArrow Create(BossStage stage, Vector2 position, Action<Heading> fired)
    {
        var node = stage.Node.AddChild("Arrow", position);
        return node.Add(new RobotArrow(node, stage, fired));
    }

    public void Update(float seconds)
    {
        turn += isTimeLock ? 0 : seconds * TimeSpeed;
        if (turn >= 1)
        {
            // What goes beyond 1 is dropped, so a long frame moves the pointer one step and no
            // more.
            turn = 0;
            // Wraps from 3 back to 0. The picture turns by -90 degrees a step, so heading 3 stands
            // at -270.
            Heading = (Heading)(((int)Heading + 1) % 4);
            pointer.Node.Rotation = -90 * (int)Heading;
        }
    }

    public void OnContact(Collider other)
    {
        if (stage.Fight.Hits.Read(other) is not { } strike)
        {
            return;
        }
        Hits.Boom(strike, stage.Node);
        Game.Sound.Play(Sounds.Hit);
        SetLocked(true);
        Engine.Routines.DelayedCall(Node, 1, () => SetLocked(false));
        // The lock does not stop contacts: a further hit during it fires the same heading again,
        // and it is for the receiver to turn it down. The receiver may also change TimeSpeed in
        // this call.
        fired(Heading);
        // A strike can come without a shuriken, and then there is nothing to remove.
        strike.Shuriken?.RemoveShuriken();
    }

    private void SetLocked(bool isLocked)
    {
        isTimeLock = isLocked;
        pointer.Picture = isLocked ? "bosses/robot2-arrow-locked" : "bosses/robot2-arrow";
    }
}
