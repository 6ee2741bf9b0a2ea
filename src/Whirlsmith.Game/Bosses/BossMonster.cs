using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>
/// What every boss and every creature of a boss does: it opens, takes hits and dies once. A subclass holds only its trick.
/// It goes on its body's object.
/// </summary>
/// <param name="stage">Where it lives.</param>
/// <param name="body">Its object and look.</param>
/// <param name="hp">Before the artifact's cut; null for those of the stage's boss.</param>
/// <param name="bar">Shows its health; null for the stage's own bar.</param>
public abstract class BossMonster(BossStage stage, BossBody body, long? hp = null, HealthBar? bar = null)
    : GameComponent, IContactListener, IFace
{
    // From this width on, a creature is a boss to be kept in view: shurikens flying over its face are drawn see-through.
    private const float FaceWidth = 2;

    public long Hp { get; private set; }
    public long FullHp { get; private set; }
    public bool IsDie { get; private set; }

    private Action? open;
    private bool isFace;
    private (float Width, Burst Smoke, Burst NearFace)? smoke;

    /// <summary>Where it can be hit, its face included, in world units.</summary>
    public Rect Box => body.Box;

    protected BossStage Stage => stage;
    protected BossBody Body => body;
    protected virtual HealthBar Bar => bar ?? stage.Plate.Bar;

    /// <summary>Seconds from its first frame until it can be hit; null if its trick switches the collider.</summary>
    protected virtual float? OpensAfter => 0.5f;

    /// <summary>What the numbers of hits on it keep off, and its last smoke stays under, if anything.</summary>
    protected virtual Rect? KeepsClear => null;

    /// <summary>Whether a shuriken ends at its first hit on it.</summary>
    protected virtual bool KeepsShurikens => false;

    public bool Covers(Vector2 point) => !IsDie && Node.IsShown && body.Width >= FaceWidth && body.Box.Contains(point);

    public void OnContact(Collider other)
    {
        if (!IsDie && stage.Fight.Hits.Read(other) is { } strike && BeforeHit(strike))
        {
            HitDamage(strike);
        }
    }

    /// <summary>Takes a hit, its own or one that is passed on to it.</summary>
    /// <param name="strike">What hit.</param>
    /// <param name="struck">What was hit in its place, if anything.</param>
    public void HitDamage(Strike strike, BossBody? struck = null)
    {
        // Two contacts of one step both arrive, and the second must not kill it again.
        if (IsDie)
        {
            return;
        }
        struck ??= body;
        SetHp(Hp - stage.Fight.Hits.Land(strike, struck.Node, stage.Node, KeepsClear).Damage);
        struck.Hurt();
        if (KeepsShurikens)
        {
            strike.Shuriken?.RemoveShuriken();
        }
        AfterHit();
        if (Hp <= 0)
        {
            AtZero();
        }
    }

    protected override void OnCreate()
    {
        // The stage's own boss may grow into one later; a creature of many is one from birth or never.
        if (!isFace && (bar is null || body.Width >= FaceWidth))
        {
            isFace = true;
            stage.Fight.Formation.Faces.Add(this);
        }
        var full = stage.Fight.Hits.Stats.MonsterHp(hp ?? stage.StartingHp);
        SetHp(full, full);
        body.Collider.Enabled = OpensAfter == 0;
    }

    protected sealed override void OnStart()
    {
        if (OpensAfter is > 0 and var seconds)
        {
            After(seconds, open ??= () => body.Collider.Enabled = true);
        }
        StartRoutine(Trick());
    }

    /// <summary>For a creature that comes back after its death: whole again, shut for its first moments, at its trick again.</summary>
    protected void Revive()
    {
        IsDie = false;
        OnCreate();
        OnStart();
    }

    /// <summary>What it does by itself, from its first frame until it dies.</summary>
    protected virtual IEnumerator<Wait> Trick()
    {
        yield break;
    }

    /// <summary>Returns false for a contact that does no damage.</summary>
    protected virtual bool BeforeHit(Strike strike) => true;

    protected virtual void AfterHit()
    {
    }

    /// <summary>Its hit points are gone.</summary>
    protected virtual void AtZero()
    {
        Die();
        stage.Win();
    }

    protected void SetHp(long value, long? full = null)
    {
        (Hp, FullHp) = (value, full ?? FullHp);
        Bar.Show(Hp, FullHp);
    }

    /// <summary>For a creature that is one of many: it dies, and its object goes once it has faded.</summary>
    protected void DieAndVanish()
    {
        Die();
        After(BossBody.DeathSeconds, Node.Destroy);
    }

    /// <summary>Ends its routines and moves, and lets it burst and fade. The object stays.</summary>
    protected void Die()
    {
        IsDie = true;
        body.Collider.Enabled = false;
        StopRoutines();
        Node.KillTweens();
        body.Die();
        bar?.Node.FadeTo(0, BossBody.DeathSeconds);
        Game.Sound.Play(Sounds.MonsterDeath);
        if (KeepsClear is { } face && face.Overlaps(body.Box))
        {
            Game.Effects.EmitBehind(Smoke(isNearFace: true), Node.Position);
        }
        else
        {
            Game.Effects.Emit(Smoke(isNearFace: false), Node.Position);
        }
    }

    // Made again only when its body has changed size, as each of the many young dies over and over.
    private Burst Smoke(bool isNearFace)
    {
        if (smoke?.Width != body.Width)
        {
            var full = CombatBursts.Death with { Size = 0.4f * body.Width, Speed = 2.5f * body.Width };
            smoke = (body.Width, full, full with { Count = 3, Speed = full.Speed / 2, Seconds = 0.3f });
        }
        return isNearFace ? smoke.Value.NearFace : smoke.Value.Smoke;
    }
}
