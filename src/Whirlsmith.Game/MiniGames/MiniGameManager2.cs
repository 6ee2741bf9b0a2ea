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
    private const float PrizeSize = 56;
    private static readonly string Prize = $"+{PiecesPerHit}";

    // Design pixels of a character of the prize, and between it and the target.
    private const float PrizeCharacter = DigitText.Width * PrizeSize;
    private const float PrizeGap = 16;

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
        Game.Effects.FloatText(PrizePlace(place), Prize, Theme.Piece, PrizeSize);
    }

    // The prize stands beside the target, where it has just been, so that the target glides away from it instead of under it.
    // Near the left edge, where the target comes in, it stands below it, and ends its rise just short of it.
    private Vector2 PrizePlace(Vector2 place)
    {
        var half = new Vector2(Prize.Length * PrizeCharacter, PrizeSize) / 2 / Camera.PixelsPerUnit;
        var gap = PrizeGap / Camera.PixelsPerUnit;
        var behind = place.X - target.HalfWidth - gap - half.X;
        return behind >= half.X + Arena.Margin - Camera.HalfWidth
            ? place with { X = behind }
            : new(Math.Max(place.X, half.X + Arena.Margin - Camera.HalfWidth),
                place.Y - target.HalfWidth - gap - half.Y - Effects.TextRise(Effects.TextSeconds));
    }

    private void GameResultQ()
    {
        var left = fight.Formation.ShurikenList.Count;
        Game.TopBar.FieldCountOverride = left;
        Score.ShowLeft(left, laidOut);
        if (left == 0)
        {
            After(ResultDelay, () => GameResult(Text.Format(MiniGameTerms.HitsScored, ("hits", Game.Grouped(pieceCount)))));
        }
    }

    private void ShowHits() => Score.Show(Text[MiniGameTerms.Hits], pieceCount.ToString(Game.Culture));
}
