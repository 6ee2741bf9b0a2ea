using Whirlsmith.Game.Merging;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>The shurikens of the main scene. It is built from the saved counts and changes them with every addition and removal.</summary>
public sealed class ShurikenField : GameComponent
{
    private readonly List<MainShurikenCtrl> shurikens = [];
    private readonly bool[] wasLocked = new bool[Shurikens.TypeCount];

    // Burning makes and merges twenty shurikens a second, which would otherwise each leave a small tree of garbage.
    private Pool<MainShurikenCtrl> pool = null!;

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<MainShurikenCtrl> ShurikenList => shurikens;

    public int ShurikenCount => shurikens.Count;

    public bool IsFull => ShurikenCount >= Store.GetFieldLimit();

    /// <summary>The burning merge found no pair, and rests until a creation or an unlock may have made one.</summary>
    public bool NoMerge { get; set; }

    public MainShurikenCtrl Add(int type, Vector2 position)
    {
        Game.Wallet.CountPlus(Keys.Count(type));
        return Place(type, position);
    }

    public void RemoveShuriken(MainShurikenCtrl shuriken)
    {
        if (shurikens.Remove(shuriken))
        {
            Game.Wallet.CountSub(Keys.Count(shuriken.Id));
            pool.Despawn(shuriken);
        }
    }

    protected override void OnCreate()
    {
        pool = new(Node, MainShurikenCtrl.Build);
        Store.TrimField();
        for (var type = Shurikens.LastType; type >= 0; type--)
        {
            for (var left = Store[Keys.Count(type)]; left > 0; left--)
            {
                Place(type, FieldGrid.Cell(ShurikenCount));
            }
        }
        Node.Add(new SaveWatcher(FollowLocksAndLevels));
    }

    private MainShurikenCtrl Place(int type, Vector2 position)
    {
        var shuriken = pool.Spawn(position);
        shuriken.Become(type);
        shuriken.LockObj.SetActive(Store[Keys.Locked(type)]);
        shurikens.Add(shuriken);
        return shuriken;
    }

    private void FollowLocksAndLevels()
    {
        for (var type = 0; type < wasLocked.Length; type++)
        {
            var isLocked = Store[Keys.Locked(type)];
            NoMerge &= isLocked || !wasLocked[type];
            wasLocked[type] = isLocked;
        }
        foreach (var shuriken in shurikens)
        {
            shuriken.LockObj.SetActive(wasLocked[shuriken.Id]);
            shuriken.ColorChange();
        }
    }
}
