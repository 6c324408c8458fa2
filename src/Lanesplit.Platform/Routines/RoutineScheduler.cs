namespace Lanesplit.Platform.Routines;

/// <summary>Resumes every routine whose wait is over, once per frame, without allocating.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> running = new();

    public int Count => running.Count;

    public void Add(Routine r) => running.Add(r);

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
            else r.owner.ForgetRoutine(r);
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }

    public void Clear() => running.Clear();
}
