/*
 * The boss's own collider stays shut, and contacts reach it through its sweets, which call
 * CandyAttack with their colour. CurrentColor decides whether such a contact does damage or
 * bounces off. The trick redraws that colour for as long as the boss lives, and Become keeps the
 * sweets in step with it.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>Is hit only through the one of its three sweets that has its own colour, which it draws anew every 2.3 seconds.</summary>
public sealed class CandyBossMonster : BossMonster
{
    private readonly ImmutableArray<ThreeCandyMonster> zones;

    private CandyBossMonster(BossStage stage, BossBody body) : base(stage, body)
    {
        zones = [.. Enum.GetValues<CandyColor>().Select(color => ThreeCandyMonster.Create(stage.Node, color, CandyAttack))];
        Become(CandyColor.Red);
    }

    public CandyColor CurrentColor { get; private set; }

    /// <summary>
    /// With null the base class neither opens the collider at creation nor sets a timer to do so.
    /// </summary>
    protected override float? OpensAfter => null;
    protected override bool KeepsShurikens => true;

    public static void Build(BossStage stage)
    {
        Arena.AddWalls(stage.Node);
        var body = new BossBody(stage.Node, "bosses/candy-red", new(0, 1.7f), 2.6f) { Flashes = false };
        body.Motion.Sway = 3;
        body.Node.Add(new CandyBossMonster(stage, body));
    }

    protected override IEnumerator<Wait> Trick()
    {
        while (true)
        {
            yield return Wait.Seconds(2);
            // The candy itself changes a moment before its sweets do, as a warning.
            var next = (CandyColor)Dice.Range(0, zones.Length);
            // Only the picture changes here. For the next 0.3 seconds CurrentColor is still the
            // old one, so the old sweet still takes hits. The draw may also repeat the present
            // colour.
            Body.Picture = PictureOf(next);
            Body.Feet.PopIn(0.85f, 0.3f);
            yield return Wait.Seconds(0.3f);
            Become(next);
        }
    }

    protected override void AtZero()
    {
        // The sweets are made on the stage's object, so the body's own fade does not take them
        // along.
        foreach (var zone in zones)
        {
            zone.FadeOut();
        }
        base.AtZero();
    }

    private static string PictureOf(CandyColor color) => $"bosses/candy-{color}".ToLowerInvariant();

    private void Become(CandyColor color)
    {
        CurrentColor = color;
        foreach (var zone in zones)
        {
            zone.ShowOpen(zone.Color == color);
        }
    }

    private void CandyAttack(Collider other, CandyColor color)
    {
        // A contact of the right colour that yields no strike also falls through to the second
        // branch.
        if (color == CurrentColor && Stage.Fight.Hits.Read(other) is { } strike)
        {
            HitDamage(strike);
        }
        else if (ShurikenMove.Of(other) is { } shuriken)
        {
            Game.Sound.Play(Sounds.Deflect);
            shuriken.CandyAttack();
        }
    }
}
