using System.Runtime.InteropServices;

namespace Whirlsmith.Windowing;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a wish to quit, so that the game saves first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool isRaised;

    public QuitSignals()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = isRaised = true));
        }
    }

    public bool IsRaised => isRaised;

    public void Dispose() => registrations.ForEach(registration => registration.Dispose());
}
