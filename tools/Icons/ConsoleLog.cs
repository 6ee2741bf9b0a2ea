/*
 * Writes to standard error, giving only an exception's message after its context, without the
 * stack trace.
 */
using Whirlsmith.Platform.Services;

namespace Whirlsmith.Icons;

internal sealed class ConsoleLog : ILog
{
    public void Error(string context, Exception e) => Console.Error.WriteLine($"{context}: {e.Message}");

    public void Info(string message) => Console.Error.WriteLine(message);
}
