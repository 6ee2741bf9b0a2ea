/*
 * Plays each script in the output's scripts folder on a fresh game, as a case of its own. Printed
 * text is discarded, and an unmet expectation fails the case by throwing.
 */
using Whirlsmith.Playtest.Scripting;

namespace Whirlsmith.Tests.Tools;

public class PlayScriptTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "scripts");

    /// <summary>
    /// Files are listed at run time, so a new script needs no change here.
    /// </summary>
    public static TheoryData<string> Scripts => [.. Directory.GetFiles(Folder).Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_plays_to_its_end_with_every_expectation_met(string script)
    {
        using var game = TestGame.Fresh();
        new ScriptRunner(game, TextWriter.Null).Run(ScriptLine.Parse(File.ReadAllText(Path.Combine(Folder, script))));
    }
}
