/*
 * Plays by weighted random moves and records what they reach. Play loops: it restarts a game that
 * has asked to quit, goes home once played has passed leaveAt, and otherwise makes a move from
 * ChooseMove and waits a little. Observe runs after each frame and advances played, so the loop
 * ends only because moves and waits let frames pass. Moves announce themselves through Do, which
 * traces, counts and returns the driver. The picker shares the one Random, so an added or dropped
 * draw changes the moves that follow for a given seed.
 */
using Whirlsmith.Game.Bosses;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Scenes;
using Whirlsmith.Platform.Widgets;

namespace Whirlsmith.Playtest.Stress;

/// <summary>Plays a running game at random. The same seed on the same save makes the same moves.</summary>
public sealed class Monkey
{
    /// <summary>
    /// In seconds, from 3 seconds up to 25 hours and 40 days.
    /// </summary>
    private static readonly ImmutableArray<double> Absences = [3, 6, 90, 3_600, 90_000, 40 * 86_400];
    /// <summary>
    /// BossBtn stands here twice so that it is drawn in two of six cases.
    /// </summary>
    private static readonly ImmutableArray<string> BattleTabs =
        ["StageBtn", "BossBtn", "BossBtn", "DefenseBtn", "BossRaidBtn", "DragonBtn"];

    private readonly GameDriver game;
    private readonly Random random;
    private readonly ControlPicker picker;
    private readonly Action<string>? trace;
    private readonly (int InMenus, int InFights, Action Make)[] moves;
    private Node? scene;
    /// <summary>
    /// Seconds of play, summed from frames in Observe; it does not follow the wall clock.
    /// </summary>
    private double played;
    private double leaveAt;

    /// <param name="game">Has been started.</param>
    /// <param name="seed">Of the monkey's own choices; the game has its dice.</param>
    /// <param name="trace">Told of each move before it is made.</param>
    public Monkey(GameDriver game, int seed, Action<string>? trace = null)
    {
        (this.game, this.trace, random) = (game, trace, new(seed));
        picker = new(game, random, Coverage);
        // The weights are relative and need no fixed sum. In menus they add up to 884, so
        // TapControl comes in about 59% of moves; in fights they add up to 986, and Flick has
        // about 46%. A weight of 0 rules the move out.
        moves =
        [
            (520, 110, TapControl), (40, 20, TapAnyControl), (50, 40, TapAnywhere), (40, 10, HoldControl), (15, 10, TapTwoAtOnce),
            (40, 40, Scribble), (20, 5, Scroll), (40, 20, Merge), (10, 450, Flick), (0, 200, Aim), (30, 15, Back), (20, 50, Idle),
            (40, 0, SeekFight), (6, 4, Sleep), (3, 2, Restart), (10, 10, Interrupt),
        ];
        game.AfterFrame += Observe;
    }

    public Coverage Coverage { get; } = new();

    /// <summary>
    /// The end is reckoned from played, so a second call plays on for the full time. A move under
    /// way is finished, so play can run somewhat over.
    /// </summary>
    public void Play(double seconds)
    {
        for (var end = played + seconds; played < end;)
        {
            if (game.Engine.IsQuitRequested)
            {
                Restart();
            }
            else if (played > leaveAt)
            {
                GoHome();
            }
            else
            {
                ChooseMove()();
                // Often no pause at all, to get in while panels open and curtains close.
                game.Wait(random.Next(3) == 0 ? 0 : Between(0, 0.35f));
            }
        }
        GoHome();
    }

    private Action ChooseMove()
    {
        // Fight weights need a waiting shuriken with no widget at its position. When a panel
        // covers it, the menu weights apply even in a battle.
        var canThrow = game.Waiting() is [var shuriken, ..] && game.Engine.WidgetAt(shuriken.Node.Position) is null;
        var weights = moves.Select(move => canThrow ? move.InFights : move.InMenus).ToList();
        var roll = random.Next(weights.Sum());
        // Each weight is taken off the roll until it falls below zero. With weights 520, 40 and
        // 50, a roll of 530 goes to 10 and then to -30, which picks the second move.
        return moves[weights.FindIndex(weight => (roll -= weight) < 0)].Make;
    }

    private void Observe()
    {
        played += 1.0 / game.Engine.TargetFrameRate;
        if (scene == game.Engine.Scene)
        {
            return;
        }
        scene = game.Engine.Scene;
        // One stay in three lasts 20 to 70 seconds, the others 4 to 20.
        leaveAt = played + (random.Next(3) == 0 ? Between(20, 70) : Between(4, 20));
        Coverage.Scenes.Add(scene.Name);
        game.Engine.Input.Clicked.Listen(scene, button => Coverage.Clicked.Add(button.Name));
        if (scene.FindAll<MainButton>().SingleOrDefault() is { } menu)
        {
            foreach (var (id, panel) in menu.Panels)
            {
                panel.Opened.Listen(scene, () => Coverage.Panels.Add(id));
            }
        }
    }

    private void TapControl() => Tap(picker.Reachable());

    private void TapAnyControl() => Tap(picker.Any());

    private void TapAnywhere() => Do("taps anywhere").Press(Anywhere()).Release();

    private void HoldControl() => Tap(picker.Reachable(), Between(0.3f, 1.5f));

    private void Tap(Button? button, double seconds = 0)
    {
        if (button is not null)
        {
            Do(seconds > 0 ? "holds" : "taps", button.Name).Press(game.Reveal(button)).Wait(seconds).Release();
        }
    }

