/*
 * Merges pairs of equal shurikens without the player's hand. The magnet step and the burning timer
 * both go through TryMergePair, which picks the lowest pair, marks it, sends it to a random
 * meeting point and lists the flight. Update watches the listed flights and hands each landed pair
 * to the merge code. The IsMargnet mark keeps a pair from being picked twice while it is under
 * way.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The merges that the magnet and the burning buff make: the lowest pair flies to a meeting point and merges there.</summary>
public sealed class AutoMerge(ShurikenField field, MainShurikenMove merges) : GameComponent, IEveryFrame
{
    private const float MagnetFlight = 1;
    /// <summary>
    /// This is both the flight time and the interval of the burning timer, so changing it alters
    /// the merge rate too.
    /// </summary>
    private const float BurningFlight = 0.2f;

    // Burning merges five pairs a second: their magnets are pooled and their landings listed, so that none leaves garbage.
    private readonly List<Flight> flights = [];
    /// <summary>
    /// Filled by OnCreate, which must have run before a pair can be sent off.
    /// </summary>
    private Pool<Sprite> magnets = null!;

    /// <summary>One magnet step. It does nothing while the magnet is switched off or the buff is burning.</summary>
    public void ShurikenList()
    {
        if (Store[Keys.MargnetOnOff] && !Game.Timers.BurningBuff.IsOn && TryMergePair(MagnetFlight))
        {
            Game.Sound.Play(Sounds.Whoosh, 0.6f);
        }
    }

    public void Update(float seconds)
    {
        for (var i = 0; i < flights.Count; i++)
        {
            // The small slack lets a flight land on the frame whose time falls just short of the
            // landing through rounding.
            if (Engine.Time >= flights[i].Landing - 1e-5)
            {
                var (magnet, first, second, meeting, _) = flights[i];
                // Removal moves the next flight into this slot, so the index steps back to keep
                // the loop from skipping it.
                flights.RemoveAt(i--);
                magnets.Despawn(magnet);
                merges.Merge(first, second, meeting, isByHand: false);
            }
        }
    }

    protected override void OnCreate() => magnets = new(Node, node =>
    {
        node.Order = Orders.Ground + 2;
        node.Add(new Motion { Pulse = 0.12f, Period = 0.33f });
        return node.Add(new Sprite("effects/magnet", 1.2f));
    });

    protected override void OnStart() => Every(BurningFlight, BurningShurikenList);

    private void BurningShurikenList()
    {
        if (Game.Timers.BurningBuff.IsOn && !field.NoMerge && field.ShurikenCount > 0)
        {
            // A failed search sets NoMerge, which spares later ticks the search. This method
            // cannot clear it again, so whatever makes a new pair possible has to.
            field.NoMerge = !TryMergePair(BurningFlight);
        }
    }

    private bool TryMergePair(float seconds)
    {
        if (LowestPair() is not var (first, second))
        {
            return false;
        }
        first.IsMargnet = second.IsMargnet = true;
        var meeting = new Vector2(Dice.Range(-2.1f, 2.1f), Dice.Range(-3.4f, 0.4f));
        first.FlyTo(meeting, seconds);
        second.FlyTo(meeting, seconds);

        flights.Add(new(magnets.Spawn(meeting), first, second, meeting, Engine.Time + seconds));
        return true;
    }

    private (MainShurikenCtrl First, MainShurikenCtrl Second)? LowestPair()
    {
        var shurikens = field.ShurikenList;
        (MainShurikenCtrl First, MainShurikenCtrl Second)? pair = null;
        for (var i = 0; i < shurikens.Count; i++)
        {
            var first = shurikens[i];
            // While there is no pair yet the comparison with null is false, so any type may start.
            // Later only a lower type gets through: for types 5, 3, 5, 3 the pair of 5s is found
            // first and then replaced by the 3s.
            if (first.IsMargnet || first.Id >= pair?.First.Id || !merges.CanMerge(first.Id))
            {
                continue;
            }
            // Starting after the first is enough, since an earlier free partner would already have
            // formed this pair.
            for (var j = i + 1; j < shurikens.Count; j++)
            {
                if (shurikens[j] is { IsMargnet: false } second && second.Id == first.Id)
                {
                    pair = (first, second);
                    break;
                }
            }
        }
        return pair;
    }

    private readonly record struct Flight(Sprite Magnet, MainShurikenCtrl First, MainShurikenCtrl Second, Vector2 Meeting, double Landing);
}
