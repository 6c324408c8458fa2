using System.Collections;

namespace Lanesplit.Platform.Routines;

/// <summary>
/// Bodies of one kind of routine, kept by their owner and run again once their last run is over, so a
/// routine started on every event allocates nothing. A body still running is never handed out twice.
/// </summary>
public sealed class RoutineBodies<T> where T : class, IEnumerator, new()
{
    readonly List<T> bodies = new(2);
    readonly List<Routine> runs = new(2);
    // The body being started: its first step may ask for another body of the same kind.
    int starting = -1;

    // The first body is made with its owner, so the owner's first event allocates nothing either.
    public RoutineBodies() => Add();

    /// <summary>A body no routine runs now, to set up and pass to <see cref="Run"/>.</summary>
    public T Free()
    {
        for (int i = 0; i < bodies.Count; i++)
            if (i != starting && !runs[i].isRunning) return bodies[i];
        return Add();
    }

    T Add()
    {
        var body = new T();
        bodies.Add(body);
        runs.Add(default);
        return body;
    }

    /// <summary>Starts the body as a routine of <paramref name="owner"/>.</summary>
    public Routine Run(Behaviour owner, T body)
    {
        int i = bodies.IndexOf(body);
        starting = i;
        var run = owner.StartRoutine(body);
        starting = -1;
        if (i >= 0) runs[i] = run;
        return run;
    }
}
