/*
 * Carries a pooled monster through one life after another. Create builds the node, collider and
 * view once, and Appear resets them for each life. Contacts that Hits reads as strikes go to
 * HitDamage, which lowers Hp and then either pushes the monster back or calls Die. Die reports the
 * kill to BattleManager at once but returns the monster to the pool only after the fade.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Battle;

/// <summary>A monster of a battle: it drops in, wanders, is knocked about by hits and dies once.</summary>
public sealed class MonsterCtrl : GameComponent, IContactListener
{
    public static readonly Vector2 Entrance = new(0, 6);

    // Hits push a monster no further sideways once it is past this.
    private const float Side = 2.7f;

    private const float GiantScale = 1.7f;
    private const float PushSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    // Made once: a monster takes one at every appearance.
    private static readonly ImmutableArray<string> Tags = [.. Enumerable.Range(0, Monsters.TypeCount).Select(type => $"Monster{type}")];

    private readonly BattleManager battle;
    private readonly Collider collider;
    private readonly MonsterView view;
    private readonly Action despawn;
    private readonly Wander.Steps wander;
    /// <summary>
    /// Set by Die and cleared by Appear; it keeps one life from being counted as two kills.
    /// </summary>
    private bool isDie;

    private MonsterCtrl(Node node, BattleManager battle)
    {
        this.battle = battle;
        node.Layer = Layers.Monster;
        collider = node.Add(Collider.Box(new(0.8f, 0.8f)));
        view = MonsterView.Create(node);
        despawn = () => battle.Despawn(this);
        wander = new(node, view.Face, returnHalfWidth: 2);
    }

    public int Type { get; private set; }
    public long Hp { get; private set; }
    public long FullHp { get; private set; }

    public void OnContact(Collider other)
    {
        if (battle.Fight.Hits.Read(other) is { } strike)
        {
            HitDamage(strike);
        }
    }

    internal static MonsterCtrl Create(Node node, BattleManager battle) => node.Add(new MonsterCtrl(node, battle));

    internal void Appear(int type, bool isGiant)
    {
        (Type, isDie) = (type, false);
        // A giant differs in scale alone; its health comes from the type like that of others.
        Hp = FullHp = battle.Fight.Hits.Stats.MonsterHp(Monsters.Hp(type));
        (Node.Tag, Node.Scale) = (Tags[type], new(isGiant ? GiantScale : 1));
        view.Appear(type);
        StartRoutine(wander.Restart());
        Wander.Enter(Node);
    }

    /// <summary>One step along an axis, away from a blow. A blow that is about level with the monster pushes it up or right.</summary>
    private static float Pushed(float at, float blow, float step, float min, float max) =>
        at < blow - 0.3f ? at <= min ? min : at - step : at >= max ? max : at + step;

    private void HitDamage(Strike strike)
    {
        // The strike lands even on a dying monster, as this comes before the isDie check. Two can
        // arrive in the same step, and the second then ends there, without a flinch or another
        // kill.
        Hp = Saturating.Add(Hp, -battle.Fight.Hits.Land(strike, Node).Damage);
        if (isDie)
        {
            return;
        }

        view.Hurt(Hp, FullHp);
        if (Hp > 0)
        {
            GoBack(strike);
        }
        else
        {
            Die();
        }
    }

    private void GoBack(Strike strike)
    {
        var (at, blow) = (Node.Position, strike.Position);
        if (strike.Type == DamageType.BombShot)
        {
            // A bomb pushes by 1 on both axes. The limit is tested before the step, not after:
            // from X 2.6 a push right glides to 3.6, and the next one brings it back to 2.7.
            Node.Glide(new(Pushed(at.X, blow.X, 1, -Side, Side), Pushed(at.Y, blow.Y, 1, Wander.Floor, Wander.Ceiling)), PushSeconds);
        }
        else if (strike.Shuriken is not null)
        {
            // A shuriken moves it only up or down, by 0.2: at Y 2 with the blow at 2.5, it sinks
            // to 1.8. Strikes of other kinds don't push.
            Node.Glide(at with { Y = Pushed(at.Y, blow.Y, 0.2f, Wander.Floor, Wander.Ceiling) }, PushSeconds);
        }
    }

    private void Die()
    {
        isDie = true;
        collider.Enabled = false;
        // Ends the wandering and any glide, which would move the body as it fades. The despawn is
        // scheduled below this, so that stopping the routines can't cancel it.
        StopRoutines();
        Node.KillTweens();
        view.Die(FadeSeconds);
        Game.Effects.Emit(CombatBursts.Death, Node.Position);
        Game.Sound.Play(Sounds.MonsterDeath);
        After(FadeSeconds, despawn);
        // Last, because it raises Killed and perhaps WaveBeaten, whose listeners should find the
        // monster already dead.
        battle.CountKill(this);
    }
}
