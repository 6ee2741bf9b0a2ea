using Whirlsmith.Game.Combat;
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shuriken;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>Thirty seconds of free shurikens on a field of its own. The highest type at the end pays its number in rubies.</summary>
public sealed class MiniGameManager : MiniGame, IMergeRules
{
    private const int MaxCount = 20;
    private const int Tenths = 300;
    private const float DropRadius = 0.4f;

    private static readonly Vector2 CreatePos = new(0, -4.2f);
    private static readonly Rect Landing = Rect.Around(Vector2.Zero, new(4, 5));

    private readonly List<MainShurikenCtrl> shurikens = [];
    private readonly RaisedButton createButton;
    private readonly Label objCountText;
    private readonly Label best;
    private int tenthsLeft = Tenths;

    private MiniGameManager(Node root) : base(root, MiniGameInfo.Merge, "places/merge-game")
    {
        root.Add(new ShurikenDrag(shurikens, this, new(new(-2.9f, -3.5f), new(2.9f, 3.3f)), DropRadius));
        createButton = Hud.PictureButton("icons/create", Hud.Translate(MiniGameTerms.Create), 0, -740, 560, 170).OnClick(ObjOneCreateTouch);
        (createButton.Interactable, createButton.IsSilent) = (false, true);
        objCountText = Hud.Frame(FrameStyle.Plate, 0, -880, 280, 80, Theme.Night).Node.Label("", 0, 0, 250, 64, 42).Outlined();
        best = Hud.Frame(FrameStyle.Plate, 376, FightMenu.RowY, 260, 110, Theme.Night).Node.Amount(Currency.Ruby, "", 8, 0, 210, 72).Outlined();
    }

    public bool IsBlocked => GameOver;

    private int Rubies => shurikens.Count > 0 ? shurikens.Max(shuriken => shuriken.Id) + 1 : 0;

    public static void Build(Node root) => root.Add(new MiniGameManager(root));

    public bool CanMerge(int type) => true;

    public void Drop(MainShurikenCtrl held, MainShurikenCtrl partner)
    {
        foreach (var used in (MainShurikenCtrl[])[held, partner])
        {
            shurikens.Remove(used);
            used.Node.Destroy();
        }
        var isLucky = Dice.RollLuckyMerge(Store, held.Id);
        Add(held.Id + 1 + (isLucky ? ShurikenRolls.LuckyJump : 0), held.Node.Position).Emerge(isLucky);
    }

    protected override void OnStart()
    {
        ShowTime();
        ShowField();
    }

    protected override void Begin()
    {
        createButton.Interactable = true;
        StartRoutine(TimeStart());
        Every(0.4f, () =>
        {
            if (shurikens.Count < MaxCount && !GameOver)
            {
                ObjOneCreate();
            }
        });
    }

    private IEnumerator<Wait> TimeStart()
    {
        while (tenthsLeft > 0)
        {
            yield return Wait.Tick(0.1f);
            tenthsLeft--;
            ShowTime();
            if (tenthsLeft is > 0 and <= 50 && tenthsLeft % 10 == 0)
            {
                TimeText.Tinted(Theme.Ruby).Node.Punch(0.25f, 0.3f);
                Game.Sound.Play(Sounds.Tick);
            }
        }
        createButton.Interactable = false;
        GameResult($"{Text[MiniGameTerms.Shuriken]}{Rubies}{Text[MiniGameTerms.Reached]}", Rubies);
    }

    private void ObjOneCreateTouch()
    {
        if (shurikens.Count < MaxCount)
        {
            ObjOneCreate();
        }
        else
        {
            objCountText.Flash();
            Game.Sound.Play(Sounds.Refuse);
        }
    }

    private void ObjOneCreate()
    {
        Add(Dice.RollCreation(Store, Game.Data.BurningPercent), CreatePos).Throw(Landing);
        Game.Sound.Play(Sounds.Create);
    }

    private MainShurikenCtrl Add(int type, Vector2 position)
    {
        var shuriken = MainShurikenCtrl.Create(Node, type, position);
        shurikens.Add(shuriken);
        ShowField();
        return shuriken;
    }

    private void ShowField() => (objCountText.Text, best.Text) = ($"{shurikens.Count} / {MaxCount}", $"+{Rubies}");

    private void ShowTime() =>
        TimeText.Text = $"{Text[MiniGameTerms.TimeLeft]}\n {(tenthsLeft / 10f).ToString("N1", Game.Culture)} {Text[CommonTerms.Seconds]}";
}
