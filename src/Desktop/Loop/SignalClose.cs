using System.Runtime.InteropServices;
using DressUp.Engine.SdlBackend;

namespace DressUp.Desktop.Loop;

/// <summary>
/// A logout, a system shutdown or Ctrl+C in a terminal ends the game as closing its window does, with everything
/// saved first; left to the runtime, these signals would end the process on the spot.
/// </summary>
public sealed class SignalClose : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = Signals.Select(signal => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        SdlWindow.RequestCloseFromAnyThread();
    })).ToList();

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
