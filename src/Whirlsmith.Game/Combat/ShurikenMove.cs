using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>
/// One shuriken of a fight. It pierces and never bounces: a wall or a hit turns it towards a monster. However it ends, it ends once.
/// </summary>
public sealed class ShurikenMove : GameComponent, IEveryFrame, IContactListener
{
    public const string PowerShotTag = "PowerShot";

    private const float Radius = 0.24f;
    private const float BaseSpeed = 8;
    private const float SpinSpeed = 1000;
    private const float SearchRadius = 500;
    private const float DistanceCheckSeconds = 4;

    // A waiting shuriken is taken up by a box as wide as its place and as tall as a row, about its figure: the boxes of a rack
    // tile it, and each one still holds its own place for a press there.
    private static readonly Vector2 GripSize = new(0.3f, 0.56f);

    private readonly Formation formation;
    private readonly FightRules rules;
    private readonly Collider collider;
    private readonly Collider grip;
    private readonly ShurikenMoveView view;
    private float attackSpeed;
    private float spin;
    private float sinceDistanceCheck;
    private int attackCount;

    private ShurikenMove(Node node, Formation formation, FightRules rules)
    {
        (this.formation, this.rules) = (formation, rules);
        collider = node.Add(Collider.Circle(Radius));
        grip = node.Add(Collider.Box(GripSize));
        view = new(node);
    }

    public int Type { get; private set; }

    /// <summary>Stands in the formation or is being dragged.</summary>
    public bool IsWaiting => IsRunning && Node.Layer == Layers.FlyBefore;

    public bool IsFlying { get; private set; }

    /// <summary>Is being dragged.</summary>
    public bool IsTouch { get; private set; }

    public Vector2 Direction { get; private set; }

    public Shots Shots { get; private set; }

    /// <summary>Caught or deflected: it deals no damage, not even to what it touched in the same step.</summary>
    internal bool IsHarmless { get; private set; }

    /// <summary>The flying shuriken behind a contact; null for a blast, or for one that has ended earlier in the same step.</summary>
    public static ShurikenMove? Of(Collider other) => other.Node.Get<ShurikenMove>() is { IsFlying: true } shuriken ? shuriken : null;

    /// <summary>Takes it out of play in a puff of smoke.</summary>
    public void RemoveShuriken()
    {
        if (IsRunning)
        {
            Game.Effects.Emit(CombatBursts.Puff, Node.Position);
            End();
        }
    }

    /// <summary>Takes it away without smoke and without telling anyone.</summary>
    public void RemoveThrownShuriken() => End(isAnnounced: false);

    /// <summary>It no longer counts as in play, but flies on with the hits that it has left.</summary>
    public void WriteOff() => formation.Unlist(this);

    /// <summary>It no longer counts as in play, but flies on until its next hit.</summary>
    public void CandyAttack()
    {
        attackCount = 0;
        WriteOff();
    }

    /// <summary>Deflects it, charges and all, off towards one of the four corners.</summary>
    public void SpinAttak()
    {
        if (!TryDisarm())
        {
            return;
        }

        var corner = Dice.Range(0, 4);
        var away = new Vector2(Dice.Range(5f, 6f) * (corner % 2 == 0 ? -1 : 1), Dice.Range(9f, 10f) * (corner < 2 ? 1 : -1));
        Node.MoveTo(away, 1).OnComplete(RemoveThrownShuriken);
    }

    /// <summary>It slides into the holder, is drawn under it, and goes along with it until the holder is hidden or destroyed.</summary>
    public void CatchIn(Node holder)
    {
        if (TryDisarm())
        {
            view.Sink();
            StartRoutine(RideIn(holder));
        }
    }

    public void Update(float seconds)
    {
        if (IsFlying)
        {
            Node.LocalPosition += Direction * attackSpeed * seconds;
            view.Fly(attackSpeed * seconds, spin * seconds);
            view.Veil(formation.IsOverFace(Node.Position));
        }

        // Timed here rather than by a routine of its own, so that a spawn starts nothing new.
        if ((sinceDistanceCheck += seconds) >= DistanceCheckSeconds)
        {
            sinceDistanceCheck -= DistanceCheckSeconds;
            CheckDistance();
        }
    }

