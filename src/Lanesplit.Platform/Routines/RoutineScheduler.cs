namespace Lanesplit.Platform.Routines;

/// <summary>Resumes every routine whose wait is over, once per frame, without allocating; ended routines are kept for reuse.</summary>
internal sealed class RoutineScheduler
{
    readonly List<RoutineState> running = new(64);
    readonly Stack<RoutineState> free = new(64);

    public int Count => running.Count;

    /// <summary>A state for a new routine: an ended one when there is one.</summary>
    public RoutineState Rent() => free.Count > 0 ? free.Pop() : new RoutineState();

    public void Add(RoutineState r) => running.Add(r);

    public void Step()
    {
        // Routines started while stepping are already past their first wait set-up; they are due next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.isRunning && r.IsDue()) r.Advance();
        }
        Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var r = running[read];
            if (r.isRunning) running[write++] = r;
            else Release(r);
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }

    void Release(RoutineState r)
    {
        r.owner.ForgetRoutine(r);
        r.owner = null!;
        free.Push(r);
    }

    public void Clear() => running.Clear();
}
