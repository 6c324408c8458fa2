namespace Lanesplit.Game.Core;

/// <summary>
/// An ordered list of handlers held as an immutable array. A change builds a new array and installs it
/// only if the list is still the one it was built from, else it tries again with the newer list, so
/// subscriptions from any thread never lose each other. A raise calls the array it read, so handlers
/// added or removed meanwhile take effect on the next raise.
/// </summary>
internal sealed class Signal<T> where T : Delegate
{
    T[] handlers = [];

    public void Subscribe(T? handler)
    {
        if (handler != null) Replace(handler, static (list, h) => [.. list, h]);
    }

    /// <summary>Removes the last entry equal to the handler (same target, same operation).</summary>
    public void Unsubscribe(T? handler)
    {
        if (handler != null) Replace(handler, static (list, h) => Without(list, h));
    }

    public void Raise(Action<T> call)
    {
        var list = Volatile.Read(ref handlers);
        for (int i = 0; i < list.Length; i++) call(list[i]);
    }

    public void Clear() => Volatile.Write(ref handlers, []);

    void Replace(T handler, Func<T[], T, T[]?> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref handlers);
            var next = change(current, handler);
            if (next == null || Interlocked.CompareExchange(ref handlers, next, current) == current) return;
        }
    }

    static T[]? Without(T[] list, T handler)
    {
        int at = Array.LastIndexOf(list, handler);
        if (at < 0) return null;
        var next = new T[list.Length - 1];
        Array.Copy(list, 0, next, 0, at);
        Array.Copy(list, at + 1, next, at, list.Length - at - 1);
        return next;
    }
}
