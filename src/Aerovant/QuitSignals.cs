using System.Runtime.InteropServices;

namespace Aerovant;

/// <summary>Lets Ctrl+C and a termination request end the run in good order. A second one ends it at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    private readonly PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    private static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = !GameLoop.QuitRequested;
        GameLoop.Quit();
    }
}
