using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// SIGTERM and Ctrl+C (SIGINT) as a request to end like a closed window: the frame loop sees
/// <see cref="Received"/>, stops, and the program saves and closes the store before it exits. A second signal of
/// either kind is left to the system's default, so a program that does not stop can still be ended.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    private ShutdownSignals()
    {
        _registrations = OperatingSystem.IsWindows() || OperatingSystem.IsBrowser()
            ? []
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, On), PosixSignalRegistration.Create(PosixSignal.SIGINT, On)];
    }

    /// <summary>The signal that asked the program to end, as the player knows it ("SIGTERM", "Ctrl+C"), or null.</summary>
    public string? Received => _received;

    /// <summary>Starts listening for the two signals until disposed.</summary>
    public static ShutdownSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void On(PosixSignalContext context)
    {
        if (_received != null) return;
        _received = context.Signal == PosixSignal.SIGINT ? "Ctrl+C" : "SIGTERM";
        context.Cancel = true;
    }
}
