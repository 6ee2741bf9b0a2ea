using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Bosses;

/// <summary>Lets the pointer drag whatever has a collider. For laying out a stage: in a fight it would move the boss.</summary>
public sealed class ShurikenCtrl : GameComponent, IEveryFrame
{
    private Collider? touchUp;

    public void Update(float seconds)
    {
        var input = Engine.Input;
        if (input.WentDownOnField)
        {
            touchUp = Engine.Contacts.At(input.Position);
        }
        else if (!input.IsDown)
        {
            touchUp = null;
        }
        else if (touchUp.Exists())
        {
            touchUp.Node.Position = input.Position;
        }
    }
}
