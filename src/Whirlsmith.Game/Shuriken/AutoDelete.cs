using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>While it is switched on, clears the low types off the field every three seconds. It pays nothing and ignores locks.</summary>
public sealed class AutoDelete(ShurikenField field) : GameComponent
{
    private const float Period = 3;

    /// <summary>Removes every shuriken up to a type, except those on their way to an automatic merge.</summary>
    public void DeleteShuriken(int highestType)
    {
        for (var i = field.ShurikenCount - 1; i >= 0; i--)
        {
            var shuriken = field.ShurikenList[i];
            if (!shuriken.IsMargnet && shuriken.Id <= highestType)
            {
                Game.Effects.Emit(Bursts.Smoke, shuriken.Node.Position);
                field.RemoveShuriken(shuriken);
            }
        }
    }

    protected override void OnStart() => Every(Period, () =>
    {
        if (Store[Keys.IsDeleteShuriken])
        {
            DeleteShuriken(Store[Keys.DeleteShurikenId]);
        }
    });
}
