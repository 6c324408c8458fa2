using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// SIGTERM and SIGINT close the game the way the window's close button does (the ride's end line, the
/// store written and closed, the data folder let go) instead of killing it mid-frame. The handler only
/// raises a flag, since it runs on another thread; the frame loop reads it.
/// </summary>
sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile int received;

    public StopSignals()
    {
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];
    }

    /// <summary>The signal that asked the game to stop ("SIGTERM", "SIGINT"), or null.</summary>
    public string? requested => received switch
    {
        0 => null,
        _ when received == (int)PosixSignal.SIGTERM => "SIGTERM",
        _ => "SIGINT",
    };

    PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true; // we close ourselves, at the end of the frame
        received = (int)context.Signal;
    });

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
