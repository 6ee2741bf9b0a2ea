using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.Shuriken.Tutorial;

/// <summary>The tutorial's finger. Its object stands where the player should press.</summary>
public sealed class TutorialFinger : Component
{
    private const float Size = 170;
    private const float TapSeconds = 0.9f;
    private const float PauseSeconds = 0.6f, SlideSeconds = 0.9f;

    // Past these the hand is mirrored, or it would leave the screen.
    private const float Lowest = -3.8f, Rightmost = 2.6f;

    private Node hand = null!;
    private Node ripple = null!;

    /// <summary>Taps over a button, or shows the drag that would scroll it back into view.</summary>
    public void PointAt(Button button)
    {
        if (button.Node.GetAbove<ScrollList>() is { } list && MathF.Abs(list.Node.ToLocal(button.Node.Position).Y) > list.Size.Y / 2)
        {
            var middle = list.Node.Position;
            Slide(middle, middle + new Vector2(0, 2 * MathF.Sign(middle.Y - button.Node.Position.Y)));
            return;
        }
        var phase = Phase(TapSeconds);

        // The tip stops short of the middle, where the button's caption is.
        Pose(button.Node.Position, lift: button.Size.Y / 4 + 44 * MathF.Sin(phase * MathF.PI), phase);
    }

    /// <summary>Presses one place, drags to the other, and begins again.</summary>
    public void Slide(Vector2 from, Vector2 to)
    {
        var time = Phase(PauseSeconds + SlideSeconds) * (PauseSeconds + SlideSeconds);
        var way = Ease.OutQuad.Apply(MathF.Max(0, time - PauseSeconds) / SlideSeconds);
        Pose(Vector2.Lerp(from, to, way), lift: 16, Phase((PauseSeconds + SlideSeconds) / 2));
        ripple.Position = time < PauseSeconds ? from : to;
    }

    protected override void OnCreate()
    {
        ripple = Node.Picture("effects/ring", 0, 0, 230).Tinted(Theme.Gold).Node;
        hand = Node.Picture("effects/finger", 0, 0, Size).Node;
    }

    private float Phase(float period) => (float)(Engine.RealTime / period % 1);

    private void Pose(Vector2 at, float lift, float rippleAge)
    {
        var side = at.Y < Lowest ? -1 : 1;
        Node.Position = at;
        hand.Scale = new(at.X > Rightmost ? -1 : 1, side);
        hand.LocalPosition = new(0, -side * (Size / 2 + lift));
        ripple.Scale = new(0.35f + 0.65f * rippleAge);
        ripple.Opacity = 1 - rippleAge;
    }
}
