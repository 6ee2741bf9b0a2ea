using Whirlsmith.Platform.Localisation;
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Game.State;

/// <summary>A component with the game's shared state at hand, from the moment it is added to an object.</summary>
public abstract class GameComponent : Component
{
    protected GameContext Game => Node.Game;
    protected Store Store => Game.Store;
    protected Dice Dice => Game.Setup.Dice;
    protected Localiser Text => Engine.Text;
}
