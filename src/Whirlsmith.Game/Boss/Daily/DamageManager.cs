/*
 * Builds the dragon's body with its two wings and keeps the running damage total of a try. A
 * contact that reads as a strike is landed, added to the total and announced through Counted,
 * whose listeners then read DamageCount. DamageCountInit starts the count again for each try.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Boss.Daily;

/// <summary>The dragon. It cannot die: every hit is added to the try's total.</summary>
public sealed class DamageManager(Fight fight, BossBody body) : GameComponent, IContactListener
{
    private const float Width = 4.2f;
    private const string Calm = "bosses/dragon-body";

    public long DamageCount { get; private set; }

    /// <summary>Raised whenever the total has changed.</summary>
    public Signal Counted { get; } = new();

    public static DamageManager Create(Node root, Fight fight)
    {
        var body = new BossBody(root, Calm, new(0, 1.1f), Width);
        body.Motion.Squash = 0.015f;
        foreach (var side in (int[])[-1, 1])
        {
            // The joint stands at the shoulder and the picture is moved back by the same offset,
            // so the wing lines up with the body but sways about its shoulder. The sign of side
            // mirrors the position, the sway and the picture.
            var shoulder = new Vector2(0.31f * side, -0.08f);
            var joint = body.Node.Group(shoulder.X, shoulder.Y);
            joint.Order = Orders.Actors;
            joint.Add(new Motion { Sway = 10 * side, Period = 1.8f });
            joint.Picture("bosses/dragon-wing", -shoulder.X, -shoulder.Y, Width).FlipX = side > 0;
        }
        return body.Node.Add(new DamageManager(fight, body));
    }

    /// <summary>Back to a total of 0, and out of reach for half a second.</summary>
    public void DamageCountInit()
    {
        // The total must be 0 before Counted is raised, since the signal carries no value.
        DamageCount = 0;
        Counted.Raise();
        body.Collider.Enabled = false;
        After(0.5f, () => body.Collider.Enabled = true);
    }

    public void Roar()
    {
        body.Picture = Calm + "-roar";
        body.HasHurtFace = false;
        After(0.7f, () => (body.Picture, body.HasHurtFace) = (Calm, true));
    }

    public void OnContact(Collider other)
    {
        if (fight.Hits.Read(other) is { } strike)
        {
            DamageCount = Saturating.Add(DamageCount, fight.Hits.Land(strike, Node).Damage);
            body.Hurt();
            Counted.Raise();
        }
    }

    protected override void OnCreate() => Store[Keys.BossStageSelect] = 1;

    protected override void OnStart() => DamageCountInit();
}
