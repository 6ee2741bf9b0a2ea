using System.Diagnostics;

namespace Whirlsmith.Tests;

/// <summary>
/// Makes a file or folder that nothing can change until disposed, even for the system's administrator, as a read-only disk or a
/// file marked immutable is.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string path;

    public Unwritable(string path)
    {
        this.path = path;
        Mark("+i");
    }

    public void Dispose() => Mark("-i");

    private void Mark(string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {path} failed: {error}");
        }
    }
}
