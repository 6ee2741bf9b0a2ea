using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Battle;

/// <summary>A monster of a battle: it drops in, wanders, is knocked about by hits and dies once.</summary>
public sealed class MonsterCtrl : GameComponent, IContactListener
{
    public static readonly Vector2 Entrance = new(0, 6);

    private const float GiantScale = 1.7f;
    private const float PushSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    // Hits push a monster no further once it is past these.
    private const float Floor = -2.7f, Ceiling = 2.5f, Side = 2.7f;

    private readonly BattleManager battle;
    private readonly Collider collider;
    private readonly MonsterView view;
    private bool isDie;

    private MonsterCtrl(Node node, BattleManager battle)
    {
        this.battle = battle;
        node.Layer = Layers.Monster;
        collider = node.Add(Collider.Box(new(0.8f, 0.8f)));
        view = MonsterView.Create(node);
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
        Hp = FullHp = battle.Fight.Hits.Stats.MonsterHp(Monsters.Hp(type));
        (Node.Tag, Node.Scale) = ($"Monster{type}", new(isGiant ? GiantScale : 1));
        view.Appear(type);
        StartRoutine(AutoMove());
        MoveTo(SpotWithin(2.5f), 1);
    }

    /// <summary>One step along an axis, away from a blow. A blow that is about level with the monster pushes it up or right.</summary>
    private static float Pushed(float at, float blow, float step, float min, float max) =>
        at < blow - 0.3f ? at <= min ? min : at - step : at >= max ? max : at + step;

    private Vector2 SpotWithin(float halfWidth) => new(Dice.Range(-halfWidth, halfWidth), Dice.Range(-1.7f, Ceiling));

    private IEnumerator<Wait> AutoMove()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(1, 5));
            var at = Node.Position;
            if (MathF.Abs(at.X) >= 2.5f || at.Y is <= Floor or >= 2.6f)
            {
                MoveTo(SpotWithin(2), 1);
            }
            else
            {
                var step = new Vector2(Dice.Range(-0.5f, 0.5f), Dice.Range(-0.5f, 0.5f));
                view.Face(isRight: step.X > 0);
                MoveTo(at + step, 0.5f);
            }
        }
    }

    private void HitDamage(Strike strike)
    {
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
            MoveTo(new(Pushed(at.X, blow.X, 1, -Side, Side), Pushed(at.Y, blow.Y, 1, Floor, Ceiling)), PushSeconds);
        }
        else if (strike.Shuriken is not null)
        {
            MoveTo(at with { Y = Pushed(at.Y, blow.Y, 0.2f, Floor, Ceiling) }, PushSeconds);
        }
    }

    private void Die()
    {
        isDie = true;
        collider.Enabled = false;
        StopRoutines();
        Node.KillTweens();
        view.Die(FadeSeconds);
        Game.Effects.Emit(CombatBursts.Death, Node.Position);
        Game.Sound.Play(Sounds.MonsterDeath);
        After(FadeSeconds, () => battle.Despawn(this));
        battle.CountKill(this);
    }

    private void MoveTo(Vector2 position, float seconds)
    {
        Node.KillTweens();
        Node.MoveTo(position, seconds);
    }
}
