using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>What the boss scenes, the raid and the dragon share: one supply of shurikens, and the check for its end.</summary>
public sealed class BossManager : GameComponent
{
    private const float EndCheckSeconds = 3;

    private BossManager(Node root)
    {
        Fight = new(root, FightRules.Boss);
        Menu = FightMenu.Create(root);
    }

    public Fight Fight { get; }
    public FightMenu Menu { get; }

    public bool HasShurikens => Fight.Formation.ShurikenList.Count > 0;

    /// <summary>Raised three seconds after a shuriken has left play if none is left then, so possibly several times.</summary>
    public Signal OutOfShurikens { get; } = new();

    public static BossManager Create(Node root)
    {
        root.Game.Sound.PlayMusic(Music.Boss);
        return root.Add(new BossManager(root));
    }

    protected override void OnCreate() =>
        // A fight that waits for its try, or for its next boss, takes no throws and fills no forge charges either.
        Game.Charges.HoldWhile(() => !Fight.Hand.Enabled);

    protected override void OnStart()
    {
        Action check = MonsterShurikenRemoveOk;
        Fight.Formation.Departed.Listen(Node, () => After(EndCheckSeconds, check));
        Fight.Formation.ShurikenCreate();
    }

    private void MonsterShurikenRemoveOk()
    {
        if (!HasShurikens)
        {
            OutOfShurikens.Raise();
        }
    }
}
