/*
 * Checks the script language: one long script uses most commands and must pass, and short ones
 * must each fail with a message naming the trouble. Run parses the text, plays it on a new game
 * and returns what was printed; a failing line leaves it as a PlaytestException.
 */
using Whirlsmith.Game.State;
using Whirlsmith.Playtest.Scripting;

namespace Whirlsmith.Tests.Tools;

public class ScriptRunnerTests
{
    private static readonly string Coin = Keys.Coin.Name;

    [Fact]
    public void A_script_writes_plays_compares_and_prints()
    {
        // As a double, 9007199254740993 would round to the 9007199254740992 it is compared with
        // and not be greater, so longs must be compared exactly. Share must equal 0.1 although a
        // float holds that only roughly.
        var printed = Run($"""
            # A key that was never written is its default.
            expect {Keys.FieldLimit.Name} = 5
            settled
            set {Coin} long 9007199254740993    # more digits than a double holds
            set Note string "a # b"
            set Share float 0.1
            language German
            start MainScene
            expect scene MainScene
            expect {Coin} > 9007199254740992
            expect Share = 0.1
            expect {Keys.IsTuto.Name} != true
            expect text "Spieler"
            restart 60
            print Note
            """);
        // A # inside quotes belongs to the value and starts no comment, and the note has outlived
        // the restart.
        Assert.Equal("Note = a # b", printed.Trim());
    }

    [Theory]
    [InlineData("set A int 3\n\nexpect A >= 4", "line 3: expect A >= 4: found 3")]
    [InlineData("set A int 3\nexpect A == 3", "== is not")]
    [InlineData("set A int 3\nexpect A != many", "cannot be compared")]
    [InlineData("set A int 3.5", "3.5 is no int")]
    [InlineData("expect Misspelt = 0", "no key Misspelt")]
    [InlineData("wait 1", "not been started")]
    [InlineData("start Nowhere", "no scene Nowhere")]
    [InlineData("start MainScene\ntap Nothing", "line 2: tap Nothing: No control")]
    [InlineData("start MainScene\nexpect text \"no such words\"", "found \"")]
    [InlineData("shot a.png", "needs --window")]
    [InlineData("dance", "no such command")]
    public void A_failing_line_is_named_with_what_was_found(string script, string message) =>
        Assert.Contains(message, Assert.Throws<PlaytestException>(() => Run(script)).Message);

    private static string Run(string script)
    {
        // The game is not started here, so a script that plays must do so itself; "wait 1" alone
        // fails for that reason.
        using var game = new GameDriver();
        using var output = new StringWriter();
        new ScriptRunner(game, output).Run(ScriptLine.Parse(script));
        return output.ToString();
    }
}
