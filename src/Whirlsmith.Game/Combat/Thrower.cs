using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>The steps of a throw: the shot skills that it earns, the launch, and its multi-shot and shadow copies.</summary>
public sealed class Thrower(Formation formation, FightRules rules) : GameComponent
{
    private const int BombEvery = 10;
    private const int LaserEvery = 15;

    // Both ends of 0 to 100 can be rolled.
    private const int CopyRollRange = 101;

    private static readonly ImmutableArray<Key<int>> ThrowCounters =
        [Keys.QuestBasicThrowCount, Keys.QuestIntermediateThrowCount, Keys.QuestAdvancedThrowCount, Keys.RankThrowCount];

    private int skillThrowCnt;
    private bool isPowerShotUsed;

    /// <summary>While set, throws make no copies.</summary>
    public bool IsShadowLock { get; set; }

    /// <summary>Raised after each throw by hand.</summary>
    public Signal ThrownByHand { get; } = new();

    /// <summary>The bomb and laser that the next throw will carry.</summary>
    public Shots NextCharges => ChargeAt(BombEvery, Skills.BombShot, Shots.Bomb) | ChargeAt(LaserEvery, Skills.LaserShot, Shots.Laser);

    /// <summary>A throw by hand. It is counted at once, so that no way of leaving the fight can lose it or count it twice.</summary>
    public void ShurikenTrans(ShurikenMove shuriken, Vector2 direction)
    {
        if (!rules.IsPractice)
        {
            foreach (var counter in ThrowCounters)
            {
                Game.Wallet.CountPlus(counter);
            }
        }

        Throw(shuriken, direction, multiDirection: direction);
        ThrownByHand.Raise();
    }

    /// <summary>Throws the best shuriken that is not being dragged straight up, and its copies straight down.</summary>
    public void AutoShurikenTrans()
    {
        if (formation.ShurikenList.LastOrDefault(static shuriken => shuriken is { IsWaiting: true, IsTouch: false }) is { } next)
        {
            Throw(next, Vector2.UnitY, multiDirection: -Vector2.UnitY);
        }
    }

    protected override void OnCreate() => formation.LaidOut.Listen(Node, () => (skillThrowCnt, isPowerShotUsed) = (0, false));

    private void Throw(ShurikenMove shuriken, Vector2 direction, Vector2 multiDirection)
    {
        var shots = NextCharges;
        skillThrowCnt++;
        Game.Sound.Play(Sounds.Throw);
        if (Owns(Skills.PowerShot) && !isPowerShotUsed && shuriken.Type == formation.MyBestShurikenId)
        {
            isPowerShotUsed = true;
            shots |= Shots.Power;
            Game.Sound.Play(Sounds.Power);
        }

        shuriken.Launch(direction, shots);
        var position = shuriken.Node.Position;
        if (RollsCopy(Store.GetMultiShotPercent()))
        {
            var copy = formation.Spawn(shuriken.Type, position - Vector2.UnitY);
            copy.Darken();
            copy.Launch(multiDirection, shots);
        }

        if (RollsCopy(Store[Keys.ArtifactShadow] + Store.GetItemValue(ItemName.Shadow)))
        {
            formation.Spawn(shuriken.Type, position).Launch(-direction, shots);
        }
    }

    private bool RollsCopy(float chance) => !rules.IsPractice && chance > Dice.Range(0, CopyRollRange) && !IsShadowLock;

    private Shots ChargeAt(int period, Skill skill, Shots charge) => Owns(skill) && (skillThrowCnt + 1) % period == 0 ? charge : Shots.None;

    private bool Owns(Skill skill) => !rules.IsPractice && Store[Keys.SkillLevel(skill)] > 0;
}
