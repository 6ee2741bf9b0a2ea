using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>Every owned shuriken is thrown once at a gliding target that gets faster and smaller. Each hit pays ten pieces.</summary>
public sealed class MiniGameManager2 : MiniGame
{
    private const int PiecesPerHit = 10;
    private const float ResultDelay = 0.5f;

    private readonly Fight fight;
    private readonly TargetCtrl target;
    private readonly Label earned;
    private int pieceCount;

    private MiniGameManager2(Node root) : base(root, MiniGameInfo.Target, "places/target-game")
    {
        fight = new(root, FightRules.TargetGame);
        target = TargetCtrl.Create(root, CurrentCount);
        foreach (var wall in Arena.AddWalls(root, Layers.FailWall))
        {
            wall.Add(new ShurikenRemover());
        }
        earned = Hud.Frame(FrameStyle.Plate, 376, FightMenu.RowY, 260, 110, Theme.Night).Node.Amount(Currency.Piece, "", 8, 0, 220, 72).Outlined();
    }

    public static void Build(Node root) => root.Add(new MiniGameManager2(root));

    protected override void OnStart()
    {
        fight.Formation.Departed.Listen(Node, GameResultQ);
        ShowHits();
    }

    protected override void Begin() => fight.Formation.ShurikenCreate();

    private void CurrentCount()
    {
        pieceCount++;
        target.LevelUp();
        ShowHits();
        TimeText.Node.Punch(0.2f, 0.3f);
        Game.Sound.Play(Sounds.Critical);
        Game.Effects.Emit(Bursts.Sparks, target.Node.Position);
        Game.Effects.FloatText(target.Node.Position, $"+{PiecesPerHit}", Theme.Piece, 56);
    }

    private void GameResultQ()
    {
        var left = fight.Formation.ShurikenList.Count;
        Game.TopBar.FieldCountOverride = left;
        if (left == 0)
        {
            After(ResultDelay, () => GameResult($"{pieceCount}{Text[MiniGameTerms.HitsScored]}", pieceCount * PiecesPerHit));
        }
    }

    private void ShowHits() => (TimeText.Text, earned.Text) = ($"{Text[MiniGameTerms.Hits]}\n{pieceCount}", $"+{pieceCount * PiecesPerHit}");
}
