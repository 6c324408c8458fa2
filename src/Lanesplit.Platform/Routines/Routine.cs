using System.Collections;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Routines;

/// <summary>
/// A behaviour's timed routine, or one of its delayed calls. It belongs to its behaviour and stops when
/// it ends, when stopped by handle, or when the behaviour is disabled or its node deactivated.
/// </summary>
public sealed class Routine
{
    enum Wait { Frame, Scaled, Real, Other, Condition }

    internal Behaviour owner = null!;
    IEnumerator? body;
    Action? call;
    internal string? callName;
    float period;
    Wait wait;
    float wakeTime;
    int earliestFrame;
    Routine? other;
    Func<bool>? condition;

    public bool isRunning { get; private set; }
    internal bool isDelayedCall => body == null;

    internal static Routine ForBody(Behaviour owner, IEnumerator body) =>
        new() { owner = owner, body = body, isRunning = true };

    internal static Routine ForCall(Behaviour owner, Action? action, string? name, float delay, float period)
    {
        var r = new Routine { owner = owner, call = action, callName = name, period = period, isRunning = true };
        r.WaitScaled(Math.Max(0f, delay));
        return r;
    }

    internal void Finish()
    {
        isRunning = false;
        body = null;
        call = null;
        other = null;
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
            Wait.Other => other == null || !other.isRunning,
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
        if (!more || !isRunning) { Finish(); return; }
        SetWait(body.Current);
    }

    void RunCall()
    {
        if (call != null) owner.engine.Guard(owner, call);
        else if (callName != null) MessageTable.Call(owner, callName, null);
        if (!isRunning) return;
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
