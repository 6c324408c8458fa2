using System.Collections;

namespace Lanesplit.Platform.Routines;

/// <summary>
/// A routine written as a reusable step machine instead of an iterator method: set up, run, set up
/// again. <see cref="Current"/> is what the last step waits on, as an iterator would yield it.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException();
}
