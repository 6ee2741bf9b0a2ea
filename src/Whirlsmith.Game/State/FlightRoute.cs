namespace Whirlsmith.Game.State;

/// <summary>
/// How a reward icon leaves an arena for its counter: to the foot of a gap in the row of controls over the arena, straight up
/// through that gap, and from there to the top bar. It is drawn under the arena's bars and numbers until it is out of the arena,
/// and over everything from there.
/// </summary>
/// <param name="Gate">The foot of the gap, in world units.</param>
/// <param name="ExitY">Where the gap ends.</param>
/// <param name="ArenaTop">Where the arena ends, for the icon's middle.</param>
/// <param name="Order">The draw order of the icon in the arena.</param>
public sealed record FlightRoute(Vector2 Gate, float ExitY, float ArenaTop, int Order);
