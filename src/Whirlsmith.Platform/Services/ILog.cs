namespace Whirlsmith.Platform.Services;

/// <summary>Where faults and notable events are written down. Callable from any thread; never throws.</summary>
public interface ILog
{
    void Error(string context, Exception e);

    void Info(string message);
}
