/*
 * Builds a robot that is used again for ride after ride, and answers contacts by its role. While
 * IsBoss is true, a contact that reads as a strike goes to the boss's HitDamage; otherwise a
 * shuriken is deflected and removed. The boss hands out the role through SetReal and puts the
 * robot on a rail with Appear.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>A rider of the rails. The real one passes hits on to the boss; a decoy only takes the shuriken.</summary>
public sealed class Robot(BossStage stage, RobotBossMonster boss, BossBody body, Node marker) : GameComponent, IContactListener
{
    public bool IsBoss { get; private set; }

    public static Robot Create(BossStage stage, RobotBossMonster boss)
    {
        var body = new BossBody(stage.Node, "bosses/robot-decoy", Vector2.Zero, 1.25f);
        (body.Node.Tag, body.Node.Layer, body.Motion.Period) = ("Robot", Layers.Trigger, 0.5f);
        // It is built at the origin, so it stays hidden until Appear has given it a place.
        body.Node.Hide();
        var marker = body.Node.Picture("bosses/robot-marker", 0, 0.82f, 0.45f).Node;
        marker.Add(new Motion { Bob = 0.05f, Period = 0.5f });
        return body.Node.Add(new Robot(stage, boss, body, marker));
    }

    /// <summary>
    /// Has to run once before the first ride, for decoys too, since Create leaves the marker as it
    /// was built.
    /// </summary>
    public void SetReal(bool isReal)
    {
        IsBoss = isReal;
        body.Picture = isReal ? "bosses/robot" : "bosses/robot-decoy";
        marker.SetActive(isReal);
    }

    public void Appear(Vector2 position)
    {
        Node.Position = position;
        Node.Show();
    }

    /// <summary>Draws the eye to the robot that has just become the real one.</summary>
    public void RealBoss()
    {
        // Only effects: the role itself must already have been passed on by SetReal.
        body.Feet.Punch(0.35f, 0.6f);
        Game.Effects.Emit(Bursts.Sparks, Node.Position);
        Game.Sound.Play(Sounds.Shield);
    }

    public void OnContact(Collider other)
    {
        // The real robot also falls through to the second test when the contact reads as no
        // strike. A contact that is neither strike nor shuriken does nothing.
        if (IsBoss && stage.Fight.Hits.Read(other) is { } strike)
        {
            boss.HitDamage(strike, body);
        }
        else if (ShurikenMove.Of(other) is { } shuriken)
        {
            Game.Sound.Play(Sounds.Deflect);
            shuriken.RemoveShuriken();
        }
    }
}
