using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Contacts;

namespace Whirlsmith.Game.Combat;

/// <summary>The shurikens in play: those that wait in their rows, those in flight and their copies.</summary>
public sealed class Formation
{
    public const int PerRow = 16;

    private const int LastRow = 4;
    private const float RowGap = 0.5f;

    // Copies from the multi and shadow shots, made up front: a busy fight has about this many in the air at once.
    private const int CopiesAhead = 40;

    private readonly GameContext game;
    private readonly Pool<ShurikenMove> pool;
    private readonly List<ShurikenMove> inPlay = [];

    // Also holds those that are out of play but still to be seen: caught, deflected or flying on.
    private readonly List<ShurikenMove> shown = [];

    internal Formation(Node home, FightRules rules)
    {
        game = home.Game;
        pool = new(home, node => ShurikenMove.Create(node, this, rules));
    }

    public IReadOnlyList<ShurikenMove> ShurikenList => inPlay;

    /// <summary>One list for every shuriken's search for its next target, each emptying it after use, rather than one list each.</summary>
    internal List<Collider> Nearby { get; } = [];

    /// <summary>What its flying shurikens are drawn see-through over, such as the face of a boss.</summary>
    public List<IFace> Faces { get; } = [];

    internal bool IsOverFace(Vector2 point)
    {
        foreach (var face in Faces)
        {
            if (face.Covers(point))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The highest type that has been laid out in this scene.</summary>
    public int MyBestShurikenId { get; private set; }

    public ShotDamage ShotDamage { get; private set; }

    /// <summary>Raised when a new formation stands.</summary>
    public Signal LaidOut { get; } = new();

    /// <summary>Raised once for each shuriken, when it has just left <see cref="ShurikenList"/>.</summary>
    public Signal Departed { get; } = new();

    /// <summary>Rows of sixteen; the fifth row takes whatever is left.</summary>
    public static Vector2 PlaceOf(int index)
    {
        var row = Math.Min(index / PerRow, LastRow);
        return new(-2.3f + 0.3f * (index - row * PerRow), -3.4f - RowGap * row);
    }

    /// <summary>
    /// Where the figure of a place is drawn. Every second one hangs half a row lower, so that figures half a unit across, 0.3 apart,
    /// only meet at their tips and keep clear of one another's numbers.
    /// </summary>
    public static Vector2 SeatOf(int index) => PlaceOf(index) - new Vector2(0, index % 2 * RowGap / 2);

    /// <summary>How many seats differ in height, over all rows.</summary>
    internal const int Depths = 2 * (LastRow + 1);

    /// <summary>Lower seats are nearer: their figures lie over the tips of those above.</summary>
    internal static int DepthOf(int index) => 2 * Math.Min(index / PerRow, LastRow) + index % 2;

    /// <summary>Lays out every shuriken that the player owns, lowest type first, in place of any that are left.</summary>
    public void ShurikenCreate()
    {
        ShurikenRemove();
        for (var type = 0; type < Shurikens.TypeCount; type++)
        {
            for (var count = game.Store[Keys.Count(type)]; count > 0; count--)
            {
                MyBestShurikenId = Math.Max(MyBestShurikenId, type);
                var place = inPlay.Count;
                Spawn(type, PlaceOf(place)).Seat(SeatOf(place) - PlaceOf(place), DepthOf(place));
            }
        }
        pool.Prewarm(inPlay.Count + Math.Min(CopiesAhead, 2 * inPlay.Count));

        ShotDamage = game.Store.GetShotDamage(MyBestShurikenId);
        LaidOut.Raise();
    }

    /// <summary>Takes every shuriken away, without raising <see cref="Departed"/>.</summary>
    public void ShurikenRemove()
    {
        while (shown.Count > 0)
        {
            Puff(shown[^1].Node.Position);
            shown[^1].RemoveThrownShuriken();
        }
    }

    internal ShurikenMove Spawn(int type, Vector2 position)
    {
        var shuriken = pool.Spawn(position);
        shuriken.Become(type);
        inPlay.Add(shuriken);
        shown.Add(shuriken);
        Puff(position);
        return shuriken;
    }

    internal void Unlist(ShurikenMove shuriken, bool isAnnounced = true)
    {
        if (inPlay.Remove(shuriken) && isAnnounced)
        {
            Departed.Raise();
        }
    }

    internal void Despawn(ShurikenMove shuriken)
    {
        shown.Remove(shuriken);
        pool.Despawn(shuriken);
    }

    private void Puff(Vector2 position) => game.Effects.Emit(CombatBursts.Puff, position);
}
