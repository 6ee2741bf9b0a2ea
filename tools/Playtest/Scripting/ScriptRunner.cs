/*
 * Carries out script lines in order on one GameDriver and stops at the first that fails. The
 * public Run walks the lines and puts the line into the message of a failure; the private Run
 * matches the words of one line against patterns. The work then goes to the driver, to SavedValues
 * for keys of the save, or to CloudHand for cloud commands. An expectation that does not hold
 * throws, so a run that returns has met each one in the script.
 */
using System.Globalization;
using Whirlsmith.Game.Combat;
using Whirlsmith.Game.State;
using Whirlsmith.Platform.Drawing;

namespace Whirlsmith.Playtest.Scripting;

/// <summary>Carries out the commands of a script on a driver.</summary>
/// <param name="game">The game to play.</param>
/// <param name="output">Takes what is printed.</param>
/// <param name="shoot">Saves a picture under a file name; null without a window.</param>
public sealed class ScriptRunner(GameDriver game, TextWriter output, Action<string>? shoot = null)
{
    private readonly SavedValues saved = new(game.Save);
    private readonly CloudHand cloud = new(game);

    private IEnumerable<string> Texts => game.Texts.Select(RichText.Plain);

    public static SystemLanguage LanguageNamed(string name) =>
        Languages.Named(name) ?? throw new PlaytestException($"There is no language {name}.");

    /// <exception cref="PlaytestException">A line failed; the message names it.</exception>
    public void Run(IEnumerable<ScriptLine> lines)
    {
        foreach (var line in lines)
        {
            try
            {
                Run(line.Words);
            }
            catch (Exception e)
            {
                // A PlaytestException is replaced by one with the longer message, so its inner
                // exception is handed on instead of nesting the two. An exception of another type
                // becomes the inner one, which keeps its type and stack trace.
                throw new PlaytestException($"{line}: {e.Message}", e is PlaytestException ? e.InnerException : e);
            }
        }
    }

    /// <summary>
    /// Thousands separators are not allowed, so 1,5 is refused and not read as 15. NaN and infinity
    /// do parse, which is why the result must also be finite.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new PlaytestException($"{text} is not a number.");

    private static double Seconds(string text) => Number(text) >= 0 ? Number(text) : throw new PlaytestException($"{text} is not a time.");

    private static Vector2 Point(string x, string y) => new((float)Number(x), (float)Number(y));

    /// <summary>
    /// A line break becomes a backslash and an n, so that each text takes one line of output and a
    /// script can write the same form.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings("\\n");

