namespace Lanesplit.Platform.Routines;

/// <summary>
/// A handle to a behaviour's timed routine, or one of its delayed calls. The routine belongs to its
/// behaviour and stops when it ends, when stopped by handle, or when the behaviour is disabled or its
/// node deactivated. Routines are reused once over; a handle from an earlier use reads as stopped and
/// cannot stop the routine's later use.
/// </summary>
public readonly struct Routine
{
    readonly RoutineState? state;
    readonly int useCount;

    internal Routine(RoutineState state)
    {
        this.state = state;
        useCount = state.useCount;
    }

    public bool isRunning => state != null && state.useCount == useCount && state.isRunning;

    /// <summary>The running state, only while this handle's use of it lasts.</summary>
    internal RoutineState? live => isRunning ? state : null;
}
