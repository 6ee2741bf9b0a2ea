using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>Every owned shuriken is thrown once at a gliding target that gets faster and smaller. Each hit pays ten pieces.</summary>
public sealed class MiniGameManager2 : MiniGame
{
    private const int PiecesPerHit = 10;
    private const int MaxCount = 10;
    private const float ResultDelay = 0.5f;

    private readonly Fight fight;
    private readonly TargetCtrl target;
    private int laidOut;
    private int pieceCount;
    private int objCount;

    private MiniGameManager2(Node root) : base(root, MiniGameInfo.Target, "places/target-game")
    {
        fight = new(root, FightRules.TargetGame);
        target = TargetCtrl.Create(root, CurrentCount);
        foreach (var wall in Arena.AddWalls(root, Layers.FailWall))
        {
            wall.Add(new ShurikenRemover());
        }
    }

    public static void Build(Node root) => root.Add(new MiniGameManager2(root));

    /// <summary>Tosses a plain shuriken onto the range. It is scenery: it is neither thrown nor counted.</summary>
    public void ObjOneCreateTouch()
    {
        if (objCount < MaxCount && !GameOver)
        {
            objCount++;
            MainShurikenCtrl.Create(Node, 0, MiniGameManager.CreatePos).Throw(MiniGameManager.Landing);
            Game.Sound.Play(Sounds.Create);
        }
    }

    protected override void OnStart()
    {
        fight.Formation.Departed.Listen(Node, GameResultQ);
        ShowHits();
    }

    protected override void Begin()
    {
        fight.Formation.ShurikenCreate();
        laidOut = fight.Formation.ShurikenList.Count;
    }

    private void CurrentCount()
    {
        pieceCount++;
        target.LevelUp();
        ShowHits();
        Score.Prize = pieceCount * PiecesPerHit;
        Score.Pulse();
        Game.Sound.Play(Sounds.Critical);
        var place = target.Node.Position;
        Game.Effects.Emit(Bursts.Sparks, place);
        // The target can be hit while it is half off the screen.
        Game.Effects.FloatText(place with { X = Math.Clamp(place.X, -2.7f, 2.7f) }, $"+{PiecesPerHit}", Theme.Piece, 56);
    }

    private void GameResultQ()
    {
        var left = fight.Formation.ShurikenList.Count;
        Game.TopBar.FieldCountOverride = left;
        Score.ShowLeft(left, laidOut);
        if (left == 0)
        {
            After(ResultDelay, () => GameResult($"{pieceCount}{Text[MiniGameTerms.HitsScored]}"));
        }
    }

    private void ShowHits() => Score.Show(Text[MiniGameTerms.Hits], pieceCount.ToString(Game.Culture));
}
