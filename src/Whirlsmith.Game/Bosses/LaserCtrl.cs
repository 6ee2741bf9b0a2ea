/*
 * Blinks a beam by a routine that starts with the component and loops for as long as it runs. The
 * collider's enabled flag is the state itself: IsLive reads it, and SetLive changes it together
 * with the beam's thickness and the emitters' pictures. Fade changes only the opacity, so the look
 * starts to change before the beam turns harmless or live.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>A beam across the arena that blinks at random, and takes every shuriken that touches it while it is live.</summary>
public sealed class LaserCtrl : GameComponent
{
    private const float EmitterX = 2.9f;
    /// <summary>
    /// 2 * 2.9 - 0.4 = 5.4, so the drawn beam stops 0.2 short of the middle of each emitter.
    /// </summary>
    private const float Length = 2 * EmitterX - 0.4f;

    private readonly Collider collider;
    private readonly Sprite beam;
    private readonly ImmutableArray<Sprite> emitters;

    private LaserCtrl(Node node)
    {
        (node.Tag, node.Layer, node.Order) = ("Laser", Layers.Trigger, Orders.Shots - 1);
        collider = node.Add(Collider.Box(new(2 * Camera.HalfWidth, 0.16f)));
        node.Add(new ShurikenRemover(() => Game.Sound.Play(Sounds.Deflect)));
        node.Picture("bosses/alien-beam-idle", 0, 0, Length, 0.4f);
        beam = node.Picture("bosses/alien-beam-live", 0, 0, Length, 0.4f);
        beam.Node.Add(new Motion { Bob = 0.012f, Period = 0.12f });
        emitters = [node.Picture("", -EmitterX, 0, 0.7f), node.Picture("", EmitterX, 0, 0.7f)];
        emitters[1].FlipX = true;
        // Has to come after the emitters are assigned, since it loops over them and gives them
        // their first pictures.
        SetLive(true);
    }

    public bool IsLive => collider.Enabled;

    public static LaserCtrl Create(Node parent, float y)
    {
        var node = parent.AddChild("Laser", new(0, y));
        return node.Add(new LaserCtrl(node));
    }

    protected override void OnStart() => StartRoutine(LaserOnOff());

    private IEnumerator<Wait> LaserOnOff()
    {
        var seconds = Turn();
        while (true)
        {
            yield return Wait.Seconds(seconds);
            // With a turn of 1.4 seconds the beam fades for 1.4 but is harmless after 0.2. The
            // wait that follows therefore ends 0.2 seconds after the fade does.
            Fade(0, seconds);
            yield return Wait.Seconds(seconds / 7);
            SetLive(false);
            yield return Wait.Seconds(seconds);

            seconds = Turn();
            // The draws 4 to 9, six in ten, bring the beam back. Otherwise it stays dark through
            // another round, in which fading to 0 and SetLive(false) change nothing.
            if (Dice.Range(0, 10) >= 4)
            {
                Fade(1, seconds);
                // Live a third of the way into the fade, so it can take shurikens before it is
                // fully drawn.
                yield return Wait.Seconds(seconds / 3);
                SetLive(true);
            }
            seconds = Turn();
        }
    }

    private float Turn() => Dice.Range(1f, 2f);

    private void Fade(float alpha, float seconds)
    {
        // A fade in can still be running when the next fade out starts: one of 2 seconds has 1.33
        // left when the beam goes live, and the next turn may be only 1.
        beam.KillTweens();
        beam.FadeTo(alpha, seconds);
    }

    // A harmless beam is drawn thin, so that its state can be read in the middle of a fade.
    private void SetLive(bool isLive)
    {
        collider.Enabled = isLive;
        beam.Size = new(Length, isLive ? 0.4f : 0.1f);
        foreach (var emitter in emitters)
        {
            emitter.Picture = isLive ? "bosses/alien-emitter-live" : "bosses/alien-emitter-idle";
        }
    }
}
