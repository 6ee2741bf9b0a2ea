using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Combat;

/// <summary>
/// Picks a shuriken up, drags it, and throws it on an upward flick or when it crosses the throw line.
/// Switch it off to make the player wait.
/// </summary>
public sealed class ThrowingHand(Formation formation, Thrower thrower) : GameComponent, IEveryFrame
{
    // The origin follows the pointer at this pace, so a throw goes where the hand was last heading, not where it came from.
    private const float OriginSeconds = 0.2f;

    private const float FlickRise = 0.3f;
    private const float Margin = 0.2f;

    private Action? followPointer;
    private ShurikenMove? held;
    private Vector2 origin;
    private Vector2 pointer;

    public void Update(float seconds)
    {
        var input = Engine.Input;
        if (held is { IsTouch: false })
        {
            LetGo();
        }

        if (input.WentDownOnField && Engine.Contacts.At(input.Position, Layers.FlyBefore)?.Node.Get<ShurikenMove>() is { } touched)
        {
            PickUp(touched);
        }

        if (held is null)
        {
            return;
        }

        if (input.IsDown)
        {
            Drag(held, input.Position);
        }
        else if (pointer.Y > origin.Y + FlickRise)
        {
            Throw(held);
        }
        else
        {
            LetGo();
        }
    }

    protected override void OnCreate() => formation.LaidOut.Listen(Node, LetGo);

    protected override void OnHide() => LetGo();

    private void PickUp(ShurikenMove shuriken)
    {
        LetGo();
        held = shuriken;
        held.Hold(true);
        pointer = origin = Engine.Input.Position;
        Every(OriginSeconds, followPointer ??= () => origin = Engine.Input.Position);
    }

    private void Drag(ShurikenMove shuriken, Vector2 to)
    {
        pointer = to;
        if (to.Y <= Arena.ThrowLine)
        {
            var from = shuriken.Node.Position;
            shuriken.Node.Position = new(
                MathF.Abs(to.X) <= Camera.HalfWidth - Margin ? to.X : from.X,
                to.Y >= Margin - Camera.HalfHeight ? to.Y : from.Y);
            shuriken.Preview(thrower.NextCharges);
        }
        else if (pointer != origin)
        {
            Throw(shuriken);
        }
    }

    private void Throw(ShurikenMove shuriken)
    {
        LetGo();
        thrower.ShurikenTrans(shuriken, Vector2.Normalize(pointer - origin));
    }

    private void LetGo()
    {
        if (held is { IsTouch: true })
        {
            held.Hold(false);
        }

        held = null;
        StopRoutines();
    }
}
