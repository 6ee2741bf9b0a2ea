/*
 * Drives a boss that alternates between a spinning and a resting state. The whirl node's active
 * flag is the state itself: Trick switches it on a timer through SetSpinning, and BeforeHit reads
 * it through IsSpinning to decide what a strike does. The feet show only while the whirl does not.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Bosses;

/// <summary>Spins and rests by turns. While it spins it flings every shuriken away, and blasts do nothing.</summary>
public sealed class SpinWhale : BossMonster
{
    private const float Width = 2.6f;

    private readonly Node whirl;

    private SpinWhale(BossStage stage, BossBody body) : base(stage, body)
    {
        whirl = body.Node.Group();
        whirl.Picture("bosses/spin-spinning", 0, 0, Width).Node.Add(new Motion { Spin = 900 });
        whirl.Picture("bosses/spin-ring", 0, 0, 1.2f * Width).Node.Add(new Motion { Spin = 500 });
        // The whirl starts out active, so the feet must start hidden to match it.
        body.Feet.Hide();
    }

    public bool IsSpinning => whirl.IsActive;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/spin", new(0, 1.2f), Width) { Flashes = false };
        body.Node.Add(new SpinWhale(stage, body));
    }

    protected override IEnumerator<Wait> Trick()
    {
        // It is already spinning when the fight begins, so its first spin is the longest.
        while (true)
        {
            // On the first pass this wait is spent spinning and runs on into the next one, 1.5 to
            // 2.6 seconds together. On later passes it is the rest.
            yield return Wait.Seconds(Dice.Range(1f, 1.3f));
            SetSpinning(true);
            Game.Sound.Play(Sounds.Whoosh, 0.5f);
            yield return Wait.Seconds(Dice.Range(0.5f, 1.3f));
            SetSpinning(false);
        }
    }

    protected override bool BeforeHit(Strike strike)
    {
        // A strike without a shuriken, such as a blast, gets no deflection, but the result below
        // is still false while spinning.
        if (IsSpinning && strike.Shuriken is { } shuriken)
        {
            Game.Sound.Play(Sounds.Deflect);
            Game.Effects.Emit(CombatBursts.CriticalSparks, strike.Position);
            shuriken.SpinAttak();
        }
        return !IsSpinning;
    }

    private void SetSpinning(bool isSpinning)
    {
        whirl.SetActive(isSpinning);
        Body.Feet.SetActive(!isSpinning);
    }
}