    public void OnContact(Collider other)
    {
        if (!IsFlying || other.Node.Layer is not (Layers.Monster or Layers.Wall))
        {
            return;
        }

        if (other.Node.Layer == Layers.Monster && --attackCount <= 0)
        {
            RemoveShuriken();
        }
        else if (OtherMonster(other) is { } next && next.Node.Position != Node.Position)
        {
            Aim(Vector2.Normalize(next.Node.Position - Node.Position));
        }
    }

    // The first in the contacts' stable order, so that a replay turns the same way.
    private Collider? OtherMonster(Collider hit)
    {
        var nearby = formation.Nearby;
        Engine.Contacts.Within(Node.Position, SearchRadius, Layers.Monster, nearby);
        var first = nearby.Count > 0 && nearby[0] == hit ? 1 : 0;
        var next = first < nearby.Count ? nearby[first] : null;
        nearby.Clear();
        return next;
    }

    internal static ShurikenMove Create(Node node, Formation formation, FightRules rules) =>
        node.Add(new ShurikenMove(node, formation, rules));

    internal void Become(int type)
    {
        (Type, Shots, IsTouch, IsFlying, IsHarmless) = (type, Shots.None, false, false, false);
        (Node.Tag, Node.Layer) = (Shurikens.Tag(type), Layers.FlyBefore);
        attackCount = Store.GetHitCount(type);
        (collider.Enabled, grip.Enabled, grip.Offset) = (false, true, Vector2.Zero);
        view.Rest(type, Store[Keys.BeyondLevel(type)]);
    }

    /// <summary>Draws it that far from its place, in the rack's seat of that depth.</summary>
    internal void Seat(Vector2 offset, int depth)
    {
        grip.Offset = offset;
        view.Seat(offset, depth);
    }

    internal void Hold(bool isHeld)
    {
        IsTouch = isHeld;
        grip.Offset = Vector2.Zero;
        view.Hold(isHeld);
        Preview(Shots.None);
    }

    /// <summary>Shows what a throw would put on it.</summary>
    internal void Preview(Shots shots) => view.Carry(shots);

    internal void Darken() => view.Darken();

    internal void Launch(Vector2 direction, Shots shots)
    {
        (IsFlying, IsTouch, Shots, Node.Layer) = (true, false, shots, Layers.FlyAfter);
        (collider.Enabled, grip.Enabled) = (true, false);
        if ((shots & Shots.Power) != 0)
        {
            Node.Tag = PowerShotTag;
        }

        view.Launch();
        view.Carry(shots);
        Aim(direction);
    }

    /// <summary>Hands over the bomb and the laser, if it carries them. A power shot stays one for all its hits.</summary>
    internal Shots TakeCharges()
    {
        var charges = Shots & ~Shots.Power;
        view.Carry(Shots &= Shots.Power);
        return charges;
    }

    protected override void OnCreate() => attackSpeed = BaseSpeed + BaseSpeed * Store[Keys.ArtifactShurikenSpeed] / 100;

    protected override void OnShow() => sinceDistanceCheck = 0;

    private void CheckDistance()
    {
        if (Node.Position.LengthSquared() >= rules.LostDistanceSquared)
        {
            End();
        }
    }

    private void Aim(Vector2 direction)
    {
        Direction = direction;
        spin = Dice.Range(0, 2) == 1 ? -SpinSpeed : SpinSpeed;
        view.Aim(direction);
    }

    private bool TryDisarm()
    {
        if (!IsFlying)
        {
            return false;
        }

        (IsFlying, IsHarmless, collider.Enabled) = (false, true, false);
        view.Halt();
        view.Carry(Shots = Shots.None);
        formation.Unlist(this);
        return true;
    }

    private IEnumerator<Wait> RideIn(Node holder)
    {
        var offset = Node.Position - holder.Position;
        for (var time = 0f; holder is { IsShown: true, IsDestroyed: false }; time += Engine.DeltaTime)
        {
            Node.Position = holder.Position + offset * (1 - Ease.OutQuad.Apply(MathF.Min(1, time)));
            view.Spin(spin / 10 * Engine.DeltaTime);
            yield return Wait.Frame;
        }

        RemoveThrownShuriken();
    }

    private void End(bool isAnnounced = true)
    {
        IsFlying = IsTouch = false;
        formation.Despawn(this);
        formation.Unlist(this, isAnnounced);
    }
}
