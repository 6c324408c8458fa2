/*
 * Steps one coroutine, or one delayed or repeating call, through its waits. BeginBody or BeginCall
 * arms the state, IsDue tells whether the current wait is over, and Advance runs up to the next
 * wait or ends in Finish. The wait kind decides which of wakeTime, other and condition counts,
 * while earliestFrame holds back every kind.
 */
using System.Collections;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Routines;

/// <summary>
/// The running state behind a <see cref="Routine"/> handle. States are pooled by the scheduler; each use
/// counts up <see cref="useCount"/>, so a handle from an earlier use no longer reaches it.
/// </summary>
internal sealed class RoutineState
{
    enum Wait { Frame, Scaled, Real, Other, Condition }

    internal Behaviour owner = null!;
    IEnumerator? body;
    Action? call;
    internal string? callName;
    /// <summary>
    /// Game-time seconds between repeats of a call; negative means it runs once.
    /// </summary>
    float period;
    Wait wait;
    float wakeTime;
    int earliestFrame;
    Routine other;
    Func<bool>? condition;

    internal int useCount;
    internal bool isRunning;
    /// <summary>
    /// Also true after Finish, which clears body, so it tells the kinds apart only while isRunning.
    /// </summary>
    internal bool isDelayedCall => body == null;

    internal void BeginBody(Behaviour owner, IEnumerator body) => Begin(owner, body, null, null, -1f);

    internal void BeginCall(Behaviour owner, Action? action, string? name, float delay, float period)
    {
        Begin(owner, null, action, name, period);
        // Must follow Begin, which resets the wait; even a zero delay lasts until the next frame.
        WaitScaled(Math.Max(0f, delay));
    }

    void Begin(Behaviour owner, IEnumerator? body, Action? action, string? name, float period)
    {
        useCount++;
        this.owner = owner;
        this.body = body;
        call = action;
        callName = name;
        this.period = period;
        wait = Wait.Frame;
        // Zero lets a new body be due in the frame it starts.
        earliestFrame = 0;
        isRunning = true;
    }

    internal void Finish()
    {
        isRunning = false;
        body = null;
        call = null;
        callName = null;
        other = default;
        condition = null;
    }

    internal bool IsDue()
    {
        if (Time.frameCount < earliestFrame) return false;
        return wait switch
        {
            Wait.Frame => true,
            Wait.Scaled => Time.time >= wakeTime,
            Wait.Real => Time.unscaledTime >= wakeTime,
            Wait.Other => !other.isRunning,
            _ => condition == null || condition(),
        };
    }

    /// <summary>Runs the routine up to its next wait (or the delayed call once).</summary>
    internal void Advance()
    {
        if (!isRunning) return;
        if (body == null) { RunCall(); return; }
        bool more;
        try { more = body.MoveNext(); }
        catch (Exception e)
        {
            owner.engine.ReportError(owner, e);
            more = false;
        }
        // The body may have been finished from inside MoveNext; body is then null, so Current must
        // not be read.
        if (!more || !isRunning) { Finish(); return; }
        SetWait(body.Current);
    }

    void RunCall()
    {
        if (call != null) owner.engine.Guard(owner, call);
        else if (callName != null) MessageTable.Call(owner, callName, null);
        if (!isRunning) return;
        // The next run counts from now, not from the planned time: with period 1, a call due at
        // 5.0 but run at 5.2 is next due at 6.2. Period 0 repeats once a frame.
        if (period < 0f) Finish();
        else WaitScaled(period);
    }

    void SetWait(object? current)
    {
        earliestFrame = Time.frameCount + 1; // every wait lasts at least one frame
        switch (current)
        {
            case WaitForSeconds s: WaitScaled(s.seconds); break;
            case WaitForSecondsRealtime s: wait = Wait.Real; wakeTime = Time.unscaledTime + s.seconds; break;
            case Routine r: wait = Wait.Other; other = r; break;
            case WaitUntil u: wait = Wait.Condition; condition = u.condition; break;
            // Null and any unrecognised value simply wait for the next frame.
            default: wait = Wait.Frame; break;
        }
    }

    void WaitScaled(float seconds)
    {
        wait = Wait.Scaled;
        wakeTime = Time.time + seconds;
        earliestFrame = Time.frameCount + 1;
    }
}