    /// <summary>
    /// Patterns are tried from the top, so a fixed word must stand above the pattern that takes any
    /// key: "expect text = 5" looks for the text "= 5" and never for a key named text. Trailing
    /// words are joined with single spaces, so wider gaps survive only inside double quotes. A set
    /// without a value passes an empty text.
    /// </summary>
    private GameDriver Run(string[] words) => words switch
    {
        ["set", var key, var type, .. var value] => game.With(_ => saved.Set(key, type, string.Join(' ', value))),
        ["settled"] => game.Settle(),
        ["filled"] => game.Fill(),
        ["maxed"] => game.With(Saves.Max),
        ["debug"] => SwitchOnDebug(),
        ["language", var name] => Speak(LanguageNamed(name)),
        ["start"] => game.Launch(),
        ["start", var scene] => game.Start(scene),
        ["tap", var control] => game.Tap(control),
        ["hold", var control, var seconds] => game.Hold(control, Seconds(seconds)),
        ["press", var x, var y] => game.Press(Point(x, y)),
        ["move", var x, var y] => game.Move(Point(x, y)),
        ["release"] => game.Release(),
        ["drag", var x1, var y1, var x2, var y2, var seconds] => game.Drag(Point(x1, y1), Point(x2, y2), Seconds(seconds)),
        ["back"] => game.Back(),
        ["wait", var seconds] => game.Wait(Seconds(seconds)),
        ["away", var seconds] => game.Away(Seconds(seconds)),
        ["restart"] => game.Restart(),
        ["restart", var seconds] => game.Restart(Seconds(seconds)),
        ["expect", "scene", var scene] => Expect(game.Scene == scene, game.Scene),
        ["expect", "field"] => game.With(_ => new Invariants(game).CheckField()),
        ["expect", "text", _, ..] => ExpectText(string.Join(' ', words[2..])),
        ["expect", var key, var comparison, .. var value] => Expect(saved.Holds(key, comparison, string.Join(' ', value)), saved[key]),
        ["print", "texts"] => Print(Texts.Select(OneLine)),
        ["print", "controls"] => Print(game.Controls.Select(button => button.Interactable ? button.Name : $"{button.Name} (disabled)")),
        ["print", "objects"] => Print(Objects()),
        ["print", var key] => Print([$"{key} = {saved[key]}"]),
        ["shot", var file] => Shoot(file),
        ["cloud", "set", var path, _, ..] => cloud.Set(path, string.Join(' ', words[3..])),
        ["cloud", "print", var path] => Print([cloud.Print(path)]),
        ["cloud", "version", var text] => cloud.Version(text),
        ["cloud", "fail"] => cloud.Fail("all", null),
        ["cloud", "fail", var kind] => cloud.Fail(kind, null),
        ["cloud", "fail", var kind, var path] => cloud.Fail(kind, path),
        ["cloud", "slow", var seconds] => cloud.Slow(Seconds(seconds), "all", null),
        ["cloud", "slow", var seconds, var kind] => cloud.Slow(Seconds(seconds), kind, null),
        ["cloud", "slow", var seconds, var kind, var path] => cloud.Slow(Seconds(seconds), kind, path),
        ["cloud", "lock"] => cloud.Lock("all"),
        ["cloud", "lock", var kind] => cloud.Lock(kind),
        ["cloud", "mend"] => cloud.Mend(),
        _ => throw new PlaytestException("There is no such command, or it takes other arguments."),
    };

    private GameDriver SwitchOnDebug()
    {
        game.IsDebug = true;
        return game;
    }

    /// <summary>
    /// The context is touched only while the game runs; the driver is told in both cases.
    /// </summary>
    private GameDriver Speak(SystemLanguage language)
    {
        if (game.IsRunning)
        {
            game.Context.Language.Set(language);
        }
        return game.Speak(language);
    }

    /// <summary>
    /// Returns the driver so that a check can be an arm of the switch like any other command. The
    /// found value is worked out even when the check holds.
    /// </summary>
    private GameDriver Expect(bool holds, object found) => holds ? game : throw new PlaytestException($"found {found}");

    /// <summary>
    /// Line breaks can be matched in two forms. A text with Game on one line and Over on the next
    /// is found by Game\nOver and by Game Over. On failure the distinct texts are listed in the
    /// first form.
    /// </summary>
    private GameDriver ExpectText(string part) => Expect(
        game.Shows(part) || Texts.Any(text => OneLine(text).Contains(part) || text.Replace('\n', ' ').Contains(part)),
        string.Join(", ", Texts.Distinct().Select(text => $"\"{OneLine(text)}\"").DefaultIfEmpty("no text")));

    /// <summary>
    /// The list starts from live colliders, so a node without one is missing, and Distinct gives a
    /// node with several colliders a single line.
    /// </summary>
    private IEnumerable<string> Objects() => game.Engine.Contacts.Live.Select(collider => collider.Node).Distinct().Select(node =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(node.Tag.Length > 0 ? node.Tag : "Untagged")} {Layers.NameOf(node.Layer)} {node.Position.X:0.00} {node.Position.Y:0.00}"));

    private GameDriver Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            output.WriteLine(line);
        }
        return game;
    }

    private GameDriver Shoot(string file)
    {
        (shoot ?? throw new PlaytestException("shot needs --window."))(file);
        return game;
    }
}
