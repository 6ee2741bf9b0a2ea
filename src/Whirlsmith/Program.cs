using Whirlsmith;
using Whirlsmith.Platform.Services;
using Whirlsmith.Platform.Storage;
using Whirlsmith.Windowing;

var options = CommandLine.Parse(args);
if (options.Problem is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
if (options.WantsHelp || options.WantsVersion)
{
    Console.WriteLine(options.WantsHelp ? CommandLine.Help : $"Whirlsmith {DesktopDevice.GameVersion}");
    return 0;
}

var log = new FileLog(options.DataFolder);
try
{
    DesktopHost.Play(options, log);
    return 0;
}
catch (Exception e) when (e is SaveFolderException or DisplayException)
{
    return Stop(e.Message);
}
catch (Exception e)
{
    log.Error("The game stopped", e);
    return Stop($"Whirlsmith has stopped: {e.Message} See {log.FilePath}.".ReplaceLineEndings(" "));
}

static int Stop(string message)
{
    Console.Error.WriteLine(message);
    SystemMessage.Show(message);
    return 1;
}
