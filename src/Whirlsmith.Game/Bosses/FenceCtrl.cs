/*
 * Slides a trigger box back and forth and counts the contacts made with it. Update moves the node
 * as long as hits are left. OnContact takes one off, and the contact that brings the count to zero
 * opens the gate given to Create and starts the fade that ends in the node's destruction.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>A fence that slides from side to side. Three hits of any strength break it, and that opens its gate.</summary>
public sealed class FenceCtrl : GameComponent, IEveryFrame, IContactListener
{
    private const int FullHp = 3;
    private const float Speed = 3;
    private const float Reach = 2;

    private readonly Gate gate;
    private readonly Sprite picture;
    private readonly HealthBar bar;
    private int hp = FullHp;

    private FenceCtrl(Node node, Gate gate)
    {
        this.gate = gate;
        (node.Tag, node.Layer) = ("Fence", Layers.Trigger);
        node.Add(new Sorting());
        node.Add(Collider.Box(new(1.7f, 0.6f)));
        picture = node.Picture("bosses/dracula-fence", 0, 0, 1.8f, 0.92f);
        bar = new(node, new(0, -0.6f), 200, 24);
    }

    /// <summary>Travelling to the left.</summary>
    public bool Reverse { get; private set; }

    public bool IsBroken => hp <= 0;

    public static void Create(Node stage, float y, Gate gate)
    {
        var node = stage.AddChild("Fence", new(0, y));
        node.Add(new FenceCtrl(node, gate));
    }

    public void Update(float seconds)
    {
        if (!IsBroken)
        {
            Node.LocalPosition += new Vector2((Reverse ? -Speed : Speed) * seconds, 0);
            // The side it stands on sets the direction, not a toggle, so a fence that is still
            // past the limit a frame later does not turn back outwards. At X = 2.04 Reverse
            // becomes true and stays so until X is -2 or less.
            Reverse = MathF.Abs(Node.LocalPosition.X) >= Reach ? Node.LocalPosition.X > 0 : Reverse;
        }
    }

    public void OnContact(Collider other)
    {
        // The node lives on for the two seconds of its fade, and a contact in that time must not
        // open the gate again.
        if (IsBroken)
        {
            return;
        }
        bar.Show(--hp, FullHp);
        picture.Picture = "bosses/dracula-fence-cracked";
        Hits.Flash(picture);
        Game.Sound.Play(Sounds.Crack);
        if (IsBroken)
        {
            gate.Open(4);
            Game.Effects.Emit(CombatBursts.Death, Node.Position);
            bar.Node.FadeTo(0, 0.5f);
            Node.FadeTo(0, 2).OnComplete(Node.Destroy);
        }
    }
}
