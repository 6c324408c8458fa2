/*
 * Calls a behaviour's method by name. Call fetches a delegate from the cache, or has Resolve find
 * the method by reflection and Bind0 or Bind1 wrap it; methods that return an IEnumerator are
 * started as routines on the target.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanesplit.Platform.Nodes;

/// <summary>
/// Named messages and delayed calls by name: the operation is looked up once per (type, name) and kept
/// as a delegate, so sending a message costs a dictionary lookup and a call.
/// </summary>
internal static class MessageTable
{
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, object?>?> cache = new();

    public static void Call(Behaviour target, string methodName, object? arg)
    {
        var call = cache.GetOrAdd((target.GetType(), methodName), static key => Resolve(key.Item1, key.Item2));
        // A name without a match is cached as null, so it is searched for once and then ignored.
        if (call == null) return;
        // Invoke wraps what the method throws, so the report shows a TargetInvocationException
        // around the real error.
        try { call(target, arg); }
        catch (Exception e) { target.engine.ReportError(target, e); }
    }

    static Action<Behaviour, object?>? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Goes from the most derived type upwards, one level at a time, which also finds private
        // methods of base classes.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) && m.ReturnType != typeof(System.Collections.IEnumerator)) continue;
                var ps = m.GetParameters();
                // The argument is dropped for a method that takes none.
                if (ps.Length == 0) return Bind0(m);
                if (ps.Length == 1) return Bind1(m, ps[0].ParameterType);
            }
        }
        return null;
    }

    static Action<Behaviour, object?> Bind0(MethodInfo m)
    {
        if (m.ReturnType == typeof(System.Collections.IEnumerator))
            return (b, _) => b.StartRoutine((System.Collections.IEnumerator)m.Invoke(b, null)!);
        return (b, _) => m.Invoke(b, null);
    }

    static Action<Behaviour, object?> Bind1(MethodInfo m, Type parameter)
    {
        return (b, arg) =>
        {
            // A missing argument becomes the default of a value type, such as 0 for an int.
            object? value = arg ?? (parameter.IsValueType ? Activator.CreateInstance(parameter) : null);
            // An int 3 sent to a float parameter arrives as 3f; a failed conversion throws and is
            // reported by Call.
            if (value != null && !parameter.IsInstanceOfType(value)) value = Convert.ChangeType(value, parameter);
            var result = m.Invoke(b, new[] { value });
            if (result is System.Collections.IEnumerator routine) b.StartRoutine(routine);
        };
    }
}
