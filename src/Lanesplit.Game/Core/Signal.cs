namespace Lanesplit.Game.Core;

/// <summary>
/// An ordered list of handlers held as an immutable array. A change builds a new array and installs it
/// only if the list is still the one it was built from, else it tries again with the newer list, so
/// subscriptions from any thread never lose each other. A raise calls the array it read, so handlers
/// added or removed meanwhile take effect on the next raise.
/// </summary>
/// <remarks>
/// Traffic subscribes and unsubscribes on every spawn, so replaced arrays are kept, one per length, and
/// reused for later changes: a replaced array is kept only when no raise or other change was under way
/// when it was replaced, so nothing can still be reading it.
/// </remarks>
internal sealed class Signal<T> where T : Delegate
{
    /// <summary>Lists up to this long are reused; longer ones are left to the collector.</summary>
    const int REUSED_LENGTHS = 128;

    T[] handlers = [];
    readonly T[]?[] spares = new T[]?[REUSED_LENGTHS];
    // Raises and changes under way, on any thread.
    int busy;

    public void Subscribe(T? handler)
    {
        if (handler != null) Replace(handler, static (signal, list, h) => signal.With(list, h));
    }

    /// <summary>Removes the last entry equal to the handler (same target, same operation).</summary>
    public void Unsubscribe(T? handler)
    {
        if (handler != null) Replace(handler, static (signal, list, h) => signal.Without(list, h));
    }

    public void Raise(Action<T> call)
    {
        Interlocked.Increment(ref busy);
        try
        {
            var list = Volatile.Read(ref handlers);
            for (int i = 0; i < list.Length; i++) call(list[i]);
        }
        finally
        {
            Interlocked.Decrement(ref busy);
        }
    }

    public void Clear() => Volatile.Write(ref handlers, []);

    void Replace(T handler, Func<Signal<T>, T[], T, T[]?> change)
    {
        // Counted before the list is read, so whoever replaces that list sees someone may still read it.
        Interlocked.Increment(ref busy);
        try
        {
            while (true)
            {
                var current = Volatile.Read(ref handlers);
                var next = change(this, current, handler);
                if (next == null) return;
                if (Interlocked.CompareExchange(ref handlers, next, current) == current)
                {
                    if (Volatile.Read(ref busy) == 1) Keep(current);
                    return;
                }
                Keep(next); // never installed, so never seen
            }
        }
        finally
        {
            Interlocked.Decrement(ref busy);
        }
    }

    T[] With(T[] list, T handler)
    {
        var next = Fresh(list.Length + 1);
        Array.Copy(list, next, list.Length);
        next[list.Length] = handler;
        return next;
    }

    T[]? Without(T[] list, T handler)
    {
        int at = Array.LastIndexOf(list, handler);
        if (at < 0) return null;
        var next = Fresh(list.Length - 1);
        Array.Copy(list, 0, next, 0, at);
        Array.Copy(list, at + 1, next, at, list.Length - at - 1);
        return next;
    }

    T[] Fresh(int length)
    {
        if (length == 0) return [];
        var spare = length < REUSED_LENGTHS ? Interlocked.Exchange(ref spares[length], null) : null;
        return spare ?? new T[length];
    }

    // Emptied first, so a kept array holds on to no handler.
    void Keep(T[] list)
    {
        if (list.Length == 0 || list.Length >= REUSED_LENGTHS) return;
        Array.Clear(list);
        Volatile.Write(ref spares[list.Length], list);
    }
}
