using Whirlsmith;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Windowing;

// First of all, as nothing else can run without it.
var missingIcu = SystemIcu.Problem();

if (WineRestart.Run(args) is { } status)
{
    return status;
}

var options = CommandLine.Parse(args);
if (options.Problem is { } problem)
{
    Say(problem);
    return 2;
}
if (options.WantsHelp || options.WantsVersion)
{
    ConsoleText.Show(options.WantsHelp ? CommandLine.Help : $"Whirlsmith {DesktopDevice.GameVersion}");
    return 0;
}

var log = new FileLog(options.DataFolder);
if (missingIcu is not null)
{
    // The game has not yet made its folder, where the log belongs.
    try
    {
        Directory.CreateDirectory(options.DataFolder);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        // Then standard error and the box say it alone.
    }
    log.Info(missingIcu);
    Say(missingIcu);
    return 1;
}
try
{
    DesktopHost.Play(options, log);
    return 0;
}
catch (Exception e) when (e is SaveFolderException or DisplayException)
{
    Say(e.Message);
    return 1;
}
catch (Exception e)
{
    log.Error("The game stopped", e);
    Say($"Whirlsmith has stopped: {e.Message} See {log.FilePath}.".ReplaceLineEndings(" "));
    return 1;
}

// Started from a launcher, and in the Windows build, which has no console, nobody reads standard error: so a box says it too.
static void Say(string message)
{
    Console.Error.WriteLine(message);
    SystemMessage.Show(message);
}
