using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Battle;

/// <summary>Puts the two scenes together in which monsters are fought: the run of stages, and a defense level.</summary>
public static class BattleScene
{
    // Clear of the leave button's caption, and far enough from the stage's plate for a coin to pass between the two.
    private const float DoubleX = -336;
    private const float DoubleSize = 96;

    // Coins and pieces leave the arena through the gap between the double's mark and the stage's plate, also while the plate
    // pops up, so that they never lie over it; they stay under the numbers and bars of the fight until they are out of it.
    private static readonly FlightRoute RewardRoute = MakeRewardRoute();

    public static void BuildStages(Node root)
    {
        var battle = BuildField(root);
        var hud = battle.Menu.Node;
        root.Add(new StageBattle(battle, PieceManager.Create(root, battle.Fight.Hits, RewardRoute), new BattleResult(battle.Menu), RewardRoute));
        AutoAttack.Create(hud, battle);
        BattleAdManager.Create(battle.Menu);
        AddDoubleIndicator(hud);
    }

    /// <param name="clearPopup">Builds the popup of a win under the given canvas.</param>
    public static void BuildDefense(Node root, Func<Node, IDefenseClear> clearPopup)
    {
        var battle = BuildField(root);
        root.AddCanvas("Battlements", Orders.Background + 1).Picture("props/battlements", 0, -640, Camera.DesignWidth, 640);
        root.Add(new DefenseBattle(battle, clearPopup(battle.Menu.Node), OutcomeDialog.OutOfShurikens(battle.Menu)));
    }

    private static BattleManager BuildField(Node root)
    {
        root.Game.Sound.PlayMusic(Music.Battle);
        Arena.AddWalls(root);

        // Calms the scenery behind the row of controls.
        root.AddCanvas("Shade", Orders.Ground).Frame(FrameStyle.Round, 0, 720, 1160, 260, Theme.Ink.WithAlpha(0.5f));
        var battle = root.Add(new BattleManager(root));
        ThrowLesson.ShowIfDue(battle.Menu.Node, battle.Fight.Thrower);
        return battle;
    }

    private static FlightRoute MakeRewardRoute()
    {
        const float gap = 4;
        var plate = Rect.Around(StageBanner.Place, StageBanner.Size * StageBanner.PopScale);
        var (x, clear) = ((DoubleX + DoubleSize / 2 + plate.Min.X) / 2, RewardFlights.IconSize / 2 + gap);
        return new(new Vector2(x, plate.Min.Y - clear) / Camera.PixelsPerUnit, (plate.Max.Y + clear) / Camera.PixelsPerUnit,
            Arena.Ceiling + clear / Camera.PixelsPerUnit, Orders.ArenaRewards);
    }

    // Coins and pieces are doubled for every player, for good.
    private static void AddDoubleIndicator(Node hud)
    {
        var indicator = hud.Group(DoubleX, FightMenu.RowY + 6);
        indicator.Picture("icons/double", 0, 4, DoubleSize).Node.Add(new Motion { Sway = 4, Period = 2.4f });
        indicator.Label("∞", 0, -57, 100, 60, 44).Outlined().Tinted(Theme.Gold);
    }
}