    // Two clicks within one frame, as after a stall: the second lands before the first has shown its effect.
    private void TapTwoAtOnce()
    {
        // Half the time the same control is hit twice. Otherwise a second is picked, which may
        // turn out to be the same one.
        if (picker.Reachable() is { } first && (random.Next(2) == 0 ? first : picker.Reachable()) is { } second)
        {
            Do("double taps", $"{first.Name} {second.Name}");
            foreach (var point in new[] { first.Node.Position, second.Node.Position })
            {
                game.Engine.Input.Press(point);
                game.Engine.Input.Release(point);
            }
            game.Frames(2);
        }
    }

    private void Scribble() => Do("drags anywhere").Drag(Anywhere(), Anywhere(), Between(0, 0.5f));

    private void Scroll()
    {
        Do("wheel turns").Move(Anywhere()).Engine.Input.Wheel(Between(-30, 30));
        game.Frames();
    }

    private void Merge()
    {
        if (game.Scene == SceneNames.Main && random.Next(2) == 0)
        {
            GoHome();
            Tap(picker.Reachable(name => name == "InstantiateShuriken"), 0.1);
            game.Wait(0.5);
        }
        var before = game[Keys.RankShurikenCount];
        Do("merge attempts").MergeAPair();
        // An attempt counts as one merge at most: a tally that goes from 7 to 10 adds 1, and one
        // that has dropped adds 0 instead of a negative number.
        Coverage.Count("merges during those", Math.Clamp(game[Keys.RankShurikenCount] - before, 0, 1));
    }

    private void Flick()
    {
        var from = AShuriken();
        var before = game[Keys.RankThrowCount];
        Do("flicks").Drag(from, from + new Vector2(Between(-1.2f, 1.2f), Between(0.2f, 2.5f)), Between(0.03f, 0.2f));
        Coverage.Count("throws during those", Math.Clamp(game[Keys.RankThrowCount] - before, 0, 1));
    }

    // Flicks alone seldom get past a boss's trick, and so would never see what follows a win.
    private void Aim()
    {
        // Without an unbeaten boss or a waiting shuriken this becomes a flick, so the weight of
        // Aim goes to Flick there.
        if (game.Waiting().Count > 0 && game.Shown<BossStage>().SingleOrDefault() is { IsBeaten: false } stage)
        {
            var x = game.Aim(stage.Info.Id) ?? Between(-2, 2);
            Do("aimed throws").ThrowAt(x);
        }
        else
        {
            Flick();
        }
    }

    private void Back() => Do("back keys").Back();

    private void Idle() => Do("pauses").Wait(Between(0.5f, 3));

    // The fights lie three menus deep, among hundreds of other controls.
    private void SeekFight()
    {
        if (game.Scene != SceneNames.Main)
        {
            return;
        }
        GoHome();
        var isMiniGame = random.Next(6) == 0;
        foreach (var control in isMiniGame ? ["MiniGamePopupOn"] : new[] { "SelectStagePopupOn", OneOf(BattleTabs) })
        {
            Tap(picker.Reachable(name => name == control));
            game.Wait(0.2);
        }
        // A step whose control cannot be reached is passed over, and this last tap is still tried
        // on whatever panel is open by then.
        Tap(picker.Reachable(name => name.Contains("Move") || name.StartsWith("OnChallengeBtnClick", StringComparison.Ordinal)));
    }

    private void Sleep()
    {
        var seconds = OneOf(Absences);
        Do("sleeps", $"{seconds} s").Away(seconds);
    }

    private void Restart()
    {
        // Sometimes the clock has been put back meanwhile.
        var seconds = OneOf(Absences) * (random.Next(8) == 0 ? -1 : 1);
        // The clock moves between quitting and starting, so the time passes while no game is
        // running.
        Do("restarts", $"{seconds} s").Quit().Clock.Advance(seconds);
        _ = random.Next(20) switch
        {
            < 5 => game.Launch(),
            5 => game.Start(SceneNames.Damage), // No control leads there.
            _ => game.Start(),
        };
    }

    // Something else happens while the pointer is down.
    private void Interrupt()
    {
        Do("interrupted presses").Press(random.Next(2) == 0 ? AShuriken() : picker.Reachable()?.Node.Position ?? Anywhere());
        game.Wait(Between(0, 0.6f));
        OneOf<Action>([Back, Back, Back, Idle, Idle, Sleep, Restart])();
        // The release comes whatever the interruption was, even a restart, so the next move does
        // not begin with the pointer still down.
        game.Move(Anywhere()).Release();
    }

    private void GoHome()
    {
        Do("ways home").GoHome();
        // Without a new deadline, played would stay past leaveAt and Play would do nothing but go
        // home. It also replaces one that Observe set on the way.
        leaveAt = played + Between(20, 70);
    }

    /// <summary>
    /// The trace is written before the driver acts, so when a move throws, the last line traced
    /// names it.
    /// </summary>
    private GameDriver Do(string deed, string detail = "")
    {
        trace?.Invoke($"{played,7:0.00} {game.Scene} {deed} {detail}");
        Coverage.Count(deed);
        return game;
    }

    private Vector2 AShuriken() =>
        game.Waiting().Concat<Component>(game.Shown<MainShurikenCtrl>()).ToImmutableArray() is [_, ..] shurikens
            ? OneOf(shurikens).Node.Position
            : Anywhere();

    // A little beyond the picture too, where a window has its bars.
    private Vector2 Anywhere() => new(Between(-3.5f, 3.5f), Between(-6, 6));

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    private T OneOf<T>(ImmutableArray<T> choices) => choices[random.Next(choices.Length)];
}
