namespace Whirlsmith.Platform.Services;

/// <summary>Where faults and notable events are written down. Callable from any thread; never throws.</summary>
public interface ILog
{
    void Error(string context, Exception e);

    void Info(string message);

    /// <summary>The game's data have moved to another folder: a log kept in the data folder follows them.</summary>
    void MoveTo(string folder)
    {
    }
}
