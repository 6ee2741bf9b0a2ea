/*
 * Shows a card and a looping finger when the stored tutorial step is the due one, and moves that
 * step on at once, so a second call returns early. The thrower's ThrownByHand signal then fades
 * the lesson out and destroys it.
 */
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>The tutorial's step in the first battle: a finger shows the flick until the player has made one.</summary>
public static class ThrowLesson
{
    private const int DueStep = 4;
    private const float FingerSize = 160;

    public static void ShowIfDue(Node hud, Thrower thrower)
    {
        var store = hud.Game.Store;
        if (store[Keys.Tutorial] != DueStep)
        {
            return;
        }

        store[Keys.Tutorial] = DueStep + 1;
        var lesson = hud.Group();
        var note = lesson.Frame(FrameStyle.Card, 110, -400, 780, 190).Node;
        note.Picture("props/ninja", -292, 4, 130);
        note.Label(hud.Translate(BattleTerms.ThrowLesson), 62, 0, 540, 130, 36);

        var finger = lesson.Picture("effects/finger", 0, 0, FingerSize).Node;
        var start = Formation.PlaceOf(0) * Camera.PixelsPerUnit - new Vector2(0, FingerSize / 2);
        finger.Animate(1.4f, t =>
        {
            // As t runs from 0 to 1, the finger rests until 0.35, travels until 0.75 and rests
            // again. It is faded out at both ends of the loop, which hides the jump back to the
            // start.
            finger.LocalPosition = start + new Vector2(40, 330) * Ease.InOutQuad.Apply(Math.Clamp((t - 0.35f) / 0.4f, 0, 1));
            finger.Opacity = MathF.Min(1, MathF.Min(t, 1 - t) * 7);
        }).Eased(Ease.Linear).Loop();
        thrower.ThrownByHand.Listen(lesson, () => lesson.FadeTo(0, 0.3f).OnComplete(lesson.Destroy));
    }
}
