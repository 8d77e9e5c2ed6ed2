using System.Runtime.InteropServices;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// Turns a termination signal (SIGTERM at shutdown, SIGINT from Ctrl+C, SIGHUP from a closed terminal or a logout)
/// into a quit request that the host's loop picks up at its next frame, so the normal quit steps and the quit
/// save still run before the process ends.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows knows no SIGHUP; the other two still work there.
            }
        }
    }

    /// <summary>The name of the first signal received, or null.</summary>
    public string? Received => _received;

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the quit is under way is let through, so a hung quit can still be ended.
        if (_received is not null) return;
        context.Cancel = true;
        _received = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
