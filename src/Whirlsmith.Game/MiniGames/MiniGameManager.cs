using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.MiniGames;

/// <summary>Thirty seconds of free shurikens on a field of its own. The highest type at the end pays its number in rubies.</summary>
public sealed class MiniGameManager : MiniGame, IMergeRules, IEveryFrame
{
    private const int MaxCount = 20;
    private const int Tenths = 300;
    private const int CountedSeconds = 5;
    private const float DropRadius = 0.4f;

    internal static readonly Vector2 CreatePos = new(0, -4.2f);
    internal static readonly Rect Landing = Rect.Around(Vector2.Zero, new(4, 5));

    private readonly List<MainShurikenCtrl> shurikens = [];
    private readonly RaisedButton createButton;
    private readonly Label objCountText;
    private readonly Label countdown;
    private int tenthsLeft = Tenths;

    private MiniGameManager(Node root) : base(root, MiniGameInfo.Merge, "places/merge-game")
    {
        root.Add(new ShurikenDrag(shurikens, this, new(new(-2.9f, -3.5f), new(2.9f, 3.3f)), DropRadius));
        createButton = Hud.PictureButton("icons/create", Hud.Translate(MiniGameTerms.Create), 0, -740, 560, 170);
        createButton.OnClick(ObjOneCreateTouch);
        (createButton.Interactable, createButton.IsSilent) = (false, true);
        objCountText = Hud.Frame(FrameStyle.Plate, 0, -880, 280, 80, Theme.Night).Node.Label("", 0, 0, 250, 64, 42).Outlined();

        // Painted on the floor, where the player is looking, and under the shurikens, so that it hides none.
        countdown = root.AddCanvas("Countdown", Orders.Ground).Label("", 0, 0, 400, 400, 240).Tinted(Theme.Paper.WithAlpha(0.4f));
    }

    public bool IsBlocked => GameOver;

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

    public void Update(float seconds)
    {
        if (Engine.Input.BackPressed)
        {
            Game.Sound.Play(Sounds.Click);
        }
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
            if (shurikens.Count < MaxCount)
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
            if (tenthsLeft is > 0 and <= CountedSeconds * 10 && tenthsLeft % 10 == 0)
            {
                CountDown(tenthsLeft / 10);
            }
        }
        createButton.Interactable = false;
        countdown.Node.Hide();
        GameResult($"{Text[MiniGameTerms.Shuriken]}{Score.Prize}{Text[MiniGameTerms.Reached]}");
    }

    private void CountDown(int seconds)
    {
        Score.Warn();
        countdown.Text = seconds.ToString(Game.Culture);
        countdown.Node.PopIn(1.6f, 0.35f);
        Game.Sound.Play(Sounds.Tick);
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
        Add(Dice.RollCreation(Store, Game.Timers.BurningBuff.Percent), CreatePos).Throw(Landing);
        Game.Sound.Play(Sounds.Create);
    }

    private MainShurikenCtrl Add(int type, Vector2 position)
    {
        var shuriken = MainShurikenCtrl.Create(Node, type, position);
        shurikens.Add(shuriken);
        ShowField();
        if (!GameOver)
        {
            // A merge only ever goes up, so the highest type that has appeared is still on the field.
            Score.Prize = Math.Max(Score.Prize, type + 1);
        }
        return shuriken;
    }

    // A full field still takes the press, to flash its count, but the button says that it will make nothing.
    private void ShowField()
    {
        objCountText.Text = Game.Marks.OutOf(shurikens.Count, MaxCount, " / ", Game.Culture);
        createButton.Tint = shurikens.Count < MaxCount ? Theme.Go : Theme.Disabled;
    }

    private void ShowTime()
    {
        // The unit brings its own blank where its language spaces it off the number, as the shop writes it.
        var seconds = (tenthsLeft / 10f).ToString("N1", Game.Culture) + Text[CommonTerms.Seconds].TrimEnd();
        Score.Show(Text[MiniGameTerms.TimeLeft], seconds);
        Score.ShowLeft(tenthsLeft, Tenths);
    }
}
