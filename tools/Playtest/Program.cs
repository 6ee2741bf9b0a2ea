/*
 * Picks a command by the first argument, hands it the rest, and turns the outcome into an exit
 * code: 0 when it returns, 1 when it throws. A failure ends with one FAILED line, which
 * BenchCommand relies on when it reads the output of a child process.
 */
using System.Globalization;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Playtest;
using Whirlsmith.Playtest.Benchmarking;
using Whirlsmith.Playtest.Scripting;
using Whirlsmith.Playtest.Stress;
using Whirlsmith.Playtest.Touring;
using Whirlsmith.Windowing;

const string Usage = """
    Usage: Playtest run SCRIPT|- [--window] [--size WxH] [--seed N] [--data DIR]
           Playtest tour DIR [--language NAME|all] [--only PREFIX] [--size WxH]
           Playtest bench [--only bare|idle|burning|battle|boss]
           Playtest monkey [--seeds N] [--first N] [--minutes M] [--jobs N] [--seed N]
           Playtest soak [--minutes M]
    """;

// Set before any command runs and for later threads as well, so that numbers print with a point
// whatever the machine's language.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
try
{
    switch (args)
    {
        case ["run", .. var rest]:
            RunCommand.Run(new(rest));
            break;
        case ["tour", .. var rest]:
            TourCommand.Run(new(rest));
            break;
        case ["bench", .. var rest]:
            BenchCommand.Run(new(rest));
            break;
        case ["monkey", .. var rest]:
            MonkeyCommand.Run(new(rest));
            break;
        case ["soak", .. var rest]:
            SoakCommand.Run(new(rest));
            break;
        case ["--help"]:
            Console.WriteLine(Usage);
            break;
        default:
            // Printed before the throw, so that the FAILED line stays last.
            Console.WriteLine(Usage);
            throw new PlaytestException(args is [] ? "No command was given." : $"There is no command {args[0]}.");
    }
    return 0;
}
catch (Exception e)
{
    // A stack trace only where there is code to mend, and before the line that says what failed.
    var cause = e is PlaytestException ? e.InnerException : e;
    // Null means a PlaytestException with nothing inside, whose message is enough; the two named
    // types also get by with the message alone.
    if (cause is not (null or DisplayException or SaveFolderException))
    {
        Console.WriteLine(cause);
    }
    // Line breaks are flattened because a reader of the last line would otherwise get only the
    // message's tail.
    Console.WriteLine($"FAILED: {e.Message.ReplaceLineEndings(" ")}");
    return 1;
}
