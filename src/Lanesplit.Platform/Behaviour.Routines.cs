/*
 * Runs coroutines and delayed calls for a behaviour, both as state objects rented from the engine.
 * Each one started goes into two lists: the behaviour's own, which the stop, cancel and query
 * methods search, and the engine's. Starting needs a live behaviour; otherwise the caller gets a
 * default handle. Going idle stops them all before OnDisable runs.
 */
using System.Collections;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Routines;

namespace Lanesplit.Platform;

public abstract partial class Behaviour
{
    /// <summary>Starts a routine: it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (!isLive)
        {
            Log.Warning($"Routine not started: '{node.name}' is inactive or its behaviour disabled.");
            return default;
        }
        var r = engine.routines.Rent();
        r.BeginBody(this, body);
        // Listed before Advance runs the body's first stretch, so a StopAllRoutines call in there
        // reaches this routine too.
        routines.Add(r);
        engine.routines.Add(r);
        var handle = new Routine(r);
        r.Advance();
        return handle;
    }

    /// <summary>
    /// Ignores a null handle, one without live state, and a routine owned by another behaviour.
    /// </summary>
    public void StopRoutine(Routine? routine)
    {
        var r = routine?.live;
        if (r == null || r.owner != this) return;
        r.Finish();
    }

    public void StopAllRoutines()
    {
        for (int i = 0; i < routines.Count; i++) routines[i].Finish();
        routines.Clear();
    }

    /// <summary>Calls the action once after <paramref name="delay"/> seconds of game time.</summary>
    public Routine Invoke(Action action, float delay) => StartCall(action, null, delay, -1f);

    /// <summary>Calls the named operation of this behaviour once after a delay.</summary>
    public Routine Invoke(string methodName, float delay) => StartCall(null, methodName, delay, -1f);

    /// <summary>
    /// A period of 0 or -1 becomes 0.0001, which keeps it distinct from the -1 that Invoke passes
    /// for a single call.
    /// </summary>
    public Routine InvokeRepeating(Action action, float firstDelay, float period) =>
        StartCall(action, null, firstDelay, Math.Max(period, 0.0001f));

    public Routine InvokeRepeating(string methodName, float firstDelay, float period) =>
        StartCall(null, methodName, firstDelay, Math.Max(period, 0.0001f));

    /// <summary>Stops every delayed call of this behaviour (or those of one operation name).</summary>
    public void CancelInvoke(string? methodName = null)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.isDelayedCall && (methodName == null || r.callName == methodName)) r.Finish();
        }
    }

    public bool IsInvoking(string? methodName = null)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            // Being listed is not enough: an entry that no longer runs does not count.
            if (r.isRunning && r.isDelayedCall && (methodName == null || r.callName == methodName)) return true;
        }
        return false;
    }

    /// <summary>
    /// Unlike StartRoutine, logs nothing when not live and does not advance the new state itself.
    /// </summary>
    Routine StartCall(Action? action, string? methodName, float delay, float period)
    {
        if (!isLive) return default;
        var r = engine.routines.Rent();
        r.BeginCall(this, action, methodName, delay, period);
        routines.Add(r);
        engine.routines.Add(r);
        return new Routine(r);
    }

    internal void ForgetRoutine(RoutineState r) => routines.Remove(r);
}
